/*
 * Turns the chosen world shader quality into shader keywords and the camera's depth texture mode.
 * SetShaderQuality stores the quality, switches the keywords if it differs from the last one
 * applied, and ends in SetDepthMode. SetDepthMode reads the stored quality, so it can also be
 * called alone to bring a camera manager into line.
 */
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.Graphics.Lighting;

public sealed partial class MaterialManager
{
    /// <summary>
    /// Has an effect only if the field was changed directly since the last switch.
    /// </summary>
    public void SetShaderQuality() => SetShaderQuality(worldShaderQuality);

    /// <summary>Switches the quality keywords and the depth mode; a repeat of the last quality changes nothing.</summary>
    public void SetShaderQuality(WorldShaderQuality quality)
    {
        // Stored before SetDepthMode runs, since that method reads the field and takes no quality.
        worldShaderQuality = quality;
        if (quality == lastWorldShaderQuality)
        {
            return;
        }

        lastWorldShaderQuality = quality;
        switch (quality)
        {
            // Low is the absence of both keywords. Each case writes both, so none is left on from
            // the previous quality.
            case WorldShaderQuality.Low:
                Shader.SetKeyword(WorldShaderKeywords.HighQuality, false);
                Shader.SetKeyword(WorldShaderKeywords.MediumQuality, false);
                break;
            case WorldShaderQuality.Medium:
                Shader.SetKeyword(WorldShaderKeywords.HighQuality, false);
                Shader.SetKeyword(WorldShaderKeywords.MediumQuality, true);
                break;
            case WorldShaderQuality.High:
                Shader.SetKeyword(WorldShaderKeywords.HighQuality, true);
                Shader.SetKeyword(WorldShaderKeywords.MediumQuality, false);
                break;
        }

        SetDepthMode(CameraManager.Instance);
    }

    /// <summary>Low quality draws without the depth texture; medium and high read it.</summary>
    public void SetDepthMode(CameraManager? cameraManager)
    {
        var depth = worldShaderQuality switch
        {
            WorldShaderQuality.Low => false,
            WorldShaderQuality.Medium or WorldShaderQuality.High => true,
            _ => (bool?)null,
        };
        // A value outside the three known qualities leaves the keyword and the camera untouched.
        if (depth is not { } on)
        {
            return;
        }

        // The keyword is set even when there is no camera manager.
        Shader.SetKeyword(WorldShaderKeywords.Depth, on);
        cameraManager?.SetCameraDepthTextureMode(on ? DepthTextureMode.Depth : DepthTextureMode.None);
    }
}
