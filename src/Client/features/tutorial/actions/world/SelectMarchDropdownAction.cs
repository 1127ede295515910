/*
 * Waits for the march panel, then walks from its troop state to the button container, the drop-up
 * and the row at the substep's index, skipping with its own message at whichever link is missing.
 * Point keeps the drop-up and the index, and the press selects by that index and completes.
 * SelectMarchOptionsAction is the action that opens the list this one points into.
 */
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Dropdowns;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Points at the row of the open preset drop-up whose index the step names; the press picks it, and the page fills
/// its troops by that preset.
/// </summary>
public sealed class SelectMarchDropdownAction : AbstractPressButtonTutorialAction
{
    public const string NoSubstep = "Typed step was null during tutorial action";
    public const string NoEntry = "Dropdown entry was null during tutorial action!";

    private ZorvikDropdown? dropdown;
    private int selectedIndex;
    private Routine? currentCadence;

    public SelectMarchDropdownAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Set()
    {
        // Ends a wait left from an earlier Set, so that only one poll can reach Point.
        Stop();
        if (SharedTutorialUtils.GetActivePanel<MarchPanel>() == null)
        {
            LogUtils.LogWarning(MarchTroopPanelWait.AwaitingPanel);
        }

        // Waits for the panel alone; whether it shows the troop page is checked once, in Point,
        // and another page skips the step.
        currentCadence = TutorialCadence.Await(() => SharedTutorialUtils.GetActivePanel<MarchPanel>() != null, () =>
        {
            currentCadence = null;
            Point(SharedTutorialUtils.GetActivePanel<MarchPanel>()!);
        });
    }

    public override void Unset()
    {
        StopListeningForPresses();
        Stop();
        RemoveIndicator();
    }

    public override void OnIndicatorPressed()
    {
        // The choice goes through the drop-up by index, not through a click on the row's own
        // widget.
        dropdown?.SetSelected(selectedIndex);
        Complete();
    }

    private void Point(MarchPanel panel)
    {
        if (step is not ClientTutorialSelectMarchDropdownSubstep substep)
        {
            SkipWithError(NoSubstep);
            return;
        }

        if (panel.GetMarchPanelState() is not MarchTroopPanelState troops)
        {
            SkipWithError(MarchTroopPanelWait.NoTroopState);
            return;
        }

        if (troops.GetMarchConfirmSharedButtonContainer() is not { } container)
        {
            // This message and the next are shared with SelectMarchOptionsAction, which follows
            // the same path to the drop-up.
            SkipWithError(SelectMarchOptionsAction.NoContainer);
            return;
        }

        if (container.marchTypeDropUp is not { } dropUp)
        {
            SkipWithError(SelectMarchOptionsAction.NoDropUp);
            return;
        }

        dropdown = dropUp;
        selectedIndex = substep.GetDropdownIndex();
        // An index without a row skips before a pointer is shown. With index 2, for example, row 2
        // must exist here, and the press then calls SetSelected(2).
        if (dropUp.GetEntryFromIndex(selectedIndex) is not { } entry)
        {
            SkipWithError(NoEntry);
            return;
        }

        ListenForPresses();
        ShowIndicator(entry);
    }

    private void Stop() => currentCadence = Cadencer.Stop(currentCadence);
}
