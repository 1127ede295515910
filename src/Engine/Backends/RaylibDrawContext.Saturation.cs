using Raylib_cs;

namespace Zorvikar.Engine.Backends;

// Greyed texture draws go through a small shader of their own, compiled the first time one is asked for.
internal sealed partial class RaylibDrawContext
{
    private Shader saturationShader;
    private int saturationLocation = -1;
    private bool saturationLoaded;
    private bool saturating;

    public void SetTextureSaturation(float saturation)
    {
        if (saturation >= 1f)
        {
            StopSaturating();
            return;
        }

        if (!SaturationShaderReady())
        {
            return;
        }

        if (!saturating)
        {
            Raylib.BeginShaderMode(saturationShader);
            saturating = true;
        }

        // The batch holds quads already sent at the old value: they are drawn before the value changes.
        Rlgl.DrawRenderBatchActive();
        Raylib.SetShaderValue(saturationShader, saturationLocation, saturation, ShaderUniformDataType.Float);
    }

    private void StopSaturating()
    {
        if (saturating)
        {
            Raylib.EndShaderMode();
            saturating = false;
        }
    }

    private bool SaturationShaderReady()
    {
        if (!saturationLoaded)
        {
            saturationLoaded = true;
            saturationShader = Raylib.LoadShaderFromMemory(null, RaylibShaderSources.UiSaturationFragment);
            if (Raylib.IsShaderValid(saturationShader))
            {
                saturationLocation = Raylib.GetShaderLocation(saturationShader, "saturation");
            }
            else
            {
                EngineConsole.LogError("The UI saturation shader did not compile; greyed textures draw in colour.");
            }
        }

        return saturationLocation >= 0;
    }
}
