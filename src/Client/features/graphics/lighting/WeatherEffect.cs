/*
 * Builds, tiles, scrolls and fades one kind of falling weather. Init must come first: it creates
 * the looper and first tile, records the authored shape, collects the materials and adds up to
 * five copies. UpdateWeather then turns the authored shape and screen aspect into particleVolume,
 * which SetPosition needs before it can place tiles. Enable and Disable switch the particle root
 * and reset alpha to zero, while the blend routines fade the shared materials and, for wet kinds,
 * the global rain strength. The owner runs those routines and calls SetPosition as the camera
 * moves.
 */
using System.Collections;
using System.Numerics;
using Zorvikar.Client.Ui.Hud.Particles;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Particles;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Tweening;

namespace Zorvikar.Client.Features.Graphics.Lighting;

/// <summary>
/// Falling weather in front of a view: one particle system tiled six times (two columns, three rows) inside a
/// looping volume, scaled to the screen, scrolled with the camera and faded in and out.
/// </summary>
public partial class WeatherEffect : Component
{
    /// <summary>
    /// About 16:9, the aspect at which the authored widths apply unchanged.
    /// </summary>
    public const float ParticleDefaultAspect = 1.7778f;

    private static readonly int RainStrengthId = Shader.PropertyToId("_WorldRainStrength");

    public Blueprint? particlesBlueprint;

    /// <summary>The blueprint of one tile, which the particle set's first tile was built from; the five copies come from it.</summary>
    public Blueprint? tileBlueprint;
    public WeatherEffectManager.WeatherType weatherType;
    public SceneObject? particlesInstance;
    public ParticleLooper? particleLooper;
    /// <summary>
    /// One system per tile, in the index order SetPosition uses. It holds fewer than six when
    /// copies could not be made, so index it with a length check.
    /// </summary>
    public ParticleSystem[] particles = [];
    /// <summary>
    /// Size of one tile: x is its width, y the distance a particle falls in its life, z its depth.
    /// It stays zero until the first UpdateWeather, and SetPosition does nothing until then.
    /// </summary>
    public Vector3 particleVolume;
    public readonly List<Material> particleMaterials = [];

    /// <summary>
    /// Built once and reused by each blend. Both waits use the same constants as FadeDuration, so a
    /// blend routine ends about when its fade does.
    /// </summary>
    protected readonly WaitForSeconds WaitParticleFadeTime = new(LightingDefines.WeatherBlendTime);
    protected readonly WaitForSeconds WaitRegionParticleFadeTime = new(LightingDefines.WeatherRegionBlendTime);
    protected bool isWaitingOnTextures = true;

    /// <summary>The authored shape of the tiled system, read once before any scaling so repeated scaling never accumulates.</summary>
    protected (Vector3 Scale, Vector3 Position, float Lifetime, float Speed) authored;

    public bool IsWaitingOnTextures() => isWaitingOnTextures;

    /// <summary>
    /// Fades are ignored until this is true, and the manager uses it to decide whether Init is
    /// still needed.
    /// </summary>
    public virtual bool IsInitialized() => particleLooper is not null && !isWaitingOnTextures;

    /// <summary>
    /// Call this once. The particle set is created only when there is no looper yet, but the
    /// texture step runs on each call and would add another five tiles, so BlendCadence checks
    /// IsInitialized first.
    /// </summary>
    public virtual void Init(Transform particlesTransform)
    {
        if (particleLooper is null && particlesBlueprint is not null)
        {
            particlesInstance = particlesBlueprint.Instantiate(particlesTransform.SceneObject, BlueprintPlacement.KeepBlueprintPlacement);
            particleLooper = particlesInstance.GetComponent<ParticleLooper>();
        }

        WaitForMaterialTextures();
    }

    /// <summary>Our particle sets carry no texture switch, so textures are there at once.</summary>
    protected void WaitForMaterialTextures()
    {
        OnTexturesLoaded();
        isWaitingOnTextures = false;
    }

    public virtual void OnTexturesLoaded()
    {
        // Inactive children are searched too. Without a looper or a particle system there is
        // nothing to tile, and particles stays empty.
        if (particleLooper?.SceneObject.GetComponentInChildren<ParticleSystem>(true) is not { } first)
        {
            return;
        }

        authored = (first.BoxSize, first.ShapePosition, first.StartLifetime.Min, first.StartSpeed.Min);
        var systems = new List<ParticleSystem>();
        first.SceneObject.GetComponentsInChildren(systems, true);
        // Runs before the copies exist, so the list holds only the first tile's materials, which
        // the copies then take over.
        GetMaterials(systems);
        SpawnParticles(first, particleLooper.Transform);
        particleLooper.SetParticleSystems(particles, particleVolume);
    }

