using Zorvikar.Engine.Rendering;

namespace Zorvikar.Engine.Testing;

public sealed partial class TestEngine
{
    /// <summary>
    /// From the next frame on, frames draw into a recording of the screen's size instead of nothing; each frame starts
    /// the recording afresh, so it holds the last frame.
    /// </summary>
    public RecordingDrawContext Record()
    {
        var recording = new RecordingDrawContext(Backend.ScreenWidth, Backend.ScreenHeight);
        Backend.DrawInto = recording;
        Engine.AddRenderHook(_ => recording.Clear(), int.MinValue);
        return recording;
    }

    /// <summary>The 3D scene's state in this engine.</summary>
    public RenderingSystem Rendering => RenderingSystem.For(Engine);
}
