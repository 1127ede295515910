using System.Numerics;
using Zorvikar.Client.Ui.Hud.Particles;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Particles;
using Color = Zorvikar.Engine.Color;
using WeatherType = Zorvikar.Client.Features.Graphics.Lighting.WeatherEffectManager.WeatherType;

namespace Zorvikar.Client.Features.Graphics.Lighting;

/// <summary>
/// The five weather effects, built in code: each a particle set of one falling box-shaped tile under a looper, with
/// the look of its kind (long fast streaks of rain, a heavier storm, slow large snow, drifting ash, fast low sand).
/// </summary>
public static class WeatherBlueprints
{
    /// <summary>Particles a tile holds at most (the tiles of an effect together hold six times as many).</summary>
    public const int ParticlesPerTile = 500;

    private static readonly Dictionary<WeatherType, (Color Color, float Size, float Speed, float Lifetime, float Rate, Vector3 Box)> Looks = new()
    {
        [WeatherType.Rain] = (new Color(0.42f, 0.48f, 0.6f, 0.85f), 0.3f, 18f, 2f, 220f, new Vector3(40f, 24f, 1f)),
        [WeatherType.RainStorm] = (new Color(0.36f, 0.4f, 0.5f, 0.9f), 0.34f, 24f, 1.6f, 300f, new Vector3(40f, 24f, 1f)),
        [WeatherType.Snow] = (new Color(1f, 1f, 1f, 0.9f), 0.45f, 3f, 8f, 60f, new Vector3(40f, 24f, 1f)),
        [WeatherType.Ash] = (new Color(0.35f, 0.33f, 0.32f, 0.8f), 0.35f, 2.5f, 9f, 50f, new Vector3(40f, 24f, 1f)),
        [WeatherType.Sand] = (new Color(0.85f, 0.72f, 0.5f, 0.6f), 0.3f, 10f, 3f, 160f, new Vector3(40f, 24f, 1f)),
    };

    public static Blueprint<WeatherEffect> Effect(WeatherType type)
    {
        var tile = Tile(type);
        var particles = Blueprint.Create(type + " Particles", root =>
        {
            // Looped, a particle lives the loop time and the looper's last second: its authored life, in which it
            // falls the volume's height before it is lifted by as much.
            root.AddComponent<ParticleLooper>().loopTime = Looks[type].Lifetime - ParticleLooper.LoopTimeBuffer;
            tile.Instantiate(root, BlueprintPlacement.KeepBlueprintPlacement);
        });
        return Blueprint.Create(type + " Weather", root =>
        {
            var effect = root.AddComponent<WeatherEffect>();
            effect.weatherType = type;
            effect.particlesBlueprint = particles;
            effect.tileBlueprint = tile;
            return effect;
        });
    }

    /// <summary>Gives a manager the five effects.</summary>
    public static void Assign(WeatherEffectManager manager)
    {
        manager.rainWeatherRef = Effect(WeatherType.Rain);
        manager.rainStormWeatherRef = Effect(WeatherType.RainStorm);
        manager.snowWeatherRef = Effect(WeatherType.Snow);
        manager.ashWeatherRef = Effect(WeatherType.Ash);
        manager.sandWeatherRef = Effect(WeatherType.Sand);
    }

    private static Blueprint Tile(WeatherType type)
    {
        var look = Looks[type];
        return Blueprint.Create(type + " Tile", root =>
        {
            // The box emits along its +z; turned a quarter about x, its particles fall straight down.
            root.Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
            var system = root.AddComponent<ParticleSystem>();
            system.Shape = ParticleShape.Box;
            system.BoxSize = look.Box;
            system.StartLifetime = look.Lifetime;
            system.StartSpeed = look.Speed;
            system.StartSize = look.Size;
            system.StartColor = look.Color;
            system.StartColorMax = look.Color;
            system.RateOverTime = look.Rate;
            system.MaxParticles = ParticlesPerTile;
            system.Prewarm = true;
            var renderer = root.AddComponent<ParticleSystemRenderer>();
            renderer.SharedMaterial = new Material(Shader.Find("Zorvikar/Particles")!, type + " Weather") { Color = Color.White };
            root.Layer = WeatherLayer;
        }, startsActive: true);
    }

    /// <summary>The layer only the weather cameras draw.</summary>
    public const int WeatherLayer = 9;
}
