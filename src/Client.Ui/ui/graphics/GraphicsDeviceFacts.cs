namespace Zorvikar.Client.Ui.Graphics;

/// <summary>What the graphics manager knows of the screen and the device; a headless run or a test sets its own.</summary>
public sealed record GraphicsDeviceFacts(ScreenResolution Native, IReadOnlyList<ScreenResolution> Modes, int MemoryMegaBytes, int ProcessorCount, int ShaderLevel)
{
    /// <summary>OpenGL 3.3.</summary>
    public const int DefaultShaderLevel = 40;

    /// <summary>The facts of this machine: the current screen at 60 Hz (its one listed mode), memory and processors.</summary>
    public static GraphicsDeviceFacts Current()
    {
        var native = new ScreenResolution(Math.Max(1, Engine.Runtime.Screen.Width), Math.Max(1, Engine.Runtime.Screen.Height), 60);
        return new(native, [native], Engine.Runtime.Application.SystemMemorySizeMb, Environment.ProcessorCount, DefaultShaderLevel);
    }
}
