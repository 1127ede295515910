/*
 * Waits for the loaded build list, points at the row of the substep's structure and turns the
 * press into a build preview on a city tile. SpawnIndicator stores the typed substep and the row,
 * and OnIndicatorPressed validates the build, closes the windows and starts the preview.
 * Completion comes from the tile controller's onEditStructureStart event and not from the press
 * itself. editSource remembers the controller subscribed to, so that the handler is taken off that
 * same object by the event or by Unset.
 */
using System.Numerics;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.City.Build;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Structures;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Points at a structure's row of the open build list, once the list has its rows; the press closes the windows and
/// stands the structure's build preview on the substep's tile, and the action completes once the preview stands.
/// </summary>
public class SelectBuildStructureAction : AbstractPressButtonTutorialAction
{
    /// <summary>Where on the row the indicator stands: a little above its middle, over the structure's picture.</summary>
    public static readonly Vector2 TutorialIndicatorPivot = new(0.5f, 0.72f);

    protected Routine? currentCadence;
    protected ClientTutorialSelectBuildStructureSubstep? typedStep;
    protected BuildStructurePanel? buildStructurePanel;
    protected BuildStructureComponent? component;

    private CityTileSelectionController? editSource;

    public SelectBuildStructureAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    /// <summary>
    /// The pattern fails for no panel, for another panel and for a list still loading its assets,
    /// so the wait ends only when the rows can be searched.
    /// </summary>
    public override void Set() =>
        currentCadence = TutorialCadence.Await(() => ActivityUtils.GetActivePanel() is BuildStructurePanel { IsLoadingAssets: false }, SpawnIndicator);

    public override void Unset()
    {
        StopListeningForPresses();
        // Set only while the subscription stands, so this does nothing if the press never came or
        // the event has already removed the handler.
        if (editSource is { } source)
        {
            source.onEditStructureStart -= OnEditStructureStart;
            editSource = null;
        }

        currentCadence = Cadencer.Stop(currentCadence);
    }

    public override void OnIndicatorPressed()
    {
        StopListeningForPresses();
        // Subscribing before the preview starts catches an event raised during that call, and the
        // null test on editSource keeps it to one subscription.
        if (CityTileSelectionController.Instance is { } controller && editSource is null)
        {
            controller.onEditStructureStart += OnEditStructureStart;
            editSource = controller;
        }

        // The row may have been destroyed since it was pointed at, so it is checked for life
        // before its structure type is read.
        if (!EngineObject.IsAlive(component) || component!.GetStructureType() is not { } mold)
        {
            LogUtils.LogError("Build Structure component was null for tutorial substep!");
            Skip();
            return;
        }

        // Validated before the windows close, so a refused build skips without starting a preview.
        StructureValidationResult result = StructureUtils.ValidatePreviewBuild(mold.subtype);
        if (result != StructureValidationResult.Success)
        {
            LogUtils.LogError("Tutorial build structure failed due to: [" + result + "]");
            Skip();
            return;
        }

        ActivityManager.Close(false);
        // typedStep cannot be null here: SpawnIndicator sets it before component, and a live
        // component was required above.
        CityTileSelectionController.Instance?.StartBuildStructurePreview(mold, new GridCell(typedStep!.GetX(), typedStep.GetY()));
    }

    private void SpawnIndicator()
    {
        currentCadence = null;
        if ((typedStep = step as ClientTutorialSelectBuildStructureSubstep) is null)
        {
            LogUtils.LogError("Typed step was null or incorrect type for Select Build Structure Action!");
            Skip();
            return;
        }

        buildStructurePanel = ActivityUtils.GetActivePanel() as BuildStructurePanel;
        string? subtype = typedStep.GetStructure();
        // Takes the first row whose subtype equals the substep's. A closed panel or no match gives
        // null, which the next test turns into a skip.
        component = buildStructurePanel?.GetStructureComponents().FirstOrDefault(row => row.GetStructureType()?.subtype == subtype);
        if (component?.button is not { } row)
        {
            LogUtils.LogError("Build Structure component was null for tutorial substep!");
            Skip();
            return;
        }

        ListenForPresses();
        TutorialUIController.Instance?.DisplayUITutorialIndicator(step, row, TutorialIndicatorPivot, null, null);
    }

    private void OnEditStructureStart()
    {
        // The handler is removed before completing, so a later preview on the same controller
        // cannot complete this action again.
        if (editSource is { } source)
        {
            source.onEditStructureStart -= OnEditStructureStart;
            editSource = null;
        }

        Complete();
    }
}
