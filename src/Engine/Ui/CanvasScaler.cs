using System.Numerics;

namespace Zorvikar.Engine.Ui;

/// <summary>
/// Sets the scale factor of the root canvas on its object. Scaling with the screen size blends the width and height
/// ratios logarithmically: scale = 2^lerp(log2(w / refW), log2(h / refH), match), so a 1920×1080 reference with
/// match 0.5 gives 1 at 1920×1080, 2/3 at 1280×720, and the geometric mean of the two ratios elsewhere.
/// </summary>
public sealed class CanvasScaler : UiBehaviour
{
    /// <summary>The game's layouts are authored for a landscape 1920×1080 canvas.</summary>
    public static readonly Vector2 DefaultReferenceResolution = new(1920f, 1080f);

    private ScaleMode scaleMode = ScaleMode.ScaleWithScreenSize;
    private Vector2 referenceResolution = DefaultReferenceResolution;
    private float matchWidthOrHeight = 0.5f;
    private float constantScaleFactor = 1f;

    public ScaleMode ScaleMode
    {
        get => scaleMode;
        set
        {
            scaleMode = value;
            Apply();
        }
    }

    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set
        {
            referenceResolution = new Vector2(MathF.Max(1f, value.X), MathF.Max(1f, value.Y));
            Apply();
        }
    }

    /// <summary>0 follows the width ratio, 1 the height ratio, 0.5 both equally.</summary>
    public float MatchWidthOrHeight
    {
        get => matchWidthOrHeight;
        set
        {
            matchWidthOrHeight = UiMath.Clamp01(value);
            Apply();
        }
    }

    /// <summary>Scale factor of <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
    public float ConstantScaleFactor
    {
        get => constantScaleFactor;
        set
        {
            constantScaleFactor = MathF.Max(0.01f, value);
            Apply();
        }
    }

    /// <summary>The scale factor for a window of the given size.</summary>
    public float ComputeScaleFactor(int width, int height)
    {
        if (scaleMode == ScaleMode.ConstantPixelSize || width <= 0 || height <= 0)
        {
            return constantScaleFactor;
        }

        float logWidth = MathF.Log2(width / referenceResolution.X);
        float logHeight = MathF.Log2(height / referenceResolution.Y);
        return MathF.Pow(2f, UiMath.Lerp(logWidth, logHeight, matchWidthOrHeight));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UiSystem.For(this).Screen.SizeChanged += OnScreenSizeChanged;
        Apply();
    }

    protected override void OnDisable()
    {
        UiSystem.For(this).Screen.SizeChanged -= OnScreenSizeChanged;
        if (GetComponent<Canvas>() is { } canvas)
        {
            canvas.ScaleFactor = 1f;
        }

        base.OnDisable();
    }

    private void OnScreenSizeChanged(UiScreen screen) => Apply();

    private void Apply()
    {
        if (!IsAttached || !IsActive() || GetComponent<Canvas>() is not { } canvas)
        {
            return;
        }

        var screen = UiSystem.For(this).Screen;
        canvas.ScaleFactor = ComputeScaleFactor(screen.Width, screen.Height);
    }
}
