using System.Numerics;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.City.Effects;

/// <summary>
/// A flat shadow sprite turned to match a directional light and stretched by how the light falls on its parent: its
/// front scale when the light runs along the parent's heading, its side scale when it crosses it. While the game runs
/// it is turned only by a <see cref="BillboardShadowManager"/>.
/// </summary>
public sealed class BillboardShadow : Component
{
    public const float OneNinetieth = 1f / 90f;

    public BillboardType billboardType;
    public Light? lightOverride;
    public float frontScale = 1f;
    public float sideScale = 1f;

    private Transform? cachedTransform;

    public enum BillboardType
    {
        Forward = 0,
        Vertical = 1,
    }

    private Transform OwnTransform => cachedTransform ??= Transform;

    /// <summary>Follows <paramref name="light"/> instead of the sun; ignored where the scene has no lighting.</summary>
    public void SetLightOverride(Light? light)
    {
        if (SharedPlayerUtils.GetServiceNoErrors<ILightingService>()?.HasLighting() == true)
        {
            lightOverride = light;
        }
    }

    public void UpdateLightState(BillboardShadowLightState lightState)
    {
        if (lightState.shadows == LightShadows.None || lightState.type != LightType.Directional)
        {
            return;
        }

        var own = OwnTransform;
        if (billboardType == BillboardType.Vertical)
        {
            own.Rotation = Rotations.Euler(0f, lightState.eulerAngles.Y, 0f);
        }
        else
        {
            own.Forward = lightState.forward;
        }

        if (frontScale == sideScale)
        {
            return;
        }

        var parentYaw = own.Parent?.EulerAngles.Y ?? 0f;
        var d = lightState.eulerAngles.Y - parentYaw;
        var t = MathF.Min(MathF.Abs(MathF.Abs(MathF.Abs(d) - 180f) - 90f) * OneNinetieth, 1f);
        own.LocalScale = new Vector3(sideScale + (t * (frontScale - sideScale)), 1f, 1f);
    }

    protected override void Awake() => cachedTransform = Transform;
}
