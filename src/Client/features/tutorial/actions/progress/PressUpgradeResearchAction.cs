/*
 * Walks from the active research window to its expanded tree and upgrade window, and points at the
 * button there that matches the substep's instant flag. The step ends early when the research
 * level is already reached or the button is absent. A press is passed on to the real button and
 * completes the step at once, without waiting for the upgrade's result.
 */
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Points at the research page's normal or instant upgrade button and presses it for the player; a research already
/// at the substep's level, or a page without the button (the research may be under way), completes at once.
/// </summary>
public sealed class PressUpgradeResearchAction : AbstractPressButtonTutorialAction
{
    private FlexibleUICoreButton? upgradeButton;

    public PressUpgradeResearchAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Set()
    {
        if (step is not ClientTutorialPressUpgradeResearchSubstep substep)
        {
            SkipWithError("Substep was not the correct type for tutorial action!");
            return;
        }

        ListenForPresses();
        // ExpandedTree has already called SkipWithError when it returns null, so skipping again
        // here would end the step twice.
        if (ResearchPages.ExpandedTree(SkipWithError, out _) is not { } expanded)
        {
            return;
        }

        if (expanded.GetUpgradeWindow() is not { } window)
        {
            SkipWithError("Upgrade info panel was null for research panel in tutorial action!");
            return;
        }

        // For a substep level of 3, a research at 3 or 4 completes here and one at 2 goes on to
        // the button; so does a window with no research set.
        if (window.Research is { } research && research.GetLevel() >= substep.GetUpgradeLevel())
        {
            Complete();
            return;
        }

        if ((upgradeButton = window.GetCostContainerButton(substep.IsInstant())) == null)
        {
            LogUtils.LogWarning("Upgrade button was null for research panel in tutorial action! Completing as it may already be underway!");
            Complete();
            return;
        }

        ShowIndicator(upgradeButton);
    }

    public override void Unset()
    {
        StopListeningForPresses();
        RemoveIndicator();
    }

    public override void OnIndicatorPressed()
    {
        if (!PressPointedButton(upgradeButton, "Research upgrade button was null when trying to progress tutorial!"))
        {
            // The error text went to PressPointedButton, so this skip carries none.
            Skip();
            return;
        }

        Complete();
    }
}
