using System.Numerics;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Hud.Camera;

/// <summary>The camera contract that selection and world-map control hold a view's camera controller through.</summary>
public interface IAdvancedCameraController : ICameraController
{
    event Action? CameraEnabled;

    bool IsDragging();

    bool IsZooming();

    bool IsMoving();

    bool IsManipulatingCamera();

    bool IsCameraLocked();

    void LockCamera(bool stopCamera);

    void UnlockCamera();

    void SetFollowSelection(SceneObject? node, float followOffsetY);

    bool HasFollowSelection();

    SceneObject? GetFollowSelectionObject();
}
