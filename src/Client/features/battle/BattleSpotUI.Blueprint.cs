using System.Numerics;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Battle;

public partial class BattleSpotUI
{
    public static readonly Vector2 BarSize = new(140f, 18f);

    /// <summary>The side of the armour class's badge, beside the bar's left end: its word reads at the battle's size.</summary>
    public const float BadgeSize = 48f;

    private const float BadgeGap = 4f;

    /// <summary>What one overlay spans across, from its badge's left edge to its bar's right end.</summary>
    public static readonly float Footprint = BadgeSize + BadgeGap + BarSize.X;

    /// <summary>The room kept between one overlay's bar and the badge of its neighbour to the right.</summary>
    public const float NeighbourGap = 12f;

    /// <summary>Height of the click area until the overlay is placed over its fighter.</summary>
    public const float DefaultColliderHeight = 220f;

    /// <summary>
    /// The standard overlay, its pivot at the bottom centre so that it stands on the head point: the health bar with
    /// its trailing bar and ticks, the turn bar under it, and the click area hanging below down to the feet.
    /// </summary>
    public static readonly Blueprint<BattleSpotUI> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Battle Spot UI", Build<BattleSpotUI>, startsActive: true);

    public static T Build<T>(SceneObject root)
        where T : BattleSpotUI, new()
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = root.EnsureRectTransform().WithAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f)).WithPivot(new Vector2(0.5f, 0f)).WithSize(BarSize.X, 40f);
        CanvasGroup group = root.AddComponent<CanvasGroup>();

        // The click area first, so the bars draw over it; it hangs from the overlay down to the fighter's feet.
        RectTransform colliderRect = UiObjects.Create("Collider", rect, r => r.WithAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f)).WithPivot(new Vector2(0.5f, 1f)).WithSize(BarSize.X * 0.7f, DefaultColliderHeight));
        Image hit = colliderRect.SceneObject.AddComponent<Image>();
        hit.Color = Color.White with { A = 0f };
        Button button = colliderRect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = hit;
        BattleSpotUICollider collider = colliderRect.SceneObject.AddComponent<BattleSpotUICollider>();
        collider.colldierTransform = colliderRect;
        collider.popupTransform = rect;
        collider.colliderButton = button;

        Image back = Bar(rect, "Health Bar", theme.Palette.Frame, new Vector2(0f, 14f));
        RectTransform trail = Fill(back.RectTransform, "Damaged", theme.Palette.Attention);
        RectTransform fill = Fill(back.RectTransform, "Health", ColorDefines.tertiary50Colour);
        RectTransform dividers = UiObjects.Create("Dividers", back.RectTransform, r => r.Stretch().WithPivot(new Vector2(0f, 0.5f)));

        Slider turn = UiObjects.Create<Slider>("Turn Bar", rect, s => s.RectTransform.WithAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f)).WithPivot(new Vector2(0.5f, 0f)).WithSize(BarSize.X, 6f));
        Image turnBack = turn.SceneObject.AddComponent<Image>();
        turnBack.Color = theme.Palette.Frame;
        turnBack.RaycastTarget = false;
        RectTransform turnFill = Fill(turn.RectTransform, "Fill", theme.Palette.Ink);
        turn.FillRect = turnFill;
        turn.Interactable = false;

        Image armour = UiObjects.Create<Image>("Armour Icon", back.RectTransform, i => i.RectTransform.WithAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f)).WithPivot(new Vector2(1f, 0.5f)).WithSize(BadgeSize, BadgeSize));
        armour.RectTransform.AnchoredPosition = new Vector2(-BadgeGap, 0f);
        // The class's picture in its own colours (tinted with the frame's colour it was dark on the dark bar), shown
        // once it has come so that no light square stands there before.
        armour.Color = Color.White;
        armour.Enabled = false;
        armour.RaycastTarget = false;

        // The icons stand in a row over the bar, growing from its left end; hidden until the first effect comes.
        HorizontalLayoutGroup statuses = UiObjects.Create<HorizontalLayoutGroup>("Status Effects", rect, g => g.RectTransform.WithAnchors(new Vector2(0f, 0f), new Vector2(1f, 0f)).WithPivot(new Vector2(0f, 0f)).WithSize(0f, BattleStatusEffectComponent.IconSize.Y));
        statuses.RectTransform.AnchoredPosition = new Vector2(0f, 36f);
        statuses.Spacing = 4f;
        statuses.ChildAlignment = TextAnchor.LowerLeft;
        statuses.ChildControlWidth = statuses.ChildControlHeight = true;
        statuses.ChildForceExpandWidth = statuses.ChildForceExpandHeight = false;
        statuses.SceneObject.SetActive(false);

        RectTransform popupArea = UiObjects.Create("Status Popups", rect, r => r.WithAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f)).WithPivot(new Vector2(0.5f, 0f)).WithSize(BarSize.X, 40f));
        // Over the middle of the fighter, as its placement keeps it.
        popupArea.AnchoredPosition = new Vector2(0f, -(DefaultColliderHeight + 40f) / 2f);
        BattleSpotPopupContainer popups = popupArea.SceneObject.AddComponent<BattleSpotPopupContainer>();

        T ui = root.AddComponent<T>();
        ui.rectTransform = rect;
        ui.armourIcon = armour;
        ui.statusEffectPanel = statuses.Transform;
        ui.statusEffectPopupTransform = popupArea;
        ui.effectPopupContainer = popups;
        ui.canvasGroup = group;
        ui.healthBarTransform = fill;
        ui.healthBarDamagedTransform = trail;
        ui.dividerTransform = dividers;
        ui.turnBar = turn;
        ui.uiCollider = collider;
        if (EngineLoop.Current is { } engine)
        {
            var templates = BlueprintTemplates.For(engine);
            ui.healthBarDividerBlueprint = templates.TemplateOf(HealthBarDivider.Blueprint).GetComponent<HealthBarDivider>();
            ui.statusEffectComponentBlueprint = templates.TemplateOf(StatusIconBlueprint(ui)).GetComponent<BattleStatusEffectComponent>();
            popups.abilityEffectPopupBlueprint = templates.TemplateOf(AbilityEffectPopup.Blueprint).GetComponent<AbilityEffectPopup>();
        }

        return ui;
    }

    // The boss's bar stands at the top of the screen, so its icons say what they do below themselves.
    private static Blueprint StatusIconBlueprint(BattleSpotUI ui) =>
        ui is BossBattleSpotUI ? BattleStatusEffectComponentBoss.Blueprint : BattleStatusEffectComponent.Blueprint;

    private static Image Bar(RectTransform parent, string name, Color color, Vector2 offset)
    {
        Image bar = UiObjects.Create<Image>(name, parent, i => i.RectTransform.WithAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f)).WithPivot(new Vector2(0.5f, 0f)).WithSize(BarSize));
        bar.RectTransform.AnchoredPosition = offset;
        bar.Color = color;
        bar.RaycastTarget = false;
        return bar;
    }

    // A fill scaled along x from its left edge: its x scale is the share it shows.
    private static RectTransform Fill(RectTransform parent, string name, Color color)
    {
        Image fill = UiObjects.Create<Image>(name, parent, i => i.RectTransform.Stretch(2f, 2f, 2f, 2f).WithPivot(new Vector2(0f, 0.5f)));
        fill.Color = color;
        fill.RaycastTarget = false;
        return fill.RectTransform;
    }
}
