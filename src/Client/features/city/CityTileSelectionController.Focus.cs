/*
 * Carries out what a selection change asks for and supplies the outside events that end a
 * selection. OnSelectionChanged calls in here to move the camera when a piece stands too near a
 * screen edge, to push the objectives widget aside or bring it back, and to refresh the radial
 * panel. OnEnable and OnDisable pair the subscribe and unsubscribe methods, whose handlers mostly
 * end in Deselect, which does nothing while the selection is being kept. Builds start with a
 * spawned preview, which becomes the selection, and end through the preview controller or by
 * deselecting.
 */
using System.Numerics;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.City.Actions;
using Zorvikar.Client.Features.City.Terrain;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.Objectives;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.City;

public sealed partial class CityTileSelectionController
{
    /// <summary>How close to a screen edge (pixels) a selection may stand before the camera moves for its panel.</summary>
    public const float ActionsPanelPadding = 250f;

    private CityViewActionsPanel? currentActionsPanel;
    /// <summary>
    /// Set while the widget is collapsed on the selection's behalf and was open before;
    /// ShowQuestContainer consumes it.
    /// </summary>
    private bool restoreQuestContainer;
    /// <summary>
    /// The objects actually subscribed to are remembered, so unsubscribing reaches the same ones
    /// even if the session or HUD has since supplied others.
    /// </summary>
    private CorePlayerEvents? subscribedEvents;
    private CoreHudStateManager? subscribedStates;

    /// <summary>The radial panel over the selection, or null before it was needed.</summary>
    public CityViewActionsPanel? GetActionPanel() => EngineObject.IsAlive(currentActionsPanel) ? currentActionsPanel : null;

    /// <summary>
    /// Spawns a build preview of the document at the tile, makes it the preview, selects its tile and brings the
    /// camera over it.
    /// </summary>
    public void StartBuildStructurePreview(IPreviewStructure previewStructure, GridCell position)
    {
        Deselect();
        // Called in its own right because Deselect does nothing while keepSelection is set, and
        // old previews would then outlive the new build.
        CancelPreviews();
        StructureController.Instance?.SpawnPreviewStructure(previewStructure, position.x, position.y, preview =>
        {
            // A failed spawn leaves nothing selected or previewed, since the earlier selection and
            // previews were already dropped above.
            if (!EngineObject.IsAlive(preview))
            {
                return;
            }

            // The order matters: OnSelectionChanged cancels previews the selection does not
            // include and pokes the piece unless isBuildingStructure is set, so both must be in
            // place before SelectTile. The zoom comes last because following needs a primary
            // preview.
            SetPreviewStructure(preview);
            isBuildingStructure = true;
            selection.SelectTile(position, preview);
            ZoomToLocation(position.x, position.y, true);
        });
    }

    /// <summary>Builds what the primary preview shows.</summary>
    public StructureValidationResult ConfirmBuildStructure()
    {
        var preview = previewController.GetPrimaryPreviewStructure();
        // The document and the tile are both read from the preview, so a preview dragged since it
        // was spawned is built where it stands now.
        if (preview?.GetPreviewStructure() is { } document)
        {
            if (preview.IsStructure())
            {
                return previewController.BuildStructure(document, preview.GetPreviewX(), preview.GetPreviewY());
            }

            if (preview.IsVanityStructure())
            {
                return previewController.BuildVanityStructure(document, preview.GetPreviewX(), preview.GetPreviewY(), true);
            }
        }

        // Reached when there is no primary preview, when it carries no document, or when it is
        // neither kind of structure.
        LogUtils.LogError("Structure and VanityStructure for structureToMove were null.");
        return StructureValidationResult.UnableToBuild;
    }

    /// <summary>Cancels a build: the selection change removes the preview.</summary>
    public void CancelBuildStructure() => Deselect();

    public bool RequiresCameraMovement(StructureInstance instance) =>
        CityViewActionsPanel.RequiresCameraMovement(instance, ActionsPanelPadding, ActionsPanelPadding, ActionsPanelPadding, ActionsPanelPadding);

    public void ZoomToStructureIfOutOfBounds(StructureInstance instance)
    {
        if (RequiresCameraMovement(instance))
        {
            // Without follow the camera moves once and is then left free for the player to pan.
            ZoomToStructure(instance, false);
        }
    }

