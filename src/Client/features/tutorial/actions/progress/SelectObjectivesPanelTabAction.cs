/*
 * Leads the player to one tab of the objectives window in two stages. Set waits for the panel, and
 * PanelActive then puts the indicator on the tab that Page names. The press switches the panel
 * through Init and starts a second wait, which completes the action once the matching state is
 * current. Both waits share currentCadence, so the inherited Unset can stop whichever is running.
 */
using Zorvikar.Client.Features.Campaign.Objectives;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Ui.Contracts.Campaign;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Points at one tab of the objectives window ("missions", "daily" or "progress"); the press switches the window to
/// that tab and the action completes on the first frame on which its page is current.
/// </summary>
public sealed class SelectObjectivesPanelTabAction : WaitingPressButtonAction
{
    private ObjectivesPanel? objectivesPanel;
    private string? tab;
    private FlexibleTabInfo? targetTab;

    public SelectObjectivesPanelTabAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Set()
    {
        ListenForPresses();
        if (step is not ClientTutorialSelectObjectivesTabSubstep substep)
        {
            SkipWithError("Substep passed in was not of type ClientTutorialSelectObjectivesTabSubstep");
            return;
        }

        if ((tab = substep.GetTab()) == null)
        {
            SkipWithError("Objective tab was null for tutorial substep");
            return;
        }

        // The callback runs inside this call when the panel is already active, otherwise in a
        // later frame.
        AwaitPanel<ObjectivesPanel>("objectives panel not active in tutorial, awaiting show", panel =>
        {
            objectivesPanel = panel;
            PanelActive();
        });
    }

    public override void OnIndicatorPressed()
    {
        StopListeningForPresses();
        // The indicator is shown only after Page has given a value for this name, so the press can
        // rely on one.
        var (type, _) = Page(tab)!.Value;
        objectivesPanel!.Init(type);
        currentCadence = TutorialCadence.Await(() => IsPageShown(type), () =>
        {
            // The wait has ended by itself, so its handle is cleared before completing.
            currentCadence = null;
            Complete();
        });
    }

    /// <summary>The window's tab of the name and the entry it needs in the tab row; none for any other name.</summary>
    public static (ObjectivesTabType Type, int Index)? Page(string? name) => name switch
    {
        "missions" => (ObjectivesTabType.Operations, ObjectivesPanel.OperationsTab),
        "daily" => (ObjectivesTabType.Daily, ObjectivesPanel.DailyTab),
        "progress" => (ObjectivesTabType.Progress, ObjectivesPanel.ProgressTab),
        _ => null,
    };

    /// <summary>
    /// Page yields only three types, so the last arm stands for Progress; "daily", for example,
    /// gives Daily and waits for ObjectivesDailyState. A missing panel counts as not shown.
    /// </summary>
    private bool IsPageShown(ObjectivesTabType type) => type switch
    {
        ObjectivesTabType.Operations => objectivesPanel?.GetCurrentState() is ObjectivesChaptersState,
        ObjectivesTabType.Daily => objectivesPanel?.GetCurrentState() is ObjectivesDailyState,
        _ => objectivesPanel?.GetCurrentState() is ObjectivesProgressState,
    };

    private void PanelActive()
    {
        if (objectivesPanel!.tabs?.tabs is not { } tabs)
        {
            SkipWithError("Objectives panel had no tabs!");
            return;
        }

        targetTab = GetTab(tabs);
        if (targetTab?.tab is not { } control)
        {
            SkipWithError("Specified Tab was null: [" + tab + "]");
            return;
        }

        ShowIndicator(control);
    }

    /// <summary>
    /// Gives null for an unknown name or a row that is too short: index 2 in a row of two tabs
    /// finds nothing, and PanelActive then skips.
    /// </summary>
    private FlexibleTabInfo? GetTab(FlexibleTabInfo?[] tabs) =>
        Page(tab) is { } page && page.Index < tabs.Length ? tabs[page.Index] : null;
}
