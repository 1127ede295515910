using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Runtime;
using Color = Zorvikar.Engine.Color;

namespace Zorvikar.Client.Features.Graphics.Effects;

/// <summary>Render-texture helpers shared by the image effects, the sky cube and the screen captures.</summary>
public static class RenderTextureUtils
{
    /// <summary>True when the device can render to a four-channel 32-bit, or failing that 16-bit, float texture.</summary>
    public static bool SupportsRenderToFloatTexture() =>
        RenderTexture.SupportsFormat(RenderTextureFormat.ArgbFloat) || RenderTexture.SupportsFormat(RenderTextureFormat.ArgbHalf);

    /// <summary>The engine's default high-dynamic-range colour format where the device has one, else plain RGBA8.</summary>
    public static RenderTextureFormat DefaultHdrFormat =>
        RenderTexture.SupportsFormat(RenderTextureFormat.DefaultHdr) ? RenderTextureFormat.DefaultHdr : RenderTextureFormat.Argb32;

    /// <summary>The nearest format to <paramref name="targetFormat"/> that the device supports.</summary>
    public static RenderTextureFormat GetSupportedFormat(RenderTextureFormat targetFormat) => GetSupportedFormat(targetFormat, RenderTexture.SupportsFormat);

    /// <summary>The same, asking <paramref name="supports"/> about each format it tries, in order.</summary>
    public static RenderTextureFormat GetSupportedFormat(RenderTextureFormat targetFormat, Func<RenderTextureFormat, bool> supports)
    {
        var format = targetFormat;
        while (true)
        {
            if (IsHalfFormat(format) && !supports(RenderTextureFormat.ArgbHalf))
            {
                format = ToFloatFormat(format);
            }

            if (supports(format))
            {
                return format;
            }

            switch (format)
            {
                case RenderTextureFormat.RGFloat:
                    return RenderTextureFormat.ArgbFloat;
                case RenderTextureFormat.RGHalf:
                    format = RenderTextureFormat.ArgbHalf;
                    break;
                case RenderTextureFormat.RFloat:
                    format = RenderTextureFormat.RGFloat;
                    break;
                case RenderTextureFormat.RHalf:
                    format = RenderTextureFormat.RGHalf;
                    break;
                default:
                    return format;
            }
        }
    }

    public static bool IsHalfFormat(RenderTextureFormat format) =>
        format is RenderTextureFormat.ArgbHalf or RenderTextureFormat.RGHalf or RenderTextureFormat.RHalf;

    public static RenderTextureFormat ToFloatFormat(RenderTextureFormat format) => format switch
    {
        RenderTextureFormat.ArgbHalf => RenderTextureFormat.ArgbFloat,
        RenderTextureFormat.RGHalf => RenderTextureFormat.RGFloat,
        RenderTextureFormat.RHalf => RenderTextureFormat.RFloat,
        _ => format,
    };

    /// <summary>A size whose shorter side is <paramref name="resolution"/> and whose longer side keeps the screen's shape.</summary>
    public static (int width, int height) GetScreenResolution(int resolution) => GetScreenResolution(resolution, Screen.Width, Screen.Height);

    public static (int width, int height) GetScreenResolution(int resolution, int screenWidth, int screenHeight)
    {
        var wide = screenWidth > screenHeight;
        var ratio = wide ? (float)screenWidth / Math.Max(1, screenHeight) : (float)screenHeight / Math.Max(1, screenWidth);
        var longSide = (int)(resolution * ratio);
        return wide ? (longSide, resolution) : (resolution, longSide);
    }

    /// <summary>(screen width / texture width, screen height / texture height); (1, 1) without a texture.</summary>
    public static Vector2 GetTextureScreenScale(Texture? texture) =>
        texture is null ? Vector2.One : new Vector2((float)Screen.Width / texture.Width, (float)Screen.Height / texture.Height);

    /// <summary>Clears a target's colour and depth in the middle of drawing and makes the target that was active active again.</summary>
    public static void ClearRenderTexture(IDrawContext context, RenderTexture texture, Color colour) =>
        RenderingSystem.ClearKeepingTarget(context, texture, colour);

    /// <summary>Clears to opaque black.</summary>
    public static void ClearRenderTexture(IDrawContext context, RenderTexture texture) => ClearRenderTexture(context, texture, new Color(0f, 0f, 0f, 1f));

    /// <summary>Outside drawing: the clear runs at the start of the next render, before the cameras draw.</summary>
    public static void ClearRenderTexture(RenderTexture texture, Color colour) => RenderingSystem.Current.ClearRenderTexture(texture, colour);
}
