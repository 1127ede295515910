using System.Numerics;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>
/// The camera over the world map and the builder of the tiles it looks at. The moves and events default to a
/// camera that stands still, so a controller that only traces the view implements the first two members alone.
/// </summary>
public interface ICameraController
{
    /// <summary>Raised once the camera has come to rest.</summary>
    event Action? CameraStopped
    {
        add { }
        remove { }
    }

    /// <summary>Raised each frame the camera moves; the flag tells a move that follows a tracked object.</summary>
    event Action<bool>? CameraMoved
    {
        add { }
        remove { }
    }

    event Action? CameraZoomed
    {
        add { }
        remove { }
    }

    /// <summary>Raised when a drag starts (true) or ends (false).</summary>
    event DragChanged? OnDragChanged
    {
        add { }
        remove { }
    }

    event Action? ZoomCompleted
    {
        add { }
        remove { }
    }

    /// <summary>The engine camera; none while the map has no camera.</summary>
    Camera? GetCamera();

    /// <summary>The builder of the shown realm; none while no realm is built.</summary>
    IWorldBuilder? GetWorldBuilder();

    /// <summary>The camera's position relative to the ground point it looks at.</summary>
    Vector3 GetCameraOffset() => Vector3.Zero;

    /// <summary>Moves the camera smoothly to the position.</summary>
    void SetCameraPosition(Vector3 position)
    {
    }

    /// <summary>Places the camera at the position at once.</summary>
    void SnapCameraPosition(Vector3 position)
    {
    }

    /// <summary>Stops following a selected object.</summary>
    void ClearFollowSelection()
    {
    }
}
