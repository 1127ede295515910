namespace Zorvikar.Engine.Rendering;

/// <summary>Which faces a shader leaves undrawn.</summary>
public enum CullMode
{
    Off = 0,
    Front = 1,
    Back = 2,
}
