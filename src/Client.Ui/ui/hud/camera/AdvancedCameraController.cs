/*
 * Declares the camera contract's events, queries and commands as abstract members, so a subclass
 * supplies the dragging, zooming, following and locking. The one member with a body looks up the
 * current world map controller on each call, keeps no reference to it, and gives null when there
 * is none.
 */
using System.Numerics;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Engine;
using EngineCamera = Zorvikar.Engine.Rendering.Camera;

namespace Zorvikar.Client.Ui.Hud.Camera;

/// <summary>The abstract scene component behind the camera contract; it has no state of its own.</summary>
public abstract class AdvancedCameraController : Component, IAdvancedCameraController
{
    /// <summary>
    /// CoreSelectionController listens to this through the interface and clears both of its
    /// pending-tap flags without looking at the argument. Raising it with false therefore cancels a
    /// press still waiting to become a tap, just as true does.
    /// </summary>
    public abstract event DragChanged? OnDragChanged;

    public abstract event Action? CameraEnabled;

    public abstract event Action<bool>? CameraMoved;

    public abstract event Action? CameraZoomed;

    public abstract event Action? CameraStopped;

    public abstract event Action? ZoomCompleted;

    public abstract void ClearFollowSelection();

    public abstract EngineCamera? GetCamera();

    public abstract Vector3 GetCameraOffset();

    public abstract SceneObject? GetFollowSelectionObject();

    public abstract bool HasFollowSelection();

    public abstract bool IsCameraLocked();

    public abstract bool IsDragging();

    public abstract bool IsManipulatingCamera();

    public abstract bool IsMoving();

    public abstract bool IsZooming();

    public abstract void LockCamera(bool stopCamera);

    public abstract void SetCameraPosition(Vector3 position);

    public abstract void SetFollowSelection(SceneObject? node, float followOffsetY);

    public abstract void SnapCameraPosition(Vector3 targetPosition);

    public abstract void UnlockCamera();

    /// <summary>The builder of the realm the world map shows; none outside the world map.</summary>
    public IWorldBuilder? GetWorldBuilder() => CoreWorldMapController.Instance?.GetWorldBuilder();
}