    /// <summary>Brings the camera over the structure's middle (the turret and the walls have their own points).</summary>
    public void ZoomToStructure(StructureInstance instance, bool follow)
    {
        if (controller is not { } camera)
        {
            return;
        }

        // A point on the ground plane: its X is world X and its Y is world Z.
        Vector2 centre = instance.GetStructureCenter();
        if (instance.Structure?.Subtype == StructureTypeConverter.Get(StructureType.GuardTurret))
        {
            var position = instance.Transform.Position;
            // The turret's point is shifted from its own position: standing at X 100, Z 200 it
            // gives the centre (110, 225).
            centre = new Vector2(position.X + 10f, position.Z + 25f);
        }
        else if (instance.Structure?.Subtype == StructureTypeConverter.Get(StructureType.Walls)
            && instance.SceneObject.GetComponentInChildren<Walls.Walls>(true) is { } walls)
        {
            var focus = walls.GetCameraFocusOffset();
            centre = new Vector2(focus.X, focus.Z);
        }

        Vector3 offset = camera.GetCameraOffset();
        // The offset keeps the camera's viewing distance. Centre (110, 225) with offset (-30, 50,
        // -30) puts it at (80, 50, 195); the height comes from the offset alone, so the piece's
        // own height has no effect.
        camera.SetCameraPosition(new Vector3(centre.X + offset.X, offset.Y, centre.Y + offset.Z), true, false);
        if (follow)
        {
            camera.SetFollowSelection(instance.SceneObject, 0f);
        }
    }

    /// <summary>Brings the camera over a tile; with follow it then follows the preview there.</summary>
    public void ZoomToLocation(int x, int y, bool follow)
    {
        if (controller is not { } camera)
        {
            return;
        }

        Vector3 tile = CityTerrainManager.GetTilePosition(x, y, 0f);
        Vector3 offset = camera.GetCameraOffset();
        camera.SetCameraPosition(new Vector3(tile.X + offset.X, offset.Y, tile.Z + offset.Z), true, false);
        if (!follow)
        {
            return;
        }

        // The camera has already moved by now, so a missing preview costs only the following, not
        // the zoom.
        if (previewController.GetPrimaryPreviewStructure() is { } preview)
        {
            camera.SetFollowSelection(preview.SceneObject, 0f);
        }
        else
        {
            LogUtils.LogError("Zooming to a location that does not have a preview");
        }
    }

    /// <summary>Gives the radial panel the selection, getting the panel from the HUD the first time something is selected.</summary>
    public void UpdateActionsPanel(bool animateButtons)
    {
        // A destroyed panel also reads as null here, so the next selection fetches a new one. With
        // nothing selected no panel is created, but an existing one is still given the empty
        // selection below.
        if (GetActionPanel() is null && selection.HasSelection() && BaseHud.Instance is not null)
        {
            currentActionsPanel = CityViewActionsPanel.ShowOnHud();
        }

        GetActionPanel()?.SetSelection(selection, animateButtons);
    }

    public void DeactivateActionsPanel() => GetActionPanel()?.Deactivate();

    /// <summary>Pushes the objectives widget aside, remembering whether it was open.</summary>
    public void HideQuestContainer()
    {
        if (QuestContainer() is not { } quests)
        {
            return;
        }

        // This runs on every change to a non-empty selection, so the first answer must stick. An
        // open widget sets the flag and is collapsed; selecting a second piece then finds it
        // collapsed, and reading it again would lose the fact that it was open.
        if (!restoreQuestContainer)
        {
            restoreQuestContainer = quests.IsExpanded();
        }

        quests.SetDisplayLock(true);
        if (quests.IsExpanded())
        {
            quests.ShowExpandedUI(false, null, false);
        }
    }

    /// <summary>Brings the objectives widget back, open again when it was open before.</summary>
    public void ShowQuestContainer()
    {
        if (QuestContainer() is not { } quests)
        {
            return;
        }

        quests.SetDisplayLock(false);
        if (restoreQuestContainer)
        {
            // Cleared so that the next HideQuestContainer records the widget's state afresh.
            restoreQuestContainer = false;
            quests.ShowExpandedUI(true, null, false);
        }
    }

    public void PlayActionSelection() => SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayActionSelection();

    /// <summary>
    /// Looked up anew on each call, inactive children included; null without a HUD, which makes
    /// hiding and showing do nothing.
    /// </summary>
    private static HudQuestContainer? QuestContainer() => BaseHud.Instance?.SceneObject.GetComponentInChildren<HudQuestContainer>(true);

