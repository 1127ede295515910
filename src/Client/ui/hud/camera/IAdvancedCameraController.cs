/*
 * Adds to the basic camera controller the events for dragging, zooming and moving, queries that
 * poll the same activities, and commands that lock, place or tie the view to a scene object.
 */
using System.Numerics;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Hud.Camera;

/// <summary>The camera contract that selection and world-map control hold a view's camera controller through.</summary>
public interface IAdvancedCameraController : ICameraController
{
    event DragChanged? OnDragChanged;

    event Action? CameraEnabled;

    /// <summary>
    /// The flag marks a tracked movement; ZorvikCameraController raises this on each DragTo, and
    /// follows it with CameraStopped only in MoveTo.
    /// </summary>
    event Action<bool>? CameraMoved;

    event Action? CameraZoomed;

    event Action? CameraStopped;

    event Action? ZoomCompleted;

    bool IsDragging();

    bool IsZooming();

    bool IsMoving();

    bool IsManipulatingCamera();

    bool IsCameraLocked();

    Vector3 GetCameraOffset();

    void LockCamera(bool stopCamera);

    void UnlockCamera();

    void SetCameraPosition(Vector3 position);

    void SnapCameraPosition(Vector3 targetPosition);

    void SetFollowSelection(SceneObject? node, float followOffsetY);

    void ClearFollowSelection();

    bool HasFollowSelection();

    SceneObject? GetFollowSelectionObject();
}
