using System.Numerics;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Battle.Hud;

public partial class MinigameBattleBaseHud
{
    public const float SidebarWidth = 180f;
    public const float Margin = 24f;

    /// <summary>The top of the ability buttons' row, up from the screen's bottom.</summary>
    public static readonly float AbilityRowTop = Margin + 40f + ExpeditionAbilityComponent.BasicSize.Y;

    /// <summary>Room between the ability buttons and the ability line resting above them.</summary>
    public const float ToastGap = 16f;

    /// <summary>
    /// The layer filling its parent, inactive until a battle begins: the fighters' overlays behind everything, the
    /// ally-picking dimmer, and the controls (turn strip on the right, speed and auto top right, action points
    /// bottom left, the turn's abilities bottom centre).
    /// </summary>
    public static readonly Blueprint<MinigameBattleBaseHud> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Battle Hud", Build<MinigameBattleBaseHud>);

    public static T Build<T>(SceneObject root)
        where T : MinigameBattleBaseHud, new()
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        RectTransform battleUI = UiObjects.Create("Battle UI", rect, r => r.Stretch());
        MinigameTargetSelectHud overlay = TargetOverlay(rect);

        CanvasGroup main = UiObjects.Create<CanvasGroup>("Main Components", rect, g => g.RectTransform.Stretch());
        main.BlocksRaycasts = true;
        RectTransform sidebar = UiObjects.Create("Right Sidebar", main.RectTransform, r => r.Place(new Vector2(1f, 0.1f), new Vector2(1f, 0.85f), new Vector2(-SidebarWidth - Margin, 0f), new Vector2(-Margin, 0f)));
        Image sidebarBack = sidebar.SceneObject.AddComponent<Image>();
        sidebarBack.Color = HudParts.Theme.Palette.Backdrop;
        sidebarBack.RaycastTarget = false;
        VerticalLayoutGroup turnOrder = HudParts.Column(sidebar, "Turn Order", 8f, TextAnchor.UpperCenter, r => r.Stretch(0f, 12f, 0f, 12f));
        RectTransform turnIcons = UiObjects.Create("Turn Icons", sidebar, r => r.Stretch());
        // A portrait's moves rise past the top place and swing out to the side; the panel cuts them at its edges
        // rather than let a portrait stand over the battle.
        turnIcons.SceneObject.AddComponent<RectMask2D>();

        HorizontalLayoutGroup speed = HudParts.Row(main.RectTransform, "Speed Controls", 16f, TextAnchor.MiddleRight,
            r => r.Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-SidebarWidth - (2f * Margin) - 440f, -Margin - 100f), new Vector2(-SidebarWidth - (2f * Margin), -Margin)));
        var auto = HudParts.Switch(speed.RectTransform, "Auto Battle", LanguageContext.GetScriptText("auto_battle_button", "AUTO"));
        var twice = HudParts.Switch(speed.RectTransform, "Double Speed", "x2");
        var thrice = HudParts.Switch(speed.RectTransform, "Triple Speed", "x3");

        RectTransform apPanel = UiObjects.Create("Action Point Panel", main.RectTransform, r => r.Place(Vector2.Zero, Vector2.Zero, new Vector2(Margin, Margin), new Vector2(Margin + 520f, Margin + 64f)));

        HorizontalLayoutGroup abilities = HudParts.Row(main.RectTransform, "Ability Container", 48f, TextAnchor.LowerCenter,
            r => r.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(-420f, Margin + 40f), new Vector2(420f, AbilityRowTop)));
        RectTransform mainAbility = HudParts.Row(abilities.RectTransform, "Main Ability", 0f, TextAnchor.LowerCenter, r => r.WithSize(ExpeditionAbilityComponent.BasicSize)).RectTransform;
        RectTransform secondary = HudParts.Row(abilities.RectTransform, "Secondary Abilities", 48f, TextAnchor.LowerLeft, r => r.WithSize(600f, ExpeditionAbilityComponent.SpecialSize.Y)).RectTransform;

        ExpeditionToastPanel toast = ExpeditionToastPanel.Blueprint.Instantiate(main.SceneObject);
        // "Ember Sprite used Blaze" rested over the tops of the ability buttons and slid in across them: it rests clear
        // above the row, and passes behind the buttons on its way up.
        toast.panelYPosition = AbilityRowTop + ToastGap + (ExpeditionToastPanel.Height / 2f);
        toast.Transform.SiblingIndex = abilities.Transform.SiblingIndex;
        ExpeditionWaveTransitionPanel waves = ExpeditionWaveTransitionPanel.Blueprint.Instantiate(root);
        waves.SceneObject.SetActive(false);

        T hud = root.AddComponent<T>();
        hud.logToastPanel = toast;
        hud.wavePanel = waves;
        hud.battleUITransform = battleUI;
        hud.TargetSelectHud = overlay;
        hud.mainComponentsCanvasGroup = main;
        hud.rightSidebarTransform = sidebar;
        hud.turnOrderContainer = turnOrder.Transform;
        hud.turnIconContainer = turnIcons;
        hud.turnOrderComponentBlueprint = BattleTurnOrderComponent.Blueprint;
        hud.turnOrderIconBlueprint = BattleTurnOrderIcon.Blueprint;
        hud.autoBattleToggle = auto;
        hud.doubleSpeedButton = twice;
        hud.tripleSpeedButton = thrice;
        hud.actionPointPanel = apPanel;
        hud.actionPointBarBlueprint = ActionPointBar.Blueprint;
        hud.currentActorAbilityContainer = abilities.SceneObject;
        hud.mainAbilityTransform = mainAbility;
        hud.secondaryAbilityTransform = secondary;
        hud.basicAttackComponentBlueprint = ExpeditionAbilityComponent.BasicBlueprint;
        hud.specialAbilityComponentBlueprint = ExpeditionSpecialAbilityComponent.SpecialBlueprint;
        abilities.SceneObject.SetActive(false);
        return hud;
    }

    // Its own canvas, so that it can be switched off whole; it dims and never takes a pointer, so the allies stay clickable.
    private static MinigameTargetSelectHud TargetOverlay(RectTransform parent)
    {
        RectTransform node = UiObjects.Create("Target Select", parent, r => r.Stretch());
        Canvas canvas = node.SceneObject.AddComponent<Canvas>();
        Image dim = UiObjects.Create<Image>("Dim", node, i => i.RectTransform.Stretch());
        dim.Color = HudParts.Theme.Palette.Backdrop with { A = 0.45f };
        dim.RaycastTarget = false;
        MinigameTargetSelectHud overlay = node.SceneObject.AddComponent<MinigameTargetSelectHud>();
        overlay.canvas = canvas;
        overlay.image = dim;
        return overlay;
    }
}
