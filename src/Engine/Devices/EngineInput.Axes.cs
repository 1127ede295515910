namespace Zorvikar.Engine.Devices;

public sealed partial class EngineInput
{
    /// <summary>The axis of the mouse wheel: 0.1 for each notch turned away from the user this frame.</summary>
    public const string ScrollWheelAxis = "Mouse ScrollWheel";

    /// <summary>A named axis's value this frame; an axis that does not exist reads 0 with a logged error.</summary>
    public float GetAxis(string name)
    {
        switch (name)
        {
            case ScrollWheelAxis:
                return current.Wheel.Y * 0.1f;
            default:
                EngineConsole.LogError($"There is no input axis named \"{name}\".");
                return 0f;
        }
    }
}