    private void SubscribeDeselectionTriggers()
    {
        // Without a state manager at this moment, HUD state changes do not end the selection until
        // the component is enabled again.
        if (CoreHudStateManager.CoreInstance is { } states)
        {
            subscribedStates = states;
            states.OnStateChanged += OnHudStateChanged;
        }

        ActivityManager.GetActivityManager().ActivityChanged += OnActivityChanged;
        if (Data.Model.ModelSession.GetPlayerEvents() is CorePlayerEvents events)
        {
            subscribedEvents = events;
            events.StructureEvent += OnStructureEvent;
            events.VanityStructureEvent += OnVanityStructureEvent;
            events.UnitProductionEvent += OnUnitProductionEvent;
        }
    }

    private void UnsubscribeDeselectionTriggers()
    {
        if (subscribedStates is not null)
        {
            subscribedStates.OnStateChanged -= OnHudStateChanged;
            // Forgetting the object keeps a second call from detaching twice and lets the next
            // enable pick up the current one.
            subscribedStates = null;
        }

        ActivityManager.GetActivityManager().ActivityChanged -= OnActivityChanged;
        if (subscribedEvents is not null)
        {
            subscribedEvents.StructureEvent -= OnStructureEvent;
            subscribedEvents.VanityStructureEvent -= OnVanityStructureEvent;
            subscribedEvents.UnitProductionEvent -= OnUnitProductionEvent;
            subscribedEvents = null;
        }
    }

    private void OnHudStateChanged(HudState state) => Deselect();

    private void OnActivityChanged(IActivity? activity, IActivity? previous)
    {
        // Only an activity becoming current deselects; when the last one closes the argument is
        // null and the selection stays.
        if (activity is not null)
        {
            Deselect();
        }
    }

    private void OnStructureEvent(object? sender, StructureEventArgs args)
    {
        // Handled before the selection check because a moved structure need not be the selected
        // one.
        if (args.eventType == StructureEventType.StructureMoved)
        {
            PutBackOnModelTile(StructureController.Instance?.GetStructure(args.structure));
        }

        // Pieces are matched by unique id, so the event's structure need not be the same object as
        // the selected one.
        if (selection.GetSingleSelection() is not { Structure: { } selected } instance || selected.GetUniqueId() != args.structure.GetUniqueId())
        {
            return;
        }

        // Finished construction ends the selection only for debris and blocked structures; an
        // ordinary building stays selected after an upgrade.
        if (args.eventType == StructureEventType.StructureConstructionCompleted && (instance.IsDebris || instance.IsBlockedStructure))
        {
            Deselect();
        }
        else if (args.eventType == StructureEventType.StructureDemolished)
        {
            Deselect();
        }
    }

    private void OnVanityStructureEvent(object? sender, VanityStructureEventArgs args)
    {
        if (args.eventType == VanityStructureEventType.Moved && StructureController.Instance?.GetStructure(args.x, args.y) is { } moved && moved.IsVanityStructure())
        {
            PutBackOnModelTile(moved);
        }

        // Vanity pieces are matched by subtype and tile together, so demolishing an identical
        // piece on another tile leaves the selection alone.
        if (args.eventType == VanityStructureEventType.Demolished && selection.GetVanitySelection() is { } vanity
            && vanity.GetSubtype() == args.vanityStructure?.Subtype && vanity.GetX() == args.x && vanity.GetY() == args.y)
        {
            Deselect();
        }
    }

    /// <summary>
    /// The event's details are not examined: any production change refreshes the panel for whatever
    /// is selected.
    /// </summary>
    private void OnUnitProductionEvent(object? sender, ProductionQueueEventArgs args) => UpdateActionsPanel(true);

    // A piece whose model tile changed while it is not being moved stands on its model tile again: a move the
    // server refused puts the model back and raises the move once more.
    private void PutBackOnModelTile(StructureInstance? instance)
    {
        // A piece among the previews is still being placed by the player, and snapping it back
        // would undo the drag.
        if (!EngineObject.IsAlive(instance) || previewController.GetPreviewStructures().Contains(instance!))
        {
            return;
        }

        Vector3 tile = CityTerrainManager.GetTilePosition(instance!.GetX(), instance.GetY(), 0f);
        // A piece already on its tile is left untouched, which spares a grid refresh after a move
        // that ended where the model says.
        if (instance.Transform.Position != tile)
        {
            instance.ResetPreviewPosition();
            instance.SetPosition(tile);
            CityTerrainManager.Instance?.RefreshGrid();
        }
    }
}
