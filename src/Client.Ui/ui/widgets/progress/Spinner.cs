using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Widgets.Progress;

/// <summary>Turns its node clockwise about its own z axis at a steady speed, a step every physics step.</summary>
public class Spinner : Component
{
    /// <summary>Degrees a second.</summary>
    public float spinnerRotationSpeed { get; set; } = 400f;

    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        Transform.Rotate(0f, 0f, -spinnerRotationSpeed * Time.FixedDeltaTime);
    }
}
