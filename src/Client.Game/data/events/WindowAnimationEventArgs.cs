namespace Zorvikar.Client.Data.Events;

/// <summary>A window's open or close animation began or ended.</summary>
public class WindowAnimationEventArgs : EventArgs
{
    public WindowAnimationEventArgs(WindowAnimationResult result, IWindowEventSource? panel)
    {
        this.result = result;
        this.panel = panel;
    }

    public readonly WindowAnimationResult result;

    public readonly IWindowEventSource? panel;
}
