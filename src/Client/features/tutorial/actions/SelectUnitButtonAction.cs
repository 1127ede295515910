/*
 * Guides the player to one unit type's entry in the training window. Set awaits that window,
 * AwaitPanelShow stores it, and SpawnIndicator works down from the panel through its overview
 * state and container to the entry, skipping the step at the first missing link. The entry is kept
 * in unitElement for the press, which forwards a click to its button and completes.
 */
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Widgets.Units;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Waits for the unit training window and points at a unit type's entry in its overview; the press runs the entry's
/// own click, which opens that unit's page.
/// </summary>
public sealed class SelectUnitButtonAction : AbstractPressButtonTutorialAction
{
    private UnitTrainingPanel? unitProductionPanel;

    private UnitComponent? unitElement;

    private Routine? currentCadence;

    public SelectUnitButtonAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Set()
    {
        if (ActivityUtils.GetActivePanel() is not UnitTrainingPanel)
        {
            LogUtils.LogWarning("Unit production panel was not active, awaiting panel show");
        }

        currentCadence = TutorialCadence.Await(() => ActivityUtils.GetActivePanel() is UnitTrainingPanel, AwaitPanelShow);
    }

    public override void Unset()
    {
        StopListeningForPresses();
        currentCadence = Cadencer.Stop(currentCadence);
    }

    public override void OnIndicatorPressed()
    {
        // The entry was stored when the indicator was placed and may have been destroyed since, so
        // it is checked for being alive before its button is read.
        if (!EngineObject.IsAlive(unitElement) || unitElement!.button is not { } button)
        {
            LogUtils.LogError("Unit Unit element was null when indicator was pressed!");
            Skip();
            return;
        }

        button.OnClick.Invoke();
        Complete();
    }

    public void AwaitPanelShow()
    {
        currentCadence = null;
        unitProductionPanel = ActivityUtils.GetActivePanel() as UnitTrainingPanel;
        SpawnIndicator();
    }

    public void SpawnIndicator()
    {
        if (step is not ClientTutorialSelectUnitButtonSubstep substep)
        {
            SkipWithError("Typed step was null for tutorial substep!");
            return;
        }

        if (unitProductionPanel?.unitProductionOverviewState is not { } overview)
        {
            SkipWithError("Unit panel production state was null!");
            return;
        }

        // A container of another type fails this pattern just as null does, and the same error is
        // logged for both.
        if (overview.DetailContainer is not UnitTrainingContainer container)
        {
            SkipWithError("Unit production state detail container was null!");
            return;
        }

        string? unit = substep.GetUnit();
        if (!IsMemberName(unit, out UnitEnumType type))
        {
            SkipWithError("Unrecognised Unit Enum Type: [" + unit + "]");
            return;
        }

        if ((unitElement = container.GetUnitComponent(UnitEnumTypeConverter.Get(type))) is null)
        {
            SkipWithError("Unit production container did not have a unit element for Unit Enum Type: [" + type + "]");
            return;
        }

        // Listening waits until an entry is found, which means the press handler has a stored
        // entry to work on.
        ListenForPresses();
        TutorialUIController.Instance?.DisplayUITutorialIndicator(step, unitElement, null, null);
    }

    // Only a member's own name, in its own case, names it (no numbers).
    private static bool IsMemberName(string? text, out UnitEnumType type)
    {
        // Set first because the && chain below can stop before TryParse writes the out value.
        type = UnitEnumType.undefined;
        // TryParse alone would also take padded text and comma-separated lists; the exact name
        // test refuses " undefined" with its leading space, which TryParse would trim and accept.
        return text != null && Enum.GetNames<UnitEnumType>().Contains(text, StringComparer.Ordinal) && Enum.TryParse(text, false, out type);
    }
}
