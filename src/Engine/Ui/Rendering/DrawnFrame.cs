namespace Zorvikar.Engine.Ui.Rendering;

/// <summary>
/// What the interface's drawing was given in the last frame, while asked for: every graphic drawn, in drawing order,
/// across every canvas (screen-space ones and those a camera draws in the world). Each frame starts it afresh;
/// disposing it stops the recording, and while none is asked for drawing records nothing.
/// </summary>
public sealed class DrawnFrame : IDisposable
{
    private readonly List<DrawnGraphic> drawn;
    private readonly UiSystem system;
    private readonly FrameHook clear;

    /// <param name="capacity">How many graphics it is made ready for: a test that records every frame anew records about as many each time.</param>
    internal DrawnFrame(UiSystem system, int capacity)
    {
        this.system = system;
        drawn = new List<DrawnGraphic>(capacity);
        // Before anything of the frame draws: the cameras' canvases draw in the scene's turn, ahead of the interface's.
        clear = system.Engine.AddRenderHook(_ => drawn.Clear(), int.MinValue);
    }

    public IReadOnlyList<DrawnGraphic> Drawn => drawn;

    internal int Count => drawn.Count;

    internal void Add(in DrawnGraphic graphic) => drawn.Add(graphic);

    public void Dispose()
    {
        clear.Dispose();
        system.StopRecording(this);
    }
}
