/*
 * Supplies the window-opening half of ExpeditionOpenAction, whose Set calls LoadPanel after the
 * squads are read and whose Unset stops the waits. LoadPanel checks the substep, window and
 * chapter in turn, skipping the step at the first one missing, and leaves showing and completing
 * to Windows.Open.
 */
using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Features.Campaign.Squads;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Once the saved squads are read, opens squad selection for the step's mission with the step's carriers (or keeps
/// the one up) and completes once it stands open.
/// </summary>
public sealed class OpenSquadSelectPanelAction : ExpeditionOpenAction
{
    private SquadSelectPanel? squadSelectPanel;

    public OpenSquadSelectPanelAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    protected override void LoadPanel()
    {
        if (step is not ClientTutorialOpenSquadSelectPanelSubstep substep)
        {
            SkipWithError("Tutorial substep was null or had the incorrect type!");
            return;
        }

        ZorvikWindow? window = WindowFactory.Instance?.GetMinigameSquadSelectWindow();
        squadSelectPanel = window?.GetContentPanel() as SquadSelectPanel;
        if (window == null || squadSelectPanel == null)
        {
            SkipWithError("Squad select panel attached to window was null during tutorial step!");
            return;
        }

        SquadSelectPanel panel = squadSelectPanel;
        // Tested before the chapter is looked up, because a window already current is not set up
        // again: a substep without a chapter can still complete here. The empty setup only fills
        // the parameter.
        if (ActivityManager.IsCurrentPanelActive(window))
        {
            Windows.Open(window, panel, () => { }, Complete);
            return;
        }

        if (substep.GetBattleChapter() is not { } chapter)
        {
            SkipWithError("Battle Chapter missing or not specified for tutorial step!");
            return;
        }

        // Open runs this setup before it shows the window.
        Windows.Open(window, panel, () => panel.Init(substep.GetCarriers(), chapter, chapter.GetChapterIndex(), substep.GetMissionIndex(), 0), Complete);
    }
}
