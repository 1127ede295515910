using System.Collections;
using System.Numerics;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Particles;
using Zorvikar.Engine.Tweening;

namespace Zorvikar.Client.Features.WorldMap.Objects;

/// <summary>
/// A city's teleport effect: its parts take the teleport tint, dissolve away, and at the new cell dissolve in and lose
/// the tint. It works by swapping materials, so the shared materials of the blueprint are recorded when it wakes and
/// always put back when an effect ends or is cut short: a pooled city shows the next city with its own look. Sparks
/// rise where it leaves and fall where it arrives, each a copy beside the city that outlives it; the city's own
/// particles stop while it is away.
/// </summary>
public sealed class WorldLocationTeleport : Component
{
    public const string TeleportShaderKeyword = "TELEPORTING";
    public const string TeleportColorProperty = "_TeleportColor";
    public const string AnchorPointProperty = "_AnchorPoint";
    public const float TeleportFadeTime = 1f;
    public const float TeleportDissolveTime = 1.5f;

    private static readonly string[] TeleportShaderExclusion = ["Velmora/World/Tree/Tree Branch", "Velmora/Effects/Glow", "Velmora/World/Env Surface Decal"];

    /// <summary>The renderers that take part in the effect; the city's own when none are given.</summary>
    public MeshRenderer[] meshRenderers = [];

    /// <summary>The effect played where the city leaves; none plays nothing.</summary>
    public Blueprint? particlesOut = TeleportParticlesBlueprint.Out;

    /// <summary>The effect played where the city arrives; none plays nothing.</summary>
    public Blueprint? particlesIn = TeleportParticlesBlueprint.In;

    private readonly Dictionary<MeshRenderer, Material[]> sharedMaterials = [];
    private readonly Dictionary<MeshRenderer, Material[]> instancedMaterials = [];
    private WorldMapCityObject? worldMapCity;
    private WorldBiomeObject[] worldBiomeObjects = [];
    private ParticleSystem[] particleSystems = [];
    private Sequence? teleportSequence;
    private Material? teleportMaterial;
    private Color teleportColour;
    private float teleportFade;

    public enum TeleportStage
    {
        None = 0,
        OutBegin = 1,
        Out = 2,
        In = 3,
    }

    /// <summary>Which materials a part of the city shows: its own, tinted copies, or the dissolve material.</summary>
    public enum TeleportMaterialState
    {
        Shared = 0,
        Instanced = 1,
        Teleport = 2,
    }

    public TeleportStage Stage { get; private set; }

    protected override void Awake()
    {
        worldMapCity = SceneObject.GetComponent<WorldMapCityObject>();
        var decorations = new List<WorldBiomeObject>();
        SceneObject.GetComponentsInChildren(decorations, true);
        worldBiomeObjects = [.. decorations];
        if (meshRenderers.Length == 0)
        {
            // A decoration's parts are its own to swap: they change with the biome, so a list made here would go stale.
            var found = new List<MeshRenderer>();
            SceneObject.GetComponentsInChildren(found, true);
            found.RemoveAll(r => Array.Exists(worldBiomeObjects, d => r.Transform.IsChildOf(d.Transform)));
            meshRenderers = [.. found];
        }

        var own = new List<ParticleSystem>();
        SceneObject.GetComponentsInChildren(own, true);
        particleSystems = [.. own];
        RecordSharedMaterials();
    }

    /// <summary>Records the renderers' own materials again, for a city whose look changed while no effect ran.</summary>
    public void RecordSharedMaterials()
    {
        if (Stage != TeleportStage.None)
        {
            return;
        }

        sharedMaterials.Clear();
        foreach (var renderer in meshRenderers)
        {
            // A copy: the renderer hands out its own array, which the dissolve writes into slot by slot.
            sharedMaterials[renderer] = [.. renderer.SharedMaterials];
        }
    }

    public void BeginTeleport()
    {
        StartTeleportEffect(TeleportStage.OutBegin);
        ToggleParticles(false);
    }

