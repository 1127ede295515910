using System.Numerics;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Features.City.Terrain;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.City.Actions;

public sealed partial class CityViewActionsPanel
{
    /// <summary>
    /// Whether a corner of the structure's footprint lies closer to a screen edge than the paddings (pixels) allow, so
    /// the camera must move for the panel around it to fit.
    /// </summary>
    public static bool RequiresCameraMovement(StructureInstance instance, float top, float bottom, float left, float right)
    {
        if (CameraManager.GetCityCameras().camera3D is not { } camera)
        {
            return false;
        }

        float tile = CityTerrainManager.GetTileSize(10);
        Vector3 position = instance.Transform.Position;
        Vector3 origin = new(position.X, 0f, position.Z);
        Vector3 across = new(tile * instance.GetWidth(), 0f, 0f);
        Vector3 deep = new(0f, 0f, tile * instance.GetHeight());
        ReadOnlySpan<Vector3> corners = [origin, origin + across + deep, origin + deep, origin + across];
        foreach (Vector3 corner in corners)
        {
            Vector3 screen = camera.WorldToScreenPoint(corner);
            if (screen.Y < bottom || screen.Y > camera.PixelHeight - top || screen.X < left || screen.X > camera.PixelWidth - right)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The label's height offset and the panel's scale at a zoom level (0 farthest, 1 nearest).</summary>
    public (float yOffset, float scale) ZoomScaling(float zoomLevel)
    {
        float t = Math.Clamp(zoomLevel, 0f, 1f);
        return (minimumYOffset + (t * (FullZoomYOffset - minimumYOffset)), minimumZoomScaling + (t * (1f - minimumZoomScaling)));
    }

    // Placement follows the camera only while it changes, so a still city recomputes nothing.
    protected override void LateUpdate()
    {
        if (CityTileSelectionController.Instance is not { } controller)
        {
            return;
        }

        var camera = controller.controller;
        bool cameraChanging = camera != null && (camera.IsMoving() || camera.IsZooming() || camera.IsFocusing());
        if (cameraChanging || controller.isDraggingStructure)
        {
            MoveToSelectedTile(AdjustScaleByZoom(camera));
        }
    }

    private float AdjustScaleByZoom(ZorvikCameraController? camera)
    {
        if (camera == null)
        {
            return FullZoomYOffset;
        }

        (float yOffset, float scale) = ZoomScaling(camera.actualZoomLevel);
        Vector3 uniform = new(scale, scale, scale);
        if (textContainer != null)
        {
            textContainer.LocalScale = uniform;
        }

        if (selectionContainerTransform != null)
        {
            selectionContainerTransform.LocalScale = uniform;
        }

        return yOffset;
    }

    private void MoveToSelectedTile(float yOffset)
    {
        if (SelectedStructureInstance is not { } instance)
        {
            return;
        }

        var cameras = CameraManager.GetCityCameras();
        Vector3 anchor = instance.Transform.Position;
        if (selectionContainerTransform != null)
        {
            // The footprint's middle stands in for the buttons' anchor, so the arc hangs under the structure itself. The
            // walls ring the whole city from an origin of their own, which is where their arc belongs: their footprint's
            // middle lies beyond the city's corner, off the screen.
            Vector2 centre = instance.Structure?.GetStructureType() == StructureType.Walls ? new Vector2(anchor.X, anchor.Z) : instance.GetStructureCenter();
            CameraManager.WorldToOverlayPosition(new Vector3(centre.X, 0f, centre.Y), (RectTransform)Transform, cameras, out Vector2 ground);
            selectionContainerTransform.AnchoredPosition = ground;
        }

        if (textContainer != null)
        {
            CameraManager.WorldToOverlayPosition(LabelAnchor(instance, anchor, yOffset), (RectTransform)Transform, cameras, out Vector2 label);
            textContainer.AnchoredPosition = label;
        }
    }

    private static Vector3 LabelAnchor(StructureInstance instance, Vector3 anchor, float yOffset)
    {
        if (instance.IsBlockedStructure)
        {
            return new Vector3(anchor.X, 5f, anchor.Z);
        }

        if (instance.Structure?.GetStructureType() == StructureType.Walls)
        {
            return new Vector3(anchor.X + 35f, yOffset, anchor.Z + 50f);
        }

        float tile = CityTerrainManager.GetTileSize(10);
        return new Vector3(anchor.X + (tile * instance.GetWidth()), yOffset, anchor.Z + (tile * instance.GetHeight()));
    }
}
