using System.Numerics;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Engine.Ui.Graphics;

/// <summary>
/// Draws a sprite over its rect: stretched (simple), nine-sliced, or partly (filled, along an axis or around a
/// point). Without a sprite it fills the rect with its colour. As a layout element it prefers its sprite's size.
/// </summary>
public class Image : Graphic, ILayoutElement
{
    private Sprite? sprite;
    private Sprite? overrideSprite;
    private ImageType type = ImageType.Simple;
    private bool fillCenter = true;
    private FillMethod fillMethod = FillMethod.Radial360;
    private int fillOrigin;
    private float fillAmount = 1f;
    private bool fillClockwise = true;
    private bool preserveAspect;
    private float pixelsPerUnitMultiplier = 1f;

    /// <summary>The sprite to draw.</summary>
    public Sprite? Sprite
    {
        get => sprite;
        set
        {
            if (!ReferenceEquals(sprite, value))
            {
                sprite = value;
                SetAllDirty();
            }
        }
    }

    /// <summary>A sprite drawn instead of <see cref="Sprite"/> while set (a temporary state such as a highlight).</summary>
    public Sprite? OverrideSprite
    {
        get => overrideSprite ?? sprite;
        set
        {
            if (!ReferenceEquals(overrideSprite, value))
            {
                overrideSprite = value;
                SetAllDirty();
            }
        }
    }

    /// <summary>The sprite that is drawn: the override when set, else <see cref="Sprite"/>.</summary>
    public Sprite? ActiveSprite => overrideSprite ?? sprite;

    public ImageType Type { get => type; set => Set(ref type, value); }

    /// <summary>Whether a sliced image draws its centre piece.</summary>
    public bool FillCenter { get => fillCenter; set => Set(ref fillCenter, value); }

    public FillMethod FillMethod { get => fillMethod; set => Set(ref fillMethod, value); }

    /// <summary>The origin of the fill, as the origin enum of <see cref="FillMethod"/> (for example <see cref="Origin360"/>).</summary>
    public int FillOrigin { get => fillOrigin; set => Set(ref fillOrigin, value); }

    /// <summary>How much of a filled image shows, 0 to 1.</summary>
    public float FillAmount { get => fillAmount; set => Set(ref fillAmount, UiMath.Clamp01(value)); }

    /// <summary>Whether a radial fill turns clockwise.</summary>
    public bool FillClockwise { get => fillClockwise; set => Set(ref fillClockwise, value); }

    /// <summary>A simple or filled image keeps its sprite's aspect ratio, centred in the rect.</summary>
    public bool PreserveAspect { get => preserveAspect; set => Set(ref preserveAspect, value); }

    /// <summary>Scales the sliced borders: 2 halves them on the canvas.</summary>
    public float PixelsPerUnitMultiplier { get => pixelsPerUnitMultiplier; set => Set(ref pixelsPerUnitMultiplier, MathF.Max(0.01f, value)); }

    public override Texture? MainTexture => ActiveSprite?.Texture;

    /// <summary>Whether the image's colour lets anything of it show (alpha above 0).</summary>
    public bool IsVisible => Color.A > 0f;

    public virtual float MinWidth => 0f;
    public virtual float PreferredWidth => ActiveSprite is { } s ? (type == ImageType.Sliced ? (s.Border.X + s.Border.Z) / pixelsPerUnitMultiplier : s.Size.X) : 0f;
    public virtual float FlexibleWidth => -1f;
    public virtual float MinHeight => 0f;
    public virtual float PreferredHeight => ActiveSprite is { } s ? (type == ImageType.Sliced ? (s.Border.Y + s.Border.W) / pixelsPerUnitMultiplier : s.Size.Y) : 0f;
    public virtual float FlexibleHeight => -1f;
    public virtual int LayoutPriority => 0;

    public virtual void CalculateLayoutInputHorizontal()
    {
    }

    public virtual void CalculateLayoutInputVertical()
    {
    }

    /// <summary>Sizes the rect to the sprite's size in pixels.</summary>
    public void SetNativeSize()
    {
        if (ActiveSprite is not { } s)
        {
            return;
        }

        var rect = RectTransform;
        rect.AnchorMax = rect.AnchorMin;
        rect.SizeDelta = s.Size;
        SetAllDirty();
    }

    /// <summary>Sets the colour's alpha and keeps its red, green and blue.</summary>
    public void SetAlpha(float alpha) => Color = Color with { A = alpha };

    protected override void OnPopulateMesh(UiMesh target)
    {
        var active = ActiveSprite;
        var rect = RectTransform.Rect;
        var uv = active?.OuterUv ?? new Rect(0f, 0f, 1f, 1f);
        var color = Color;

        if (active is null)
        {
            if (type == ImageType.Filled)
            {
                ImageGeometry.Filled(target, rect, uv, color, fillMethod, fillOrigin, fillAmount, fillClockwise);
            }
            else
            {
                target.AddQuad(rect, uv, color);
            }

            return;
        }

        switch (type)
        {
            case ImageType.Sliced when active.HasBorder:
                ImageGeometry.Sliced(target, rect, uv, active.Border / pixelsPerUnitMultiplier, active.UvBorder, color, fillCenter);
                break;
            case ImageType.Filled:
                ImageGeometry.Filled(target, AspectRect(rect, active), uv, color, fillMethod, fillOrigin, fillAmount, fillClockwise);
                break;
            default:
                target.AddQuad(AspectRect(rect, active), uv, color);
                break;
        }
    }

    private Rect AspectRect(Rect rect, Sprite active)
    {
        if (!preserveAspect || rect.Width <= 0f || rect.Height <= 0f)
        {
            return rect;
        }

        float spriteRatio = active.Size.X / active.Size.Y;
        float rectRatio = rect.Width / rect.Height;
        if (spriteRatio > rectRatio)
        {
            float height = rect.Width / spriteRatio;
            return new Rect(rect.X, rect.Y + (rect.Height - height) * RectTransform.Pivot.Y, rect.Width, height);
        }

        float width = rect.Height * spriteRatio;
        return new Rect(rect.X + (rect.Width - width) * RectTransform.Pivot.X, rect.Y, width, rect.Height);
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        SetVerticesDirty();
    }
}