    /// <summary>The dissolve away; the tint runs first when it has not begun.</summary>
    public void TeleportOut()
    {
        if (Stage != TeleportStage.OutBegin)
        {
            StartTeleportEffect(TeleportStage.OutBegin);
        }

        StartTeleportEffect(TeleportStage.Out);
        ToggleParticles(false);
    }

    public void TeleportIn() => StartTeleportEffect(TeleportStage.In);

    /// <summary>Cuts a running effect short, completing its stage at once without its tweens.</summary>
    public void KillTeleport()
    {
        if (Stage == TeleportStage.None)
        {
            return;
        }

        teleportSequence?.Kill();
        teleportSequence = null;
        StopAllRoutines();
        bool arriving = Stage == TeleportStage.In;
        Stage = TeleportStage.None;
        if (arriving)
        {
            worldMapCity?.TeleportInComplete();
            ToggleParticles(true);
        }
        else
        {
            worldMapCity?.TeleportOutComplete();
        }

        RestoreSharedMaterials();
    }

    /// <summary>Plays or stops the city's own particles.</summary>
    public void ToggleParticles(bool isEnabled)
    {
        foreach (ParticleSystem system in particleSystems)
        {
            if (!EngineObject.IsAlive(system))
            {
                continue;
            }

            if (isEnabled)
            {
                system.Play(false);
            }
            else
            {
                system.Stop(false);
            }
        }
    }

    /// <summary>Whether a material may take the teleport material; a few effect shaders keep their own.</summary>
    public static bool ValidateTeleportMaterial(Material? material) => material != null && Array.IndexOf(TeleportShaderExclusion, material.Shader.Name) < 0;

    private void StartTeleportEffect(TeleportStage stage)
    {
        if (SharedPlayerUtils.GetServiceNoErrors<ILightingService>()?.GetTeleportLook() is not { } look)
        {
            return;
        }

        teleportColour = look.Colour with { A = teleportFade };
        if (Stage == TeleportStage.None)
        {
            InstantiateMaterials();
            if (teleportMaterial == null && look.Material != null)
            {
                teleportMaterial = new Material(look.Material);
            }
        }

        Stage = stage;
        StartRoutine(DoTeleportAnimation(stage));
    }

    private IEnumerator DoTeleportAnimation(TeleportStage stage)
    {
        while (teleportSequence is { IsActive: true, IsPlaying: true })
        {
            yield return null;
        }

        var sequence = Tweens.Sequence().SetTarget(SceneObject).SetLink(SceneObject);
        teleportSequence = sequence;
        switch (stage)
        {
            case TeleportStage.OutBegin:
                SwitchTeleportMaterials(false, 0f);
                PlayParticles(particlesOut);
                sequence.Append(Fade(1f, TeleportFadeTime, UpdateInstancedMaterials));
                break;
            case TeleportStage.Out:
                SwitchTeleportMaterials(true, 1f);
                sequence.Append(Fade(0f, TeleportDissolveTime, UpdateTeleportMaterial));
                sequence.AppendCallback(TeleportOutComplete);
                break;
            case TeleportStage.In:
                SwitchTeleportMaterials(true, 0f);
                PlayParticles(particlesIn);
                sequence.Append(Fade(1f, TeleportDissolveTime, UpdateTeleportMaterial));
                sequence.AppendCallback(() => SwitchTeleportMaterials(false, 1f));
                sequence.Append(Fade(0f, TeleportFadeTime, UpdateInstancedMaterials));
                sequence.AppendCallback(TeleportInComplete);
                break;
        }
    }

    private Tweener<float> Fade(float to, float seconds, Action<float> apply) =>
        Tweens.To(() => teleportFade, value =>
        {
            teleportFade = value;
            apply(value);
        }, to, seconds);

    private void TeleportOutComplete()
    {
        Stage = TeleportStage.None;
        teleportSequence = null;
        worldMapCity?.TeleportOutComplete();
    }

