/*
 * Shows the current battle's action points as a text count and a row of pips, both read from
 * BattleController.Instance. Init has to run first, because it makes the pips that
 * UpdateActionPoints later only switches between lit and dark. When enabled in the battle layout,
 * the bar registers for a controller, then subscribes to that battle's ability effects and
 * refreshes when points are gained on the player's turn. Disabling undoes both registrations. A
 * click or a pointer entering the bar opens a tooltip.
 */
using System.Numerics;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Features.Battle.Events;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Client.Ui.Presentation.Battles;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Battle.Hud;

/// <summary>The player's action points as "current/maximum" and one pip per point, the first ones lit.</summary>
public class ActionPointBar : ZorvikContentSubComponent
{
    public const string apCurrentValue = "<size=40><color=#FFFFFF>{0}</color></size>/{1}";
    public const string actionPointPopupTitle = "action_point_popup_title";

    public static readonly Blueprint<ActionPointBar> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Action Point Bar", Build, size: new Vector2(520f, 64f));

    public Blueprint<ActionPointComponent>? actionPointBlueprint;
    public Transform? popupTransform;
    public RichLabel? apCount;
    public Transform? apTransform;

    /// <summary>
    /// The battle whose event holds the handler, kept so that OnDisable unsubscribes from that one
    /// even if BattleController.Instance has changed by then.
    /// </summary>
    private BattleController? listenedBattle;

    // The count as worded for each pair of points: the points move among a few values turn after turn.
    private readonly Dictionary<(int Current, int Maximum), string> counts = [];

    public TooltipPanel? descriptionPopup { get; private set; }

    /// <summary>
    /// Kept in point order: the pip at index i stands for point i + 1, so it is lit while i is
    /// below the current points.
    /// </summary>
    public List<ActionPointComponent> actionPoints { get; private set; } = [];

    public void Init(IPanelContext? panelContext)
    {
        SetContext(panelContext);
        actionPoints = [];
        WriteCount();
        // The count is written before this check, so without a battle the text still reads 0/0 and
        // no pips are made.
        if (BattleController.Instance is not { } battle || actionPointBlueprint is null || apTransform is null)
        {
            return;
        }

        // With a maximum of 5 and 3 points left, pips 0 to 2 start lit and pips 3 and 4 start
        // dark, without animation.
        for (int i = 0; i < battle.MaximumActionPoints; i++)
        {
            ActionPointComponent pip = actionPointBlueprint.Instantiate(apTransform.SceneObject);
            pip.SceneObject.SetActive(true);
            pip.Init(i < battle.CurrentPlayerActionPoints);
            actionPoints.Add(pip);
        }
    }

    /// <summary>Reads the battle's points again; a maximum grown past the pips made at the start shows in the text only.</summary>
    public void UpdateActionPoints()
    {
        WriteCount();
        // Without a battle this is 0, so any pip still lit goes out.
        int current = BattleController.Instance?.CurrentPlayerActionPoints ?? 0;
        for (int i = 0; i < actionPoints.Count; i++)
        {
            actionPoints[i].SetActionPointActive(i < current);
        }
    }

    public void OnAPBarClick() => ShowTooltip();

    public void OnPointerEnter() => ShowTooltip();

    protected override void OnEnable()
    {
        if (IsBattleLayout())
        {
            BattleController.OnControllerInit(listen ??= Listen);
        }
    }

    protected override void OnDisable()
    {
        // Done without checking the layout, which may have changed since OnEnable registered the
        // handler.
        BattleController.WithdrawControllerInit(listen ??= Listen);
        if (listenedBattle is { } battle)
        {
            battle.battleEvents.OnAbilityEffectAction -= abilityEffect;
            listenedBattle = null;
        }
    }

    // The bar's handlers, made once: it listens to every battle it is shown for.
    private BattleControllerInit? listen;
    private EventHandler<AbilityEffectEventArgs>? abilityEffect;

    private static bool IsBattleLayout() => MinigameBaseHud.GetActiveHud()?.currentState == HudState.MinigameBattle;

    private void Listen(BattleController battle)
    {
        listenedBattle = battle;
        // The delegate is stored on first use, and OnDisable removes it through the same field.
        battle.battleEvents.OnAbilityEffectAction += abilityEffect ??= OnAbilityEffectEvent;
    }

    private void OnAbilityEffectEvent(object? sender, AbilityEffectEventArgs args)
    {
        // Other effects, and gains outside the player's turn, leave the bar as it is.
        if (args.effectSubtype == AbilityDefines.actionPointGainSubtype && BattleController.Instance?.IsPlayerTurn() == true)
        {
            UpdateActionPoints();
        }
    }

    private void WriteCount()
    {
        if (apCount is null)
        {
            return;
        }

        BattleController? battle = BattleController.Instance;
        var points = (battle?.CurrentPlayerActionPoints ?? 0, battle?.MaximumActionPoints ?? 0);
        // A pair is formatted only the first time it occurs: 3 of 5 gives a large white 3 followed
        // by /5, and later refreshes with the same pair reuse that string.
        if (!counts.TryGetValue(points, out string? text))
        {
            text = string.Format(apCurrentValue, points.Item1, points.Item2);
            counts[points] = text;
        }

        apCount.Text = text;
    }

    private void ShowTooltip()
    {
        // A click and a pointer entering both end here, so the tooltip already open is cleared
        // before another is shown.
        TooltipController.Instance.ClearTooltip();
        // A null result falls back to the key itself, so the tooltip is given a string in either
        // case.
        string content = LanguageContext.GetScriptText(actionPointPopupTitle, actionPointPopupTitle) ?? actionPointPopupTitle;
        descriptionPopup = TooltipPanel.ShowTooltip(Context, content, null, popupTransform ?? Transform, TooltipOrientation.Top, false);
    }

    /// <summary>
    /// Wires the parts the other methods depend on: Init makes no pips without the blueprint or the
    /// pip row, and WriteCount does nothing without the label. The tooltip is anchored to the root
    /// rather than to the pips.
    /// </summary>
    private static ActionPointBar Build(SceneObject root)
    {
        RectTransform rect = HudParts.Row(root.EnsureRectTransform(), "Row", 12f, TextAnchor.MiddleLeft, r => r.Stretch()).RectTransform;
        Image hit = root.AddComponent<Image>();
        hit.Color = HudParts.Theme.Palette.Backdrop;
        Button button = root.AddComponent<Button>();

        RichLabel count = HudParts.Text<RichLabel>(rect, "AP Count", HudParts.Theme.TextSizes.Caption, TextAnchor.MiddleCenter, r => r.WithSize(110f, 56f), HudParts.Theme.Palette.MutedInk);
        HudParts.Fixed(count.SceneObject, new Vector2(110f, 56f));
        HorizontalLayoutGroup pips = HudParts.Row(rect, "AP Pips", 6f, TextAnchor.MiddleLeft, r => r.WithSize(380f, 40f));

        ActionPointBar bar = root.AddComponent<ActionPointBar>();
        bar.actionPointBlueprint = ActionPointComponent.Blueprint;
        bar.apCount = count;
        bar.apTransform = pips.Transform;
        bar.popupTransform = root.Transform;
        button.OnClick.AddListener(bar.OnAPBarClick);
        return bar;
    }
}
