using Zorvikar.Engine.Runtime;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Ui.Hud;

// Margins given by hand, the canvas's reference resolution by the screen's physical size, and the phones whose
// dynamic island the margins must clear. Nothing in the game calls these yet.
public sealed partial class MobileCanvasAdjuster
{
    /// <summary>A diagonal from which the screen counts as a tablet's.</summary>
    public const float TabletDiagonalInches = 7f;

    private float offsetTop;

    public float OffsetTop => offsetTop;

    /// <summary>Takes the side margins as given and insets the adjuster's own rect by them.</summary>
    internal void ShrinkPlayableArea(float left, float right)
    {
        offsetLeft = left;
        offsetRight = right;
        InsetOwnRect();
    }

    /// <summary>Takes all four margins as given and insets the adjuster's own rect by the side ones.</summary>
    internal void ShrinkPlayableArea(float left, float right, float bottom, float top)
    {
        offsetLeft = left;
        offsetRight = right;
        offsetBottom = bottom;
        offsetTop = top;
        InsetOwnRect();
    }

    /// <summary>
    /// With a known DPI, lays the canvas out for 2560 × 1440 on a screen of 7 inches' diagonal or more and for
    /// 1920 × 1080 on a smaller one.
    /// </summary>
    internal void ScaleOnScreenSize()
    {
        float dpi = Screen.Dpi;
        if (dpi <= 0f || SceneObject.GetComponentInParent<CanvasScaler>(true) is not { } scaler)
        {
            return;
        }

        float diagonal = MathF.Sqrt((Screen.Width * (float)Screen.Width) + (Screen.Height * (float)Screen.Height)) / dpi;
        scaler.ReferenceResolution = diagonal >= TabletDiagonalInches ? new(2560f, 1440f) : new(1920f, 1080f);
    }

    /// <summary>The two phone models whose screens carry a dynamic island.</summary>
    internal static bool IPhoneHasDynamicIsland(string deviceModel) => deviceModel is "iPhone15,2" or "iPhone15,3";

    internal static bool IPhoneHasDynamicIsland() => IPhoneHasDynamicIsland(Application.DeviceModel);

    private void InsetOwnRect()
    {
        if (SceneObject.GetComponent<RectTransform>() is { } rect)
        {
            rect.OffsetMin = new(offsetLeft, 0f);
            rect.OffsetMax = new(-offsetRight, 0f);
        }
    }
}
