using System.Collections;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Ui.Presentation.Animation;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Tweening;

namespace Zorvikar.Client.Ui.Figures;

// Dissolve, scan, level-up glow, outline and the material options. Per-figure values go into property blocks; an
// option that must change a material works on the renderer's own copies, which are dropped again (the renderer back
// on its authored materials) once every option is at its default.
public partial class BaseCharacter
{
    public const string ScanKeyword = "ENABLED_SCAN_FX";
    public const string ForceHighQualityKeyword = "FORCE_HIGH_QUALITY";

    public static readonly int DissolveStrengthId = Shader.PropertyToId("_DissolveStrength");
    public static readonly int ScanColorId = Shader.PropertyToId("_ScanFXColor");
    public static readonly int ScanTopSizeId = Shader.PropertyToId("_ScanFXTopSize");
    public static readonly int ScanBottomSizeId = Shader.PropertyToId("_ScanFXBottomSize");
    public static readonly int ScanHeightId = Shader.PropertyToId("_ScanFXHeight");
    public static readonly int ScanRimPowerId = Shader.PropertyToId("_ScanFXRimPower");
    public static readonly int CloudCoverEnabledId = Shader.PropertyToId("_CloudCoverEnabled");
    public static readonly int StencilId = Shader.PropertyToId("_Stencil");

    private static readonly WaitForSeconds DissolveWait = new(AnimationUtils.DissolveTime);

    /// <summary>Dissolves the figure in over the dissolve time; the per-figure state is cleaned up a dissolve time later.</summary>
    public void FadeIn()
    {
        isDissolving = true;
        StopFadeIn();
        if (!IsActiveAndEnabled)
        {
            DoDissolve(0f, AnimationUtils.DissolveTime);
            return;
        }

        FadeInRun? run = null;
        foreach (FadeInRun made in fadeInRuns)
        {
            if (!made.Listed)
            {
                run = made;
                break;
            }
        }

        if (run is null)
        {
            run = new FadeInRun(this);
            fadeInRuns.Add(run);
        }

        run.Begin();
        fadeIn = run;
        RunRoutine(run);
    }

    // The fade-in under way, and the runs the figure made: a run stopped before its end still waits out its wait with
    // the engine, doing nothing, and is free again after; disabling the figure ends every run at once.
    private FadeInRun? fadeIn;
    private readonly List<FadeInRun> fadeInRuns = [];

    private void StopFadeIn()
    {
        fadeIn?.Stop();
        fadeIn = null;
    }

    private void EndFadeInRuns()
    {
        foreach (FadeInRun run in fadeInRuns)
        {
            run.Listed = false;
        }

        fadeIn = null;
    }

    /// <summary>
    /// A dissolve-in: it dissolves the figure in at once, waits the dissolve time, then finishes the dissolve and
    /// cleans up the figure's own materials; stopped, it does nothing more.
    /// </summary>
    private sealed class FadeInRun(BaseCharacter figure) : IEnumerator
    {
        private bool waited;
        private bool stopped;

        /// <summary>True while the engine still runs it.</summary>
        public bool Listed { get; set; }

        public object Current => DissolveWait;

        public void Begin()
        {
            (waited, stopped, Listed) = (false, false, true);
        }

        public void Stop() => stopped = true;

        public bool MoveNext()
        {
            if (stopped)
            {
                Listed = false;
                return false;
            }

            if (!waited)
            {
                waited = true;
                figure.DoDissolve(0f, AnimationUtils.DissolveTime);
                return true;
            }

            Listed = false;
            figure.FinishFadeIn(this);
            return false;
        }

        public void Reset() => Begin();
    }

    /// <summary>Dissolves the figure out and leaves it so.</summary>
    public void FadeOut(float fadeTime)
    {
        // A fade-in still waiting would clear the dissolving flag and the blocks half-way through this fade.
        StopFadeIn();
        DoDissolve(1f, fadeTime);
        isDissolving = true;
    }

    /// <summary>Shows this frame of the scan band; the caller animates the values.</summary>
    public void DoScan(Color color, float topSize, float bottomSize, float height, float rimPower)
    {
        if (!isScanning)
        {
            isScanning = true;
            SetSharedKeyword(ScanKeyword, true);
        }

        var block = Block;
        foreach (var renderer in LiveRenderers())
        {
            renderer.GetPropertyBlock(block);
            block.SetColor(ScanColorId, color);
            block.SetFloat(ScanTopSizeId, topSize);
            block.SetFloat(ScanBottomSizeId, bottomSize);
            block.SetFloat(ScanHeightId, height);
            block.SetFloat(ScanRimPowerId, rimPower);
            renderer.SetPropertyBlock(block);
        }
    }

