using System.Numerics;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.City.Effects;

/// <summary>What a billboard shadow needs of a light: its direction, rotation, shadow mode and kind.</summary>
public readonly struct BillboardShadowLightState
{
    public readonly Vector3 forward;
    public readonly Vector3 eulerAngles;
    public readonly LightShadows shadows;
    public readonly LightType type;

    public BillboardShadowLightState(Light light)
    {
        forward = light.Transform.Forward;
        eulerAngles = light.Transform.EulerAngles;
        shadows = light.Shadows;
        type = light.Type;
    }
}
