using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Particles;

namespace Zorvikar.Client.Features.WorldMap.Objects;

/// <summary>
/// The particle effects of a city's teleport, played once each: sparks rising from the cell as the city leaves it, and
/// sparks falling onto the new cell as it arrives. Each is one burst, so a copy ends by itself.
/// </summary>
public static class TeleportParticlesBlueprint
{
    /// <summary>The side of the square the sparks come from, in world units: about a city's block.</summary>
    public const float Side = 2.4f;

    /// <summary>Sparks in a burst.</summary>
    public const int Sparks = 48;

    private static readonly Color Spark = new(0.75f, 0.95f, 1f, 1f);

    public static readonly Blueprint<ParticleSystem> Out = Blueprint.Create("Teleport Out Particles", root => Build(root, 1.5f, rising: true));

    public static readonly Blueprint<ParticleSystem> In = Blueprint.Create("Teleport In Particles", root => Build(root, 4f, rising: false));

    private static ParticleSystem Build(SceneObject root, float height, bool rising)
    {
        var sparks = root.AddComponent<ParticleSystem>();
        sparks.Shape = ParticleShape.Box;
        sparks.BoxSize = new Vector3(Side, 0.05f, Side);
        sparks.ShapePosition = new Vector3(0f, height, 0f);
        sparks.Loop = false;
        sparks.PlayOnAwake = false;
        sparks.Duration = 0.5f;
        sparks.RateOverTime = 0f;
        sparks.Bursts.Add(new ParticleBurst(0f, Sparks));
        sparks.StartSpeed = 0f;
        sparks.GravityModifier = rising ? -0.8f : 0.8f;
        sparks.StartLifetime = new FloatRange(0.6f, 0.8f);
        sparks.StartSize = new FloatRange(0.3f, 0.5f);
        sparks.StartColor = Spark;
        sparks.StartColorMax = Color.White;
        sparks.ColorOverLifetime = new ColorGradient((0f, Color.White), (1f, Color.White with { A = 0f }));
        root.AddComponent<ParticleSystemRenderer>().SharedMaterial = new Material(Shader.Find("Zorvikar/Particles")!, root.Name) { Color = Color.White };
        return sparks;
    }
}
