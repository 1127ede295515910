using Zorvikar.Client.Features.Battle.Hud;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Points at the battle screen's basic attack slot ("basic_attack") or special slot ("special1"), with the step's
/// text above it; the press uses the current carrier's ability (every special one for "special1") and completes.
/// </summary>
public sealed class PressAbilityButtonAction : AbstractPressButtonTutorialAction
{
    public const string BasicAttack = "basic_attack";
    public const string Special = "special1";

    private readonly BattleIndicatorTooltip tooltip = new();
    private string? abilityButton;

    public PressAbilityButtonAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public TutorialTooltipPanel? tooltipPanel => tooltip.tooltipPanel;

    public override void Set()
    {
        if (MinigameBaseHud.GetActiveHud() is not { } hud)
        {
            LogUtils.LogError(BattleTutorialParts.HudMissing);
            Complete();
            return;
        }

        if (hud.battleHudInstance is not MinigameBattleBaseHud battleHud)
        {
            LogUtils.LogError("Minigame battle HUD instance in tutorial action is null for the minigame hud!");
            Complete();
            return;
        }

        if (step is not ClientTutorialPressAbilityButtonSubstep substep)
        {
            SkipWithError("Step was null or the incorrect type for tutorial action!");
            return;
        }

        ListenForPresses();
        abilityButton = substep.GetAbilityButtonToPress();
        Zorvikar.Engine.Component? target;
        switch (abilityButton)
        {
            case BasicAttack:
                target = battleHud.mainAbilityTransform;
                break;
            case Special:
                (battleHud as TutorialBattleHud)?.EnableSecondaryAbilities(true);
                target = battleHud.secondaryAbilityTransform;
                break;
            default:
                // Another name points at nothing: the step waits until the tutorial ends it.
                return;
        }

        if (target == null)
        {
            SkipWithError("Ability slot for [" + abilityButton + "] was null on the minigame battle HUD!");
            return;
        }

        ShowIndicator(target, null, OnIndicatorSuccess, OnIndicatorFail);
    }

    public override void Unset()
    {
        StopListeningForPresses();
        RemoveIndicator();
        tooltip.Destroy();
    }

    public override void OnIndicatorPressed()
    {
        if (MinigameBaseHud.GetActiveHud() is not { } hud)
        {
            LogUtils.LogError(BattleTutorialParts.HudMissing);
            return;
        }

        if (hud.battleHudInstance is not MinigameBattleBaseHud battleHud)
        {
            LogUtils.LogError("Minigame Battle HUD instance in tutorial action is null!");
            return;
        }

        battleHud.PerformAttack(abilityButton == BasicAttack);
        Complete();
    }

    public void OnIndicatorSuccess(TutorialIndicatorOverlay overlay) =>
        tooltip.Follow(overlay, ((ClientTutorialPressAbilityButtonSubstep)step).GetTooltipLanguageTag(), () => completed || skipped, OnTooltipPanelFail);

    public void OnIndicatorFail() => SkipWithError("Failed to load TutorialIndicator!");

    public void OnTooltipPanelFail() => SkipWithError("Failed to load TutorialTooltipPanel");
}
