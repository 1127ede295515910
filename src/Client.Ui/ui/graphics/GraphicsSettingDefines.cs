using Zorvikar.Client.Assets.Content;

namespace Zorvikar.Client.Ui.Graphics;

/// <summary>The high, medium and low quality presets a first start chooses from, the levels of the single options and the frame-rate bounds.</summary>
/// <remarks>
/// Anti-aliasing is stored as the settings page's levels: high 3 and medium 2. The page offers 0 to 3, and a
/// multisample count of 4 stored as a level would have left the medium preset without anti-aliasing.
/// </remarks>
public static class GraphicsSettingDefines
{
    /// <summary>Native heights up to this get 60 frames a second on a high-class device.</summary>
    public const int SmallDimForHighFrameRate = 1080;

    public const int ShadowsOff = 0;
    public const int ShadowsLow = 1;
    public const int ShadowsMedium = 2;
    public const int ShadowsHigh = 3;
    public const int ShadowsVeryHigh = 4;
    public const int AnimationLow = 0;
    public const int AnimationHigh = 1;
    public const int ShaderQualityLow = 0;
    public const int ShaderQualityMedium = 1;
    public const int ShaderQualityHigh = 2;

    // The anti-aliasing page offers four levels, but these have always read 1 but for off; nothing reads them.
    public const int AAOff = 0;
    public const int AALow = 1;
    public const int AAMedium = 1;
    public const int AAHigh = 1;

    public const int MinTargetFrameRate = 30;
    public const int MaxTargetFrameRate = 240;

    /// <summary>The frame rate the graphics page always offers.</summary>
    public const int DefaultTargetFrameRate = 60;

    public static readonly GraphicsSettings MobileHighPreset = new(
        new(false, false), new(3, true, 2, 2, 3, 2, 1), new(0, 0, true, 1, 1, 1, true, true), new(true, true, false),
        new(0, 0, 0), new(AssetQuality.High, AssetQuality.High, 0));

    public static readonly GraphicsSettings MobileMedPreset = new(
        new(false, false), new(2, false, 1, 1, 1, 1, 0), new(0, 0, true, 1, 0, 1, true, true), new(false, true, false),
        new(0, 0, 0), new(AssetQuality.Medium, AssetQuality.Medium, 0));

    public static readonly GraphicsSettings MobileLowPreset = new(
        new(false, false), new(0, false, 0, 0, 0, 0, 0), new(0, 0, true, 0, 0, 0, true, true), new(false, false, false),
        new(0, 0, 0), new(AssetQuality.Low, AssetQuality.Low, 0));
}
