using System.Numerics;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Particles;
using Zorvikar.Engine.Tweening;
using Color = Zorvikar.Engine.Color;

namespace Zorvikar.Client.Features.City.Placement;

/// <summary>
/// The footprint effect of a selected structure: a curtain that rises while it is lifted, a border with its
/// outline, dots, four arrows that point the ways it may be dragged, lift and drop particles, and the flash of
/// the ground while it overlaps what it may not. Sizes are in tiles; the particles' in world units.
/// </summary>
public sealed class StructureSelectionEffect : Component
{
    public const float OutlineSizeOffset = 1f;
    public const float DotsSizeOffset = 3f;
    public const float DotsMaskSizeOffset = 0.6f;
    public const float ArrowsPosOffset = 1f;
    public const float ArrowMoveTime = 0.4f;
    public const float OverlapFlashTime = 0.2f;
    public const float OverlapFlashValue = 0.4f;
    public const int OverlapFlashLoops = 8;
    public const string TerrainCitySelectionFade = "_TerrainCitySelectionFade";

    // The particles' emitters lie along the footprint's edges, which are this many world units a tile.
    private const float HalfTile = 5f;

    public SceneObject? selectionCurtain;
    public SceneObject? selectionBorder;
    public SceneObject? selectionBorderOutline;
    public SceneObject? selectionDots;
    public SceneObject? selectionDotsMask;
    /// <summary>The frame the arrows move in, at the footprint's middle.</summary>
    public SceneObject? selectionArrows;

    public SceneObject? selectionArrowN;
    public SceneObject? selectionArrowE;
    public SceneObject? selectionArrowS;
    public SceneObject? selectionArrowW;
    public ParticleSystem? liftParticles1;
    public ParticleSystem? liftParticles2;
    public ParticleSystem? dropParticles;
    public int particleRate = 50;
    public int particleRateSizeMultiplierCap = 5;

    private Sequence? sequence;
    private Tween? overlapTween;
    private float selectionOverlapFade;
    private float selectionArrowNPosY;
    private float selectionArrowEPosX;
    private float selectionArrowSPosY;
    private float selectionArrowWPosX;
    private bool wasMoving;
    private bool selected;

    /// <summary>The outline's size in tiles: the footprint and a margin.</summary>
    public Vector2 OutlineSize { get; private set; }

    public bool IsSelected => selected;

    /// <summary>The arrows' full targets: N and S along y, E and W along x.</summary>
    public (float n, float e, float s, float w) ArrowTargets => (selectionArrowNPosY, selectionArrowEPosX, selectionArrowSPosY, selectionArrowWPosX);

    /// <summary>The running arrow sequence, or null.</summary>
    public Sequence? ArrowSequence => sequence;

    /// <summary>The running overlap flash, or null.</summary>
    public Tween? OverlapFlash => overlapTween is { IsActive: true } ? overlapTween : null;

    /// <summary>Sizes every part to a footprint of w × h tiles; the particles off, the curtain down.</summary>
    public void Init(int width, int height)
    {
        float w = width;
        float h = height;
        var middle = new Vector3(w / 2f, 0f, h / 2f);
        if (selectionCurtain is not null)
        {
            selectionCurtain.Transform.LocalScale = new Vector3(w, h, 0f);
        }

        if (selectionBorderOutline is not null)
        {
            selectionBorderOutline.Transform.LocalPosition = middle;
            OutlineSize = new Vector2(w + OutlineSizeOffset, h + OutlineSizeOffset);
            selectionBorderOutline.Transform.LocalScale = new Vector3(OutlineSize.X, OutlineSize.Y, 1f);
        }

        if (selectionArrows is not null)
        {
            selectionArrows.Transform.LocalPosition = new Vector3(middle.X, 0.05f, middle.Z);
        }

        Place(selectionDots, middle, new Vector3(w + DotsSizeOffset, h + DotsSizeOffset, 1f));
        Place(selectionDotsMask, middle, new Vector3(w + DotsMaskSizeOffset, h + DotsMaskSizeOffset, 1f));
        selectionArrowNPosY = (h / 2f) + ArrowsPosOffset;
        selectionArrowEPosX = (w / 2f) + ArrowsPosOffset;
        selectionArrowSPosY = -((h / 2f) + ArrowsPosOffset);
        selectionArrowWPosX = -((w / 2f) + ArrowsPosOffset);
        PlaceArrows(0.5f);

        int cap = particleRateSizeMultiplierCap;
        Emitter(liftParticles1, new Vector3(HalfTile * w, 0f, 0f), new Vector3(HalfTile * w, 1f, 1f), particleRate * Math.Min(width, cap));
        Emitter(liftParticles2, new Vector3(0f, 0f, HalfTile * h), new Vector3(HalfTile * h, 1f, 1f), particleRate * Math.Min(height, cap));
        Emitter(dropParticles, new Vector3(HalfTile * w, 0f, HalfTile * h), new Vector3(2f * HalfTile * w, 2f * HalfTile * h, 0f), particleRate * Math.Min(width * height, cap));
        selectionCurtain?.SetActive(false);
        selectionBorder?.SetActive(selected);
    }

