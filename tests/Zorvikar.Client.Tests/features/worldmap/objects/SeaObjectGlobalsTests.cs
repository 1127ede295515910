/*
 * Checks which material settings a floating prop reads once at its start and which it reads again
 * later, by changing them on the manager in between.
 */
using Zorvikar.Client.Features.Graphics.Lighting;
using Zorvikar.Client.Features.WorldMap.Objects;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.WorldMap.Objects;

/// <summary>A floating prop takes the world's scale and shader quality when it starts, and the wind each time it moves, from the material manager through the session's lighting.</summary>
public sealed class SeaObjectGlobalsTests : IDisposable
{
    private readonly PlayerWorld world = new();
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });

    public void Dispose()
    {
        engine.Dispose();
        world.Dispose();
    }

    [Theory]
    [InlineData(WorldShaderQuality.Low, 2f, 0.5f, true)]
    [InlineData(WorldShaderQuality.High, 4f, 0.25f, false)]
    public void ThePropReadsTheWorldsScaleAndQualityOnStartAndTheWindOnEachMove(WorldShaderQuality quality, float scalar, float inverse, bool low)
    {
        // The manager is filled before the first step, because the prop starts in that step and
        // takes its values then. The inverse is one divided by the scale, so 4 gives 0.25.
        var materials = new SceneObject("Materials").AddComponent<MaterialManager>();
        materials.worldShaderQuality = quality;
        materials.worldGlobalScalar = scalar;
        materials.windStrength = 0.3f;
        var prop = new SceneObject("Buoy", new SceneObject("Rest place")).AddComponent<SeaObject>();

        engine.Step();
        Assert.Equal((scalar, inverse, low, 0.3f), (prop.worldGlobalScalar, prop.worldGlobalScalarInv, prop.isWorldLowQuality, prop.windStrength));

        materials.windStrength = 0.9f;
        materials.worldGlobalScalar = 8f;
        prop.GetMaterialGlobals(true);
        // The scale keeps its starting value although the manager now says 8, while the wind
        // follows to 0.9.
        Assert.Equal((scalar, 0.9f), (prop.worldGlobalScalar, prop.windStrength));
    }
}