    /// <summary>Scales the shapes and emission to the screen, then places the tiles for the camera offset.</summary>
    public virtual void UpdateWeather(Vector3 camOffset, float aspect, float emissionScale)
    {
        if (particleLooper is null)
        {
            return;
        }

        // The width follows the aspect while height and depth keep their authored size. The
        // blueprint turns the box a quarter about x, so its y becomes the volume's depth. Rain,
        // with a box of 40 by 24, lifetime 2 and speed 18, gives a volume of (40, 36, 24) at the
        // default aspect and (20, 36, 24) at half of it.
        var a = aspect / ParticleDefaultAspect;
        particleVolume = new Vector3(a * authored.Scale.X, authored.Lifetime * authored.Speed, authored.Scale.Y);
        // Lifts the looper by one fall height; the tile positions set below are relative to it.
        particleLooper.Transform.LocalPosition = new Vector3(0f, particleVolume.Y, 0f);
        particleLooper.SetVolume(particleVolume);
        ScaleParticles(particles, new Vector3(a * authored.Scale.X, authored.Scale.Y, authored.Scale.Z), new Vector3(a * authored.Position.X, authored.Position.Y, authored.Position.Z));
        ScaleParticlesEmission(particles, emissionScale);
        // The volume has just changed, so the tiles are placed again with the new spacing.
        SetPosition(camOffset);
    }

    public virtual void Enable()
    {
        if (ParticleRoot() is { } root && !root.ActiveSelf)
        {
            root.SetActive(true);
        }

        // Sets alpha to zero at once and stops running fades, so a following blend-in starts from
        // invisible. Before Init this does nothing.
        FadeOutMaterials(true, false);
    }

    public virtual void Disable()
    {
        if (ParticleRoot() is { } root && root.ActiveSelf)
        {
            root.SetActive(false);
        }

        FadeOutMaterials(true, false);
    }

    /// <summary>
    /// A subclass that returns false keeps its tiles where they are, as SetPosition then returns
    /// early.
    /// </summary>
    public virtual bool DoSetPosition() => true;

    /// <summary>Places the six tiles so that two columns and three rows always cover the view around the offset.</summary>
    public void SetPosition(Vector3 camOffset)
    {
        // A volume not computed yet would divide by zero; the tiles wait for the first scaling.
        if (!DoSetPosition() || particles.Length == 0 || particleVolume.X == 0f || particleVolume.Y == 0f)
        {
            return;
        }

        var vx = particleVolume.X;
        var vy = particleVolume.Y;
        // C# % keeps the sign of the offset, as the tiling expects.
        var rx = camOffset.X % vx;
        var ry = camOffset.Y % vy;
        // The remainders keep the offset within one tile. With a volume of 40 by 36, an offset of
        // (50, -10) gives rx 10 and ry -10, so the columns sit at 10 and -30 and the rows at -10,
        // -46 and 26.
        var x2 = GetPosX(rx);
        var y3 = GetPosY(ry);
        SetParticlesPosition(0, new Vector3(rx, ry, 0f));
        SetParticlesPosition(1, new Vector3(x2, ry, 0f));
        SetParticlesPosition(2, new Vector3(rx, ry - vy, 0f));
        SetParticlesPosition(3, new Vector3(x2, ry - vy, 0f));
        SetParticlesPosition(4, new Vector3(rx, y3, 0f));
        SetParticlesPosition(5, new Vector3(x2, y3, 0f));
    }

    public IEnumerator BlendInCadence(bool isWet, bool instant, bool isRegion) => Blend(true, isWet, instant, isRegion);

    public IEnumerator BlendOutCadence(bool isWet, bool instant, bool isRegion) => Blend(false, isWet, instant, isRegion);

    /// <summary>
    /// Puts the second column on the other side of zero, so the pair spans the origin whichever
    /// sign the remainder has.
    /// </summary>
    protected float GetPosX(float remainderX) => remainderX >= 0f ? remainderX - particleVolume.X : remainderX + particleVolume.X;

    /// <summary>
    /// The row at remainder minus one height already exists, so the third goes where a gap is left:
    /// two heights down for a positive remainder, one up for a negative. With height 36, 10 gives
    /// -62 and -10 gives 26; either way the top row lies between 0 and 36.
    /// </summary>
    protected float GetPosY(float remainderY) => remainderY >= 0f ? remainderY - 2f * particleVolume.Y : remainderY + particleVolume.Y;

    protected virtual SceneObject? ParticleRoot() => particleLooper?.SceneObject;

    protected void GetMaterials(IEnumerable<ParticleSystem> systems)
    {
        particleMaterials.Clear();
        foreach (var system in systems)
        {
            if (system.GetComponent<ParticleSystemRenderer>()?.Material is { } material)
            {
                // Starts invisible, so nothing shows before the first blend-in.
                material.Color = material.Color with { A = 0f };
                particleMaterials.Add(material);
            }
        }
    }

    protected static void ScaleParticles(IEnumerable<ParticleSystem> systems, Vector3 shapeScale, Vector3 shapePos)
    {
        foreach (var tile in systems)
        {
            if (!EngineObject.IsAlive(tile))
            {
                continue;
            }

            // The array keeps one system per tile, but a tile may have nested ones, so its whole
            // subtree is scaled. The values are assigned, not multiplied, and can be set again at
            // each resize.
            foreach (var system in SystemsUnder(tile))
            {
                system.BoxSize = shapeScale;
                system.ShapePosition = shapePos;
            }
        }
    }

