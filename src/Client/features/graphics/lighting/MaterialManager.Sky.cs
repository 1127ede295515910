using Zorvikar.Engine.Rendering;
using Color = Zorvikar.Engine.Color;

namespace Zorvikar.Client.Features.Graphics.Lighting;

public sealed partial class MaterialManager
{
    private static readonly int SkyReflectionColorId = Shader.PropertyToId("_SkyReflectionColor");

    /// <summary>Publishes the sky's reflection colour (its middle band); the reflection cube comes with the sky renderer.</summary>
    public void UpdateSky(Color top, Color mid, Color bottom, Color horizon, Color ground) =>
        Shader.SetGlobalColor(SkyReflectionColorId, mid);
}
