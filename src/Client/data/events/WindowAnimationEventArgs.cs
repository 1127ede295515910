using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Data.Events;

/// <summary>A window began or finished opening or closing.</summary>
public class WindowAnimationEventArgs : EventArgs
{
    public WindowAnimationEventArgs(PanelAnimState previousState, PanelAnimState state, IPanel panel)
        : this(GetResult(previousState, state), panel)
    {
    }

    public WindowAnimationEventArgs(WindowAnimationResult result, IPanel panel)
    {
        this.result = result;
        this.panel = panel;
    }

    public readonly WindowAnimationResult result;

    public readonly IPanel panel;

    /// <summary>A running animation is named by what it does; coming to rest names what it finished.</summary>
    public static WindowAnimationResult GetResult(PanelAnimState previousState, PanelAnimState state) => state switch
    {
        PanelAnimState.Closing => WindowAnimationResult.Closing,
        PanelAnimState.Opening => WindowAnimationResult.Opening,
        PanelAnimState.Idle => previousState switch
        {
            PanelAnimState.Closing => WindowAnimationResult.Closed,
            PanelAnimState.Opening => WindowAnimationResult.Opened,
            _ => WindowAnimationResult.Idle,
        },
        _ => WindowAnimationResult.Idle,
    };
}
