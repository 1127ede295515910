using System.Numerics;

namespace Zorvikar.Client.Ui.Hud.Camera;

/// <summary>A camera controller that can jump to a position at once.</summary>
public interface IAdvancedCameraController
{
    void SnapCameraPosition(Vector3 position);
}
