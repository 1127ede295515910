/*
 * Carries both ends of a window's content state change, with the panel concerned or null, in
 * read-only fields that the constructor fills once.
 */
namespace Zorvikar.Client.Data.Events;

/// <summary>A window's content changed state (hidden, loading, ready).</summary>
public class WindowStateEventArgs : EventArgs
{
    public WindowStateEventArgs(ContentState previousState, ContentState state, IWindowEventSource? panel)
    {
        this.previousState = previousState;
        this.state = state;
        this.panel = panel;
    }

    public readonly ContentState previousState;

    public readonly ContentState state;

    public readonly IWindowEventSource? panel;
}
