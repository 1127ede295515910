/*
 * Completes a tutorial step when the player selects a structure of the substep's subtype in the
 * city. Set lifts the UI blocking and hands over to the inherited AwaitStructureAdded.
 * SetTutorialIndicator, which does nothing until structureInstance is present, asks for the
 * overlay and subscribes to selection and activity changes. The step ends through
 * OnSelectionChanged or OnIndicatorPressed, and Unset withdraws the handlers, restores the
 * blocking and destroys the overlay.
 */
using System.Numerics;
using Zorvikar.Client.Data.Contracts.Shared;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Waits for the player's own tap on a structure of the city: input blocking is lifted, and a soft indicator, which
/// lets taps through, points at the structure; it hides while a window is open.
/// </summary>
public sealed class AwaitStructureClickedAction : SelectStructureAction
{
    private bool previousBlockUI;

    /// <summary>
    /// Null until OnOverlayShown delivers it, and null again after Unset.
    /// </summary>
    private SoftTutorialIndicatorOverlay? overlay;

    private CityTileSelection? listenedSelection;

    private ActivityManager? listenedActivities;

    public AwaitStructureClickedAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Set()
    {
        ListenForPresses();
        // Read before the blocking is lifted and before either Skip below, so that Unset restores
        // the real earlier value even when the substep is rejected.
        previousBlockUI = tutorial.IsUIBlocked();
        tutorial.SetBlockUI(false);
        if (step is not ClientTutorialAwaitStructureClickedSubstep substep)
        {
            LogUtils.LogError("Step was null for this action!");
            Skip();
            return;
        }

        // The condition also stores the subtype, which OnSelectionChanged later compares with the
        // tapped structure.
        if (string.IsNullOrEmpty(targetStructure = substep.GetTargetStructure()))
        {
            LogUtils.LogError("Substep does not have a target structure subtype!");
            Skip();
            return;
        }

        AwaitStructureAdded();
    }

    public override void Unset()
    {
        StopListeningForPresses();
        StopAwaiting();
        StopListening();
        tutorial.SetBlockUI(previousBlockUI);
        if (EngineObject.IsAlive(overlay))
        {
            EngineObject.Destroy(overlay!.SceneObject);
        }

        overlay = null;
    }

    public override void OnIndicatorPressed() => Complete();

    public override void SetTutorialIndicator()
    {
        if (structureInstance is not { } instance)
        {
            return;
        }

        Vector3 position = instance.Transform.Position;
        Vector2 centre = instance.GetStructureCenter();
        // The offset leads from the instance's position to the structure's centre at height zero;
        // the centre's Y serves as the world's Z. An instance at (10, 2, 5) with its centre at
        // (12, 8) gives (2, -2, 3).
        SoftTutorialIndicatorOverlay.DisplayCityTutorialIndicator(
            step, instance, new Vector3(centre.X - position.X, -position.Y, centre.Y - position.Z), OnOverlayShown);
        if (CityTileSelectionController.Instance?.Selection is { } selection)
        {
            // The very object subscribed to is kept, so that StopListening detaches from it
            // whatever the controller holds by then.
            listenedSelection = selection;
            selection.SelectionChanged += OnSelectionChanged;
        }

        listenedActivities = ActivityManager.GetActivityManager();
        listenedActivities.ActivityChanged += OnActivityChanged;
    }

    private void OnOverlayShown(SoftTutorialIndicatorOverlay shown)
    {
        if (completed || skipped)
        {
            EngineObject.Destroy(shown.SceneObject);
            return;
        }

        overlay = shown;
        // ActivityChanged only reports later changes, so the first visibility is taken from the
        // activity open now.
        shown.SceneObject.SetActive(ActivityManager.GetActivityManager().GetActivity() == null);
    }

    private void OnActivityChanged(IActivity? activity, IActivity? prevActivity)
    {
        if (EngineObject.IsAlive(overlay))
        {
            overlay!.SceneObject.SetActive(activity == null);
        }
    }

    private void OnSelectionChanged(ICurrentSelection changed)
    {
        // Clearing the selection, or picking a vanity structure or another subtype, leaves the
        // action waiting.
        if (changed is not CityTileSelection selection || !selection.HasTileSelection()
            || selection.SelectedStructureInstance?.Structure is not { } structure || structure.IsVanityStructure()
            || structure.GetSubtype() != targetStructure)
        {
            return;
        }

        // Detached first, so that a further selection change cannot complete the step again.
        StopListening();
        Complete();
    }

    private void StopListening()
    {
        if (listenedSelection != null)
        {
            listenedSelection.SelectionChanged -= OnSelectionChanged;
            listenedSelection = null;
        }

        if (listenedActivities != null)
        {
            listenedActivities.ActivityChanged -= OnActivityChanged;
            listenedActivities = null;
        }
    }
}
