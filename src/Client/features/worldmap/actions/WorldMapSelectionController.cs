using System.Numerics;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.WorldMap.Actions;

/// <summary>
/// Turns a tap on the world map into its selection: the cell under the pointer, handed to the ring of the player's
/// own realm or to the region view's panel. A press that became a drag, or began on the interface, never selects;
/// a press beside an open window closes it instead. It sits on the world camera's node.
/// </summary>
public sealed class WorldMapSelectionController : CoreSelectionController
{
    /// <summary>A release later than this after the press is a long press and never selects.</summary>
    public const float MaxTapSeconds = 1.0f;

    private static readonly Plane Ground = new(Vector3.UnitY, 0f);

    private readonly WorldMapSelection selection = new();
    private double pressTime;

    public WorldMapSelection Selection => selection;

    public override ICurrentSelection GetCurrentSelection() => selection;

    public override void HandleSelection() => HandleTouchSelection();

    // The desktop's left button arrives as the engine's touch 0, so the touch rules serve the mouse too.
    public override void HandleMouseSelection()
    {
    }

    public override void HandleTouchSelection()
    {
        if (Input.TouchCount != 1)
        {
            validSelection = false;
            return;
        }

        Touch touch = Input.GetTouch(0);
        if (touch.Phase == TouchPhase.Began)
        {
            BeginPress(touch);
        }
        else if (touch.Phase == TouchPhase.Ended)
        {
            bool tap = validSelection && Time.UnscaledTime - pressTime <= MaxTapSeconds && !IsTouchOverUI(touch.FingerId);
            validSelection = false;
            if (tap)
            {
                OnFireButtonUp();
            }
        }
    }

    public override void OnFireButtonDown() => pressTime = Time.UnscaledTime;

    public override void OnFireButtonUp()
    {
        if (selectionCamera is not { } camera)
        {
            return;
        }

        // The pointer counts from the window's top, the camera's pixels from its bottom.
        Vector3 position = GetInputPosition();
        Ray ray = camera.ScreenPointToRay(new Vector2(position.X, Zorvikar.Engine.Runtime.Screen.Height - position.Y));
        if (TileUnder(ray) is { } tile)
        {
            SelectTile(tile.x, tile.y);
        }
    }

    /// <summary>Selects the cell, brings the camera over it and hands it to the panel of the realm being viewed.</summary>
    public void SelectTile(int x, int y)
    {
        if (CoreWorldMapController.Instance is not { } controller)
        {
            return;
        }

        var vector = new RealmVector(x, y);
        selection.SelectTile(vector, null, true);

        // The ring keeps to the tile while the camera glides there, so it ends in the middle of the view.
        controller.ZoomToTile(x, y, true);
        long realm = controller.GetViewingRealm();
        string? subtype = controller.GetViewingRealmSubtype();
        if (Player.GetCurrentPlayer()?.GetRealmUid() == realm)
        {
            BaseHud.GetWorldMapActionsPanel()?.SetTileSelection(subtype, realm, vector);
        }
        else
        {
            BaseHud.GetRegionViewActionsPanel()?.SetTileSelection(subtype, realm, vector);
        }
    }

    /// <summary>The cell where the ray meets the ground; none for a ray that never comes down to it.</summary>
    public static RealmVectorStruct? TileUnder(Ray ray)
    {
        if (CoreWorldMapController.Instance?.GetWorldBuilder() is not { } builder)
        {
            return null;
        }

        Vector3 direction = Vector3.Normalize(ray.Direction);
        float along = Vector3.Dot(Ground.Normal, direction);
        if (along >= 0f)
        {
            return null;
        }

        float distance = -(Vector3.Dot(Ground.Normal, ray.Origin) + Ground.D) / along;
        Vector3 point = ray.Origin + (direction * distance);
        return builder.GetTilePosition(point.X, point.Z);
    }

    private void BeginPress(Touch touch)
    {
        validSelection = false;
        if (IsTouchOverUI(touch.FingerId))
        {
            return;
        }

        if (ActivityManager.HasActivity())
        {
            ActivityManager.Close(false);
            return;
        }

        if (cameraController is { } camera && (camera.IsDragging() || camera.IsCameraLocked()))
        {
            return;
        }

        validSelection = true;
        OnFireButtonDown();
    }
}
