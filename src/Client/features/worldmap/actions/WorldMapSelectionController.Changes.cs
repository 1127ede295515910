/*
 * Answers the selection's SelectionChanged event, which OnEnable hooks to OnSelectionChanged. The
 * handler cancels a follow that is still waiting, then tries its cases in a fixed order: a march
 * in the own realm, a living brakka, no cell, and last an occupied or empty cell. Marches and
 * brakka are followed by the camera, while cells get the marker and a camera move.
 * ActivateActionsPanel keeps the panel in currentActionsPanel, where HideActionPanel finds it
 * later.
 */
using System.Collections;
using System.Numerics;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Contracts.Shared;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.Objects;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Features.WorldMap.Actions;

// What a new selection does: the marker, the camera, the actions panel of the realm being viewed, and the sound.
public sealed partial class WorldMapSelectionController
{
    /// <summary>Landmarks stand on 3 × 3 cells around their anchor.</summary>
    public const int LandmarkSearchSize = 3;

    /// <summary>The marker the selected cell shows; none when the scene has none.</summary>
    public WorldTileSelect? tileMarker { get; set; }

    /// <summary>Whether the player is looking at the own realm.</summary>
    public static bool IsCurrentRealm() =>
        Player.GetCurrentPlayer() is { } player && CoreWorldMapController.Instance is { } controller && player.GetRealmUid() == controller.GetViewingRealm();

    /// <summary>The own realm's actions panel, or the region view's elsewhere, shown and made the current one.</summary>
    public WorldMapBaseActionsPanel? ActivateActionsPanel(bool homeRealm)
    {
        // Stored even when null, so without a heads-up display a later HideActionPanel does
        // nothing.
        currentActionsPanel = GetCurrentActionsPanel(homeRealm);
        currentActionsPanel?.SceneObject.SetActive(true);
        return currentActionsPanel;
    }

    /// <summary>
    /// Goes through ShowOnHud but leaves currentActionsPanel alone; ActivateActionsPanel is what
    /// records the panel.
    /// </summary>
    public static WorldMapBaseActionsPanel? GetCurrentActionsPanel(bool homeRealm)
    {
        if (BaseHud.Instance == null)
        {
            return null;
        }

        return homeRealm ? WorldMapActionsPanel.ShowOnHud() : RegionViewActionsPanel.ShowOnHud();
    }

    public void HideActionPanel() => currentActionsPanel?.Hide();

    private void OnSelectionChanged(ICurrentSelection changed)
    {
        // A follow still waiting for the former march would otherwise take the camera away from
        // the new selection.
        StopRoutine(delayedMarchSelectCadence);
        delayedMarchSelectCadence = null;
        bool homeRealm = IsCurrentRealm();
        CoreWorldMapController? controller = CoreWorldMapController.Instance;
        long realm = controller?.GetViewingRealm() ?? 0;
        string? subtype = controller?.GetViewingRealmSubtype();
        RealmVector? cell = selection.GetSelection();

        // In another realm a selected march is passed over here and handled by its cell.
        if (homeRealm && selection.GetSelectedMarch() is { } march)
        {
            ClearMarker();
            // The cell is null when the march was picked off the realm; the panel then gets the
            // march's destination.
            ActivateActionsPanel(true)?.SetMarchSelection(subtype, realm, cell ?? new RealmVector(march.DestinationX, march.DestinationY), march);
            if (march.Owner is { } owner && controller?.MarchController?.GetMarch(owner.GetUniqueId(), march.Id) is { } shown)
            {
                shown.SetSelected(true);
                delayedMarchSelectCadence = StartRoutine(FollowWhenDrawn(shown));
            }

            PlaySound();
            return;
        }

        // The selection may still hold a brakka that has been destroyed; it then counts as a plain
        // cell.
        if (selection.GetSelectable() is WorldMapBrakka brakka && EngineObject.IsAlive(brakka))
        {
            ActivateActionsPanel(true)?.SetBrakkaSelection(subtype, realm, cell ?? new RealmVector(0, 0), brakka);
            Follow(brakka.SceneObject, BrakkaFollowHeight);
            PlaySound();
            return;
        }

        // Nothing is selected any more, so this ends without a sound.
        if (cell == null)
        {
            ClearMarker();
            HideActionPanel();
            return;
        }

        RealmCache? cache = SharedWorldMapUtils.GetRealmCache(realm);
        PlaceMarker(cell, cache);
        if (IsOccupied(cache, cell))
        {
            // With the search panel open the zoom is set first and the camera aims one cell lower
            // on both axes: for cell (40, 25) it goes to (39, 24), while the panel still gets (40,
            // 25).
            if (searchPanelActive && cameraController is ZorvikCameraController zoom)
            {
                zoom.SetCameraZoom(searchZoomLevel, false);
                controller?.ZoomToTile(cell.x - 1, cell.y - 1, true);
            }
            else
            {
                controller?.ZoomToTile(cell.x, cell.y, true);
            }

            ActivateActionsPanel(homeRealm)?.SetTileSelection(subtype, realm, cell);
        }
        else
        {
            // Without a world map an empty cell keeps the marker placed above but gets no panel,
            // camera move or sound.
            if (cache?.GetWorldMap() == null)
            {
                return;
            }

            ActivateActionsPanel(homeRealm)?.SetTileSelection(subtype, realm, cell);
            controller?.ZoomToTile(cell.x, cell.y, true);
        }

        PlaySound();
    }

    // Not empty in the cache (a cell whose grid is not cached yet counts so: its panel asks the server what is there),
    // a territory node's ground, or a landmark's.
    private static bool IsOccupied(RealmCache? cache, RealmVector cell) =>
        !SharedWorldMapUtils.IsEmptyTile(cache, cell.x, cell.y)
        || SharedWorldMapUtils.GetTerritoryNodeAt(cache, cell.x, cell.y) != null
        || SharedWorldMapUtils.GetLocationByCategoryAt(cache, LocationCategoryTypeConverter.Get(LocationCategoryType.Landmarks), cell.x, cell.y, LandmarkSearchSize, LandmarkSearchSize) != null;

    private IEnumerator FollowWhenDrawn(AbstractWorldMapMarch shown)
    {
        // The march's world object is used right after this, so the routine waits until there is
        // one.
        yield return new WaitUntil(shown.HasWorldObject);
        Follow(shown.GetWorldObject().SceneObject, MarchFollowHeight);
        delayedMarchSelectCadence = null;
    }

    private void Follow(SceneObject node, float height) => cameraController?.SetFollowSelection(node, height);

    private void PlaceMarker(RealmVector cell, RealmCache? cache)
    {
        if (CoreWorldMapController.Instance?.GetWorldBuilder() is not { } builder)
        {
            return;
        }

        Vector3 centre = builder.GetWorldPositionCenter(cell.x, cell.y);
        SharedPlayerUtils.GetServiceNoErrors<ILightingService>()?.SetWorldTileSelectionPosition(centre);
        // With no cached map the blocking is null, which does not equal Blocked, so the marker
        // takes its free-cell colours.
        tileMarker?.Set(true, cache?.GetWorldMap()?.GetTileBlocking(cell.x, cell.y) == TileBlocking.Blocked, centre);
    }

    private void ClearMarker()
    {
        SharedPlayerUtils.GetServiceNoErrors<ILightingService>()?.ClearWorldTileSelectionPosition();
        // The position is ignored when hiding, and an already hidden marker does not play "Off"
        // again.
        tileMarker?.Set(false, false, Vector3.Zero);
    }

    private static void PlaySound() => SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayActionSelection();
}
