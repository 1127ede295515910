using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Presentation.Animation;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Tweening;

namespace Zorvikar.Client.Ui.Figures;

/// <summary>
/// A model painted in its alliance's colours that can dissolve or fade in and out. Colours and fades go into property
/// blocks of the listed renderers (colours into each renderer's block for every slot, fades into the faded slot's own),
/// so the shared materials stay as they are and a fading slot keeps its colours.
/// </summary>
public partial class AllianceObject : Component
{
    public static readonly int DissolveStrengthID = Shader.PropertyToId("_DissolveStrength");
    public static readonly int DissolveColorID = Shader.PropertyToId("_DissolveColor");
    public static readonly int AlphaID = Shader.PropertyToId("_Alpha");
    public static readonly int MainTextureProperty = AllianceColours.MainTextureProperty;
    public static readonly int TintColorProperty = AllianceColours.TintColorProperty;
    public static readonly int BaseColorProperty = AllianceColours.BaseColorProperty;
    public static readonly int AltColorProperty = AllianceColours.AltColorProperty;
    public static readonly int DetailColorProperty = AllianceColours.DetailColorProperty;
    public static readonly int DetailAltColorProperty = AllianceColours.DetailAltColorProperty;
    public static readonly int SimpleColorProperty = AllianceColours.SimpleColorProperty;

    public Color dissolveColor = Color.White;
    public List<AllianceFade> fadeObjects = [];
    public List<AllianceColor> colorObjects = [];

    protected MaterialPropertyBlock? materialPropertyBlock;

    /// <summary>0 visible, 1 gone.</summary>
    protected float dissolveValue;

    protected Tween? dissolveTweener;

    public float DissolveValue => dissolveValue;

    /// <summary>Colours every colour entry from the packed alliance icon.</summary>
    public void SetAllianceColor(int icon)
    {
        var block = materialPropertyBlock ??= new MaterialPropertyBlock();
        var (emblem, banner) = AllianceColours.FromIcon(icon);
        var colours = new ColorParams(null, emblem, banner);
        foreach (var entry in colorObjects)
        {
            if (!AllianceColours.HasSlot(entry.renderer, entry.materialIndex))
            {
                continue;
            }

            var renderer = entry.renderer!;
            renderer.GetPropertyBlock(block);
            AllianceColours.Write(block, (int)entry.type, colours.emblemImage, colours.allianceEmblemColor, colours.allianceBannerColor,
                colours.allianceBannerSubduedColor, colours.allianceBannerHighlightColor);
            renderer.SetPropertyBlock(block);
        }
    }

    /// <summary>Fades to visible over the figures' dissolve time (1 s).</summary>
    public void FadeIn() => DoDissolve(0f, AnimationUtils.DissolveTime);

    /// <summary>Fades to gone over the figures' dissolve time (1 s).</summary>
    public void FadeOut() => DoDissolve(1f, AnimationUtils.DissolveTime);

    protected internal void DoDissolve(float endValue, float dissolveTime)
    {
        dissolveTweener?.Kill();
        dissolveTweener = null;
        var block = materialPropertyBlock ??= new MaterialPropertyBlock();
        foreach (var fade in fadeObjects)
        {
            if (!IsUsable(fade))
            {
                continue;
            }

            fade.renderer!.GetPropertyBlock(block, fade.materialIndex);
            if (fade.type == AllianceFadeType.Dissolve)
            {
                block.SetColor(DissolveColorID, dissolveColor);
            }

            fade.renderer.SetPropertyBlock(block, fade.materialIndex);
        }

        if (dissolveTime > 0f)
        {
            dissolveTweener = Tweens.To(() => dissolveValue, WriteDissolve, endValue, dissolveTime).SetLink(SceneObject);
        }
        else if (MathF.Abs(endValue) > float.Epsilon)
        {
            WriteDissolve(endValue);
        }
    }

    private void WriteDissolve(float value)
    {
        dissolveValue = value;
        var block = materialPropertyBlock ??= new MaterialPropertyBlock();
        foreach (var fade in fadeObjects)
        {
            if (!IsUsable(fade))
            {
                continue;
            }

            fade.renderer!.GetPropertyBlock(block, fade.materialIndex);
            if (fade.type == AllianceFadeType.Dissolve)
            {
                block.SetFloat(DissolveStrengthID, value);
            }
            else
            {
                block.SetFloat(AlphaID, 1f - value);
            }

            fade.renderer.SetPropertyBlock(block, fade.materialIndex);
        }
    }

    // A slot block goes to a slot of its own; a negative one names none.
    private static bool IsUsable(AllianceFade fade) => fade.renderer is not null && EngineObject.IsAlive(fade.renderer) && fade.materialIndex >= 0;
}
