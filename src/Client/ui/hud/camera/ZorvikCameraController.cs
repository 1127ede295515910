using System.Numerics;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Hud.Camera;

/// <summary>The game's controller of a view's camera: its zoom between closest and farthest, its ground point and its movement events.</summary>
public sealed class ZorvikCameraController : Component, IAdvancedCameraController
{
    private float zoom;

    /// <summary>Raised when the controller becomes active.</summary>
    public event Action? CameraEnabled;

    /// <summary>Raised when the zoom changes.</summary>
    public event Action? CameraZoomed;

    /// <summary>Raised each frame the camera moves; the flag tells a tracked movement.</summary>
    public event Action<bool>? CameraMoved;

    public event Action? CameraStopped;

    /// <summary>0 fully zoomed in, 1 fully zoomed out.</summary>
    public float actualZoomLevel => zoom;

    /// <summary>Where the centre of the view meets the ground plane.</summary>
    public Vector3 groundPoint { get; private set; }

    public bool IsMoving() => false;

    /// <summary>Sets the zoom (clamped to 0..1) and announces it.</summary>
    public void SetZoomLevel(float level)
    {
        zoom = Math.Clamp(level, 0f, 1f);
        CameraZoomed?.Invoke();
    }

    /// <summary>Moves the view's ground point, announcing the move and then the stop.</summary>
    public void MoveTo(Vector3 point, bool tracked = false)
    {
        groundPoint = point;
        Transform.Position = point;
        CameraMoved?.Invoke(tracked);
        CameraStopped?.Invoke();
    }

    /// <summary>One frame of a movement still under way: the ground point moves and the move is announced, no stop yet.</summary>
    public void DragTo(Vector3 point, bool tracked = false)
    {
        groundPoint = point;
        Transform.Position = point;
        CameraMoved?.Invoke(tracked);
    }

    /// <summary>Moves the view onto a structure's scene object; the viewport point and zoom settings are for the animated camera.</summary>
    public void FocusOnStructure(Component structureObject, Vector3 viewportPoint, bool preventCameraManipulation, float zoomSpeed, bool zoomOnStructure) =>
        MoveTo(structureObject.Transform.Position);

    /// <summary>Jumps to the position at once.</summary>
    public void SnapCameraPosition(Vector3 position) => MoveTo(position);

    protected override void OnEnable() => CameraEnabled?.Invoke();
}