    public void EndScan()
    {
        isScanning = false;
        SetSharedKeyword(ScanKeyword, false);
        CleanUpInstancedMaterials();
    }

    /// <summary>A glow band that rises over the figure and fades.</summary>
    public void OnLevelUp()
    {
        float startY = Transform.Position.Y;
        levelUpScanHeight = startY;
        levelUpFadedColor = SharedPlayerUtils.GetServiceNoErrors<ILightingService>()?.GetCharacterLevelUpColor() ?? Color.White;
        levelUpSequence?.Kill();
        float end = LevelUpStartTime + 3f + 1f + 2f;
        levelUpSequence = Tweens.Sequence()
            .Insert(0f, Tweens.To(() => 0f, _ => DoScan(levelUpFadedColor, LevelUpScanTopSize, LevelUpScanBottomSize, levelUpScanHeight, LevelUpScanRimPower), 1f, end).SetEase(Ease.Linear))
            .Insert(LevelUpStartTime, Tweens.To(() => levelUpScanHeight, v => levelUpScanHeight = v, startY + LevelUpScanHeight, 3f))
            .Insert(LevelUpStartTime + 4f, Tweens.To(() => levelUpFadedColor.A, a => levelUpFadedColor = levelUpFadedColor with { A = a }, 0f, 2f))
            .OnComplete(() =>
            {
                isScanning = false;
                SetSharedKeyword(ScanKeyword, false);
                CleanUpInstancedMaterials();
            })
            .SetLink(SceneObject);
    }

    /// <summary>Outlines the figure in the colour, or stops; without the session's lighting the figure stays without an outline.</summary>
    public void ToggleOutline(bool enable, OutlineColor outlineColor)
    {
        if (!enable)
        {
            if (outline is { IsAlive: true })
            {
                outline.Hide();
            }

            return;
        }

        if (outline is not { IsAlive: true })
        {
            outline = SharedPlayerUtils.GetServiceNoErrors<ILightingService>()?.AddOutline(SceneObject, characterOutlineLayer >= 0 ? 1 << characterOutlineLayer : 0, characterRenderers, outlineColor);
            return;
        }

        outline.Show(outlineColor);
    }

    public void TestOutline() => ToggleOutline(true, OutlineColor.Friendly);

    public void SetForceHighQuality(bool enabled)
    {
        forceHighQualityEnabled = enabled;
        WhenTexturesLoaded(ApplyForceHighQuality);
    }

    public void SetCloudCover(bool enabled)
    {
        cloudCoverEnabled = enabled;
        WhenTexturesLoaded(ApplyCloudCover);
    }

    public void SetTargetSelect(bool enabled)
    {
        targetSelectEnabled = enabled;

        // Turned off on a figure that draws with its authored materials and would go back to them at once: nothing
        // to set, and no copies to make and drop (a battle turns it off on every fighter at every wave).
        if (!enabled && !forceHighQualityEnabled && cloudCoverEnabled && !AnyInstancedMaterials())
        {
            CleanUpInstancedMaterials();
            return;
        }

        foreach (var material in InstancedMaterials())
        {
            material.SetInt(StencilId, enabled ? CharacterTargetSelectStencilID : CharacterStencilID);
        }

        if (!enabled)
        {
            CleanUpInstancedMaterials();
        }
    }

    /// <summary>
    /// Drops the per-figure state that is back at rest: the property blocks once neither dissolving nor scanning, the
    /// renderers' own materials once every option is at its default.
    /// </summary>
    public void CleanUpInstancedMaterials()
    {
        if (!isDissolving && !isScanning)
        {
            foreach (var renderer in LiveRenderers())
            {
                renderer.SetPropertyBlock(null);
            }
        }

        if (forceHighQualityEnabled || !cloudCoverEnabled || targetSelectEnabled || sharedMaterials is null)
        {
            return;
        }

        for (var i = 0; i < characterRenderers.Count && i < sharedMaterials.Length; i++)
        {
            if (characterRenderers[i] is { } renderer && EngineObject.IsAlive(renderer) && HasInstancedMaterials(renderer))
            {
                renderer.SharedMaterials = (Material[])sharedMaterials[i].Clone();
            }
        }
    }

