using System.Numerics;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Battle;

public partial class BattleSpotUI
{
    public static readonly Vector2 BarSize = new(180f, 18f);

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

        T ui = root.AddComponent<T>();
        ui.rectTransform = rect;
        ui.canvasGroup = group;
        ui.healthBarTransform = fill;
        ui.healthBarDamagedTransform = trail;
        ui.dividerTransform = dividers;
        ui.turnBar = turn;
        ui.uiCollider = collider;
        if (EngineLoop.Current is { } engine)
        {
            ui.healthBarDividerBlueprint = BlueprintTemplates.For(engine).TemplateOf(HealthBarDivider.Blueprint).GetComponent<HealthBarDivider>();
        }

        return ui;
    }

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