    private void TeleportInComplete()
    {
        Stage = TeleportStage.None;
        teleportSequence = null;
        worldMapCity?.TeleportInComplete();
        ToggleParticles(true);
        RestoreSharedMaterials();
    }

    // A copy beside the city, where the city stands and of its scale: it plays on when the city is put away or moved.
    private void PlayParticles(Blueprint? effect)
    {
        if (effect == null)
        {
            return;
        }

        SceneObject copy = effect.Instantiate(Transform.Parent?.SceneObject);
        copy.Transform.Position = Transform.Position;
        copy.Transform.Rotation = Transform.Rotation;
        copy.Transform.LocalScale = Transform.LocalScale;
        TeleportParticleCopy played = copy.AddComponent<TeleportParticleCopy>();
        copy.SetActive(true);
        played.Play();
    }

    private void InstantiateMaterials()
    {
        foreach (var renderer in meshRenderers)
        {
            if (instancedMaterials.ContainsKey(renderer))
            {
                continue;
            }

            Material[] own = sharedMaterials.TryGetValue(renderer, out var recorded) ? recorded : renderer.SharedMaterials;
            var copies = new Material[own.Length];
            for (int i = 0; i < own.Length; i++)
            {
                copies[i] = new Material(own[i]);
                copies[i].EnableKeyword(TeleportShaderKeyword);
            }

            instancedMaterials[renderer] = copies;
        }
    }

    private void SwitchTeleportMaterials(bool toTeleport, float fade)
    {
        foreach (var decoration in worldBiomeObjects)
        {
            decoration.SetTeleportState(toTeleport ? TeleportMaterialState.Teleport : TeleportMaterialState.Instanced, teleportMaterial);
        }

        foreach (var renderer in meshRenderers)
        {
            if (toTeleport && teleportMaterial != null)
            {
                Material[] slots = [.. renderer.SharedMaterials];
                for (int i = 0; i < slots.Length; i++)
                {
                    if (ValidateTeleportMaterial(slots[i]))
                    {
                        slots[i] = teleportMaterial;
                    }
                }

                renderer.SharedMaterials = slots;
            }
            else if (!toTeleport && instancedMaterials.TryGetValue(renderer, out var copies))
            {
                renderer.SharedMaterials = copies;
            }
        }

        teleportFade = fade;
        UpdateInstancedMaterials(toTeleport ? 1f : teleportFade);
        UpdateTeleportMaterial(teleportFade);
    }

    private void UpdateInstancedMaterials(float fade)
    {
        teleportColour = teleportColour with { A = fade };
        foreach (var copies in instancedMaterials.Values)
        {
            foreach (var copy in copies)
            {
                copy.SetColor(TeleportColorProperty, teleportColour);
            }
        }

        foreach (var decoration in worldBiomeObjects)
        {
            decoration.UpdateInstancedMaterials(teleportColour);
        }
    }

    private void UpdateTeleportMaterial(float fade)
    {
        teleportColour = teleportColour with { A = fade };
        if (teleportMaterial != null)
        {
            teleportMaterial.SetColor(TeleportColorProperty, teleportColour);
            Vector3 anchor = Transform.Position;
            teleportMaterial.SetVector(AnchorPointProperty, new Vector4(anchor, 1f));
        }
    }

    private void RestoreSharedMaterials()
    {
        foreach (var (renderer, own) in sharedMaterials)
        {
            if (EngineObject.IsAlive(renderer))
            {
                renderer.SharedMaterials = [.. own];
            }
        }

        instancedMaterials.Clear();
        foreach (var decoration in worldBiomeObjects)
        {
            if (EngineObject.IsAlive(decoration))
            {
                decoration.SetTeleportState(TeleportMaterialState.Shared, null);
            }
        }
    }

    protected override void OnDestroy()
    {
        teleportSequence?.Kill();
    }
}
