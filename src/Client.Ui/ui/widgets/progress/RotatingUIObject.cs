using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Widgets.Progress;

/// <summary>A node a <see cref="UIRotator"/> spins, with its speed in degrees a second.</summary>
public struct RotatingUIObject
{
    public Transform? transform;
    public float speed;
}