    private bool AnyInstancedMaterials()
    {
        foreach (var renderer in LiveRenderers())
        {
            if (HasInstancedMaterials(renderer))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>True while a renderer draws with its own copies rather than the authored materials.</summary>
    public static bool HasInstancedMaterials(Renderer renderer) => Array.Exists(renderer.SharedMaterials, m => m.IsInstance);

    private MaterialPropertyBlock Block => materialPropertyBlock ??= new MaterialPropertyBlock();

    internal void DoDissolve(float endValue, float dissolveTime)
    {
        dissolveTweener?.Kill();
        dissolveTweener = null;
        if (dissolveTime > 0f)
        {
            dissolveTweener = keptDissolve = keptDissolve is null
                ? Tweens.To(() => dissolveValue, WriteDissolve, endValue, dissolveTime).SetLink(SceneObject)
                : keptDissolve.Replay(endValue, dissolveTime);
            return;
        }

        if (MathF.Abs(endValue) < 1e-5f)
        {
            return;
        }

        WriteDissolve(endValue);
    }

    // The figure's dissolve, made at its first fade and played again at the next: a battle's fighters fade in at
    // every entry and out at every defeat.
    private Tweener<float>? keptDissolve;

    private void WriteDissolve(float value)
    {
        dissolveValue = value;
        var block = Block;
        foreach (var renderer in LiveRenderers())
        {
            renderer.GetPropertyBlock(block);
            block.SetFloat(DissolveStrengthId, value);
            renderer.SetPropertyBlock(block);
        }
    }

    private void FinishFadeIn(FadeInRun run)
    {
        // The wait and the tween are equally long; finish the tween first so its last step cannot follow the clean-up.
        dissolveTweener?.Kill(complete: true);
        dissolveTweener = null;
        isDissolving = false;
        if (fadeIn == run)
        {
            fadeIn = null;
        }

        CleanUpInstancedMaterials();
    }

    private void WhenTexturesLoaded(Action apply)
    {
        if (materialTextureScript is { } textures && EngineObject.IsAlive(textures) && !textures.HasFinishedLoading)
        {
            textures.LoadingComplete -= apply;
            textures.LoadingComplete += apply;
            return;
        }

        apply();
    }

    private void ApplyForceHighQuality()
    {
        foreach (var material in InstancedMaterials())
        {
            if (forceHighQualityEnabled)
            {
                material.EnableKeyword(ForceHighQualityKeyword);
            }
            else
            {
                material.DisableKeyword(ForceHighQualityKeyword);
            }
        }

        if (!forceHighQualityEnabled)
        {
            CleanUpInstancedMaterials();
        }
    }

    private void ApplyCloudCover()
    {
        foreach (var material in InstancedMaterials())
        {
            material.SetFloat(CloudCoverEnabledId, cloudCoverEnabled ? 1f : 0f);
        }

        // Cloud cover is the materials' own default, so switching it on may hand the figure back its authored ones.
        if (cloudCoverEnabled)
        {
            CleanUpInstancedMaterials();
        }
    }

    private void CaptureSharedMaterials()
    {
        if (sharedMaterials is not null)
        {
            return;
        }

        sharedMaterials = new Material[characterRenderers.Count][];
        for (var i = 0; i < characterRenderers.Count; i++)
        {
            sharedMaterials[i] = characterRenderers[i] is { } renderer ? (Material[])renderer.SharedMaterials.Clone() : [];
        }
    }

    // The scan switches the authored materials themselves, so every figure drawn with them scans with this one.
    private void SetSharedKeyword(string keyword, bool enabled)
    {
        if (sharedMaterials is null)
        {
            return;
        }

        foreach (var materials in sharedMaterials)
        {
            foreach (var material in materials)
            {
                if (enabled)
                {
                    material.EnableKeyword(keyword);
                }
                else
                {
                    material.DisableKeyword(keyword);
                }
            }
        }
    }

    private IEnumerable<Material> InstancedMaterials()
    {
        CaptureSharedMaterials();
        foreach (var renderer in LiveRenderers())
        {
            foreach (var material in renderer.Materials)
            {
                yield return material;
            }
        }
    }

    // Walked every frame of a scan or a dissolve: a struct enumerator over the list, so no iterator is made.
    private LiveRendererList LiveRenderers() => new(characterRenderers);

    /// <summary>The figure's renderers that are still alive, in order.</summary>
    private readonly struct LiveRendererList(List<Renderer> renderers)
    {
        public Enumerator GetEnumerator() => new(renderers);

        public struct Enumerator(List<Renderer> renderers)
        {
            private int index = -1;

            public readonly Renderer Current => renderers[index];

            public bool MoveNext()
            {
                while (++index < renderers.Count)
                {
                    if (EngineObject.IsAlive(renderers[index]))
                    {
                        return true;
                    }
                }

                return false;
            }
        }
    }
}
