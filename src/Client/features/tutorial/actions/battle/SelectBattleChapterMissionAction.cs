/*
 * Waits for the mission map's sub-panel, finds the node with the substep's mission index and
 * points at it; the press invokes that node's button and completes the step. OnPanelShown decides
 * whether to point now, wait or skip, and SpawnIndicator does the lookup on both the immediate and
 * the waiting path.
 */
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Points at the mission's node on the open mission map once the map stands open, brought into view; the press
/// selects the mission there (the map shows its popup).
/// </summary>
public sealed class SelectBattleChapterMissionAction : ActivePanelPressAction<ExpeditionMissionSelectPanel>
{
    private ExpeditionMissionSelectButton? missionComponent;

    public SelectBattleChapterMissionAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step, ChapterListParts.MapAwaitedMessage, false)
    {
    }

    public override void OnIndicatorPressed()
    {
        StopListeningForPresses();
        // The node is tested for life apart from the panel, since a reference to a destroyed node
        // would still pass a plain null test.
        if (!EngineObject.IsAlive(Panel) || !EngineObject.IsAlive(missionComponent) || missionComponent!.button is not { } button)
        {
            SkipWithError(ChapterListParts.PanelLost);
            return;
        }

        button.OnClick.Invoke();
        Complete();
    }

    protected override void OnPanelShown(ExpeditionMissionSelectPanel panel)
    {
        if (panel.missionSubPanel != null)
        {
            SpawnIndicator();
        }
        else if (!panel.IsLoadingAssets)
        {
            // No sub-panel and no load under way means there is nothing to wait for, so the step
            // is skipped.
            SkipWithError(ChapterListParts.SubPanelMissing);
        }
        else
        {
            // Both conditions must hold, so a sub-panel that appears while assets are still
            // loading does not yet get the indicator.
            Wait.Then(() => panel.missionSubPanel != null && !panel.IsLoadingAssets, SpawnIndicator);
        }
    }

    private void SpawnIndicator()
    {
        if (step is not ClientTutorialSelectBattleChapterMissionSubstep substep)
        {
            SkipWithError(ChapterListParts.WrongSubstep);
            return;
        }

        // The null-forgiving reads rest on OnPanelShown, which calls this only after seeing
        // missionSubPanel set.
        ExpeditionMissionSelectSubPanel map = Panel!.missionSubPanel!;
        int index = substep.GetMissionIndex();
        // The index goes to the map without a range check here; a null answer is what turns into
        // the skip.
        if ((missionComponent = map.GetMissionButton(index)) == null)
        {
            SkipWithError("Missing mission element for chapter with index: [" + index + "]");
            return;
        }

        ListenForPresses();
        ShowIndicator(missionComponent, map.scrollRect);
    }
}