    protected static void ScaleParticlesEmission(IEnumerable<ParticleSystem> systems, float emissionScale)
    {
        foreach (var tile in systems)
        {
            if (!EngineObject.IsAlive(tile))
            {
                continue;
            }

            // The emission controller is added the first time a system is scaled and found again
            // after that.
            foreach (var system in SystemsUnder(tile))
            {
                (system.GetComponent<ParticleSystemEmissionController>() ?? system.SceneObject.AddComponent<ParticleSystemEmissionController>()).SetScale(emissionScale);
            }
        }
    }

    protected void FadeInMaterials(bool instant, bool isRegion) => FadeMaterials(1f, instant, isRegion);

    protected void FadeOutMaterials(bool instant, bool isRegion) => FadeMaterials(0f, instant, isRegion);

    /// <summary>
    /// Fills slot 0 with the existing tile and the rest with copies under the looper. Without a
    /// tile blueprint only the first tile remains.
    /// </summary>
    private void SpawnParticles(ParticleSystem first, Transform parent)
    {
        var tiles = new ParticleSystem[6];
        tiles[0] = first;
        var originals = new List<ParticleSystemRenderer>();
        first.SceneObject.GetComponentsInChildren(originals, true);
        var count = 1;
        for (var i = 1; i < tiles.Length && tileBlueprint is not null; i++)
        {
            var copy = tileBlueprint.Instantiate(parent.SceneObject, BlueprintPlacement.KeepBlueprintPlacement);
            if (copy.GetComponentInChildren<ParticleSystem>(true) is not { } system)
            {
                break;
            }

            // The copies draw with the first tile's materials, so fading those fades all six.
            var renderers = new List<ParticleSystemRenderer>();
            copy.GetComponentsInChildren(renderers, true);
            // Renderers are paired by their order in the hierarchy, so a copy must have the same
            // layout as the first tile.
            for (var r = 0; r < renderers.Count && r < originals.Count; r++)
            {
                renderers[r].SharedMaterial = originals[r].Material;
            }

            tiles[count++] = system;
        }

        // Trimmed to the tiles really built, so there are no null slots at the end.
        particles = tiles[..count];
    }

    private static List<ParticleSystem> SystemsUnder(ParticleSystem tile)
    {
        var systems = new List<ParticleSystem>();
        tile.SceneObject.GetComponentsInChildren(systems, true);
        return systems;
    }

    private void SetParticlesPosition(int index, Vector3 localPosition)
    {
        if (index < particles.Length && EngineObject.IsAlive(particles[index]))
        {
            particles[index].Transform.LocalPosition = localPosition;
        }
    }

    private void FadeMaterials(float alpha, bool instant, bool isRegion)
    {
        if (!IsInitialized())
        {
            return;
        }

        var duration = FadeDuration(instant, isRegion);
        foreach (var material in particleMaterials)
        {
            // Stops the fade already running on this material; two tweens would otherwise write
            // its alpha against each other.
            Tweens.Kill(material);
            if (duration <= 0f)
            {
                material.Color = material.Color with { A = alpha };
                continue;
            }

            // Starts from the current alpha, so an interrupted fade carries on without a jump.
            Tweens.To(() => material.Color.A, v => material.Color = material.Color with { A = v }, alpha, duration)
                .SetTarget(material).SetLink(SceneObject);
        }
    }

    /// <summary>
    /// Instant wins over region: with both set the duration is 0.
    /// </summary>
    private static float FadeDuration(bool instant, bool isRegion) =>
        instant ? 0f : isRegion ? LightingDefines.WeatherRegionBlendTime : LightingDefines.WeatherBlendTime;

    private IEnumerator Blend(bool fadeIn, bool isWet, bool instant, bool isRegion)
    {
        FadeMaterials(fadeIn ? 1f : 0f, instant, isRegion);
        // Dry kinds such as ash and sand leave the global rain strength untouched.
        if (isWet)
        {
            var duration = FadeDuration(instant, isRegion);
            var target = fadeIn ? 1f : 0f;
            Tweens.Kill(RainStrengthTarget);
            if (duration <= 0f)
            {
                Shader.SetGlobalFloat(RainStrengthId, target);
            }
            else
            {
                // Reads the global's present value as its start, so reversing a half-finished
                // blend continues from there.
                Tweens.To(() => Shader.GetGlobalFloat("_WorldRainStrength"), v => Shader.SetGlobalFloat(RainStrengthId, v), target, duration)
                    .SetTarget(RainStrengthTarget).SetLink(SceneObject);
            }
        }

        // An instant blend still yields once, so the caller resumes on a later step of the
        // routine.
        yield return instant ? null : isRegion ? WaitRegionParticleFadeTime : WaitParticleFadeTime;
    }

    /// <summary>The one rain-strength tween of this effect is found and stopped through this key.</summary>
    private object RainStrengthTarget => particleMaterials;
}