    /// <summary>
    /// The border follows the selection; a movable piece's arrows slide out to their targets when selected and back
    /// to half when not (a build preview and a locked city keep them where they are); an unmovable one shows none.
    /// </summary>
    public void ToggleSelected(bool selected, bool movable)
    {
        this.selected = selected;
        selectionBorder?.SetActive(selected);
        StopOverlapFlash();
        if (!movable)
        {
            SetArrowsActive(false);
            return;
        }

        var tileSelection = CityTileSelectionController.Instance;
        bool keepArrows = tileSelection?.Selection.GetSingleSelection()?.IsBuildPreview() == true || tileSelection?.GetStructureLock() == true;
        if (!keepArrows && selectionArrowN is not null && selectionArrowE is not null && selectionArrowS is not null && selectionArrowW is not null)
        {
            sequence?.Kill();
            float f = selected ? 1f : 0.5f;
            sequence = new Sequence()
                .Append(selectionArrowN.Transform.MoveLocal(new Vector3(0f, selectionArrowNPosY * f, 0f), ArrowMoveTime))
                .Join(selectionArrowE.Transform.MoveLocal(new Vector3(selectionArrowEPosX * f, 0f, 0f), ArrowMoveTime))
                .Join(selectionArrowS.Transform.MoveLocal(new Vector3(0f, selectionArrowSPosY * f, 0f), ArrowMoveTime))
                .Join(selectionArrowW.Transform.MoveLocal(new Vector3(selectionArrowWPosX * f, 0f, 0f), ArrowMoveTime))
                .SetEase(Ease.InOutQuad)
                .SetLink(SceneObject);
        }

        SetArrowsActive(true);
    }

    /// <summary>Lift particles when the piece starts moving, drop particles when it is put down.</summary>
    public void ToggleMoving(bool isMoving)
    {
        if (!wasMoving && !isMoving)
        {
            return;
        }

        wasMoving = isMoving;
        if (isMoving)
        {
            liftParticles1?.Play();
            liftParticles2?.Play();
        }
        else
        {
            dropParticles?.Play();
        }
    }

    public void PlayDropParticlesOnly() => dropParticles?.Play();

    /// <summary>Flashes the ground and the world-UI light while the piece overlaps what it may not.</summary>
    public void ToggleOverlap(bool isOverlap)
    {
        StopOverlapFlash();
        if (!isOverlap)
        {
            return;
        }

        selectionOverlapFade = 1f;
        overlapTween = Tweens.To(() => selectionOverlapFade, ApplyOverlapFade, 0f, OverlapFlashTime)
            .SetLoops(OverlapFlashLoops, LoopType.Yoyo)
            .SetEase(Ease.Linear)
            .SetLink(SceneObject)
            .OnComplete(EndOverlapFlash)
            .OnKill(EndOverlapFlash);
    }

    private void ApplyOverlapFade(float fade)
    {
        selectionOverlapFade = fade;
        float f = Math.Clamp(fade, 0f, 1f);
        Shader.SetGlobalFloat(TerrainCitySelectionFade, OverlapFlashValue + ((1f - OverlapFlashValue) * f));
        if (Lighting() is { } lighting && lighting.GetWorldUi3DLight() is { } light)
        {
            var invalid = lighting.GetTerrainSelectionColours()?.Invalid ?? Color.White;
            light.Color = Color.Lerp(Color.Black, invalid, f);
        }
    }

    // The flash's end, however it comes: the ground back to full and the light to its resting colour.
    private void EndOverlapFlash()
    {
        Shader.SetGlobalFloat(TerrainCitySelectionFade, 1f);
        if (Lighting() is { } lighting && lighting.GetWorldUi3DLight() is { } light)
        {
            light.Color = selected ? lighting.GetTerrainSelectionColours()?.Invalid ?? Color.White : Color.White;
        }
    }

    private void StopOverlapFlash()
    {
        if (overlapTween is { IsActive: true } running)
        {
            overlapTween = null;
            running.Kill();
        }
    }

    private void PlaceArrows(float fraction)
    {
        SetLocal(selectionArrowN, new Vector3(0f, selectionArrowNPosY * fraction, 0f));
        SetLocal(selectionArrowE, new Vector3(selectionArrowEPosX * fraction, 0f, 0f));
        SetLocal(selectionArrowS, new Vector3(0f, selectionArrowSPosY * fraction, 0f));
        SetLocal(selectionArrowW, new Vector3(selectionArrowWPosX * fraction, 0f, 0f));
    }

    private void SetArrowsActive(bool active)
    {
        selectionArrowN?.SetActive(active);
        selectionArrowE?.SetActive(active);
        selectionArrowS?.SetActive(active);
        selectionArrowW?.SetActive(active);
    }

    private static ILightingService? Lighting() => SharedPlayerUtils.GetServiceNoErrors<ILightingService>();

    private static void SetLocal(SceneObject? node, Vector3 position)
    {
        if (node is not null)
        {
            node.Transform.LocalPosition = position;
        }
    }

    private static void Place(SceneObject? node, Vector3 position, Vector3 scale)
    {
        if (node is not null)
        {
            node.Transform.LocalPosition = position;
            node.Transform.LocalScale = scale;
        }
    }

    private static void Emitter(ParticleSystem? particles, Vector3 position, Vector3 shape, float rate)
    {
        if (particles is null)
        {
            return;
        }

        particles.Transform.LocalPosition = position;
        particles.BoxSize = shape;
        particles.RateOverTime = rate;
        particles.Stop(true, false);
    }
}
