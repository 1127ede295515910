using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Data.Events;

/// <summary>A window's open or close animation began or ended.</summary>
public class WindowAnimationEventArgs : EventArgs
{
    public WindowAnimationEventArgs(PanelAnimState previousState, PanelAnimState state, IPanel? panel)
        : this(GetResult(previousState, state), panel)
    {
    }

    public WindowAnimationEventArgs(WindowAnimationResult result, IPanel? panel)
    {
        this.result = result;
        this.panel = panel;
    }

    public readonly WindowAnimationResult result;

    public readonly IPanel? panel;

    /// <summary>A running animation is Opening or Closing; its end is Opened or Closed by what was running.</summary>
    public static WindowAnimationResult GetResult(PanelAnimState previousState, PanelAnimState state) => state switch
    {
        PanelAnimState.Closing => WindowAnimationResult.Closing,
        PanelAnimState.Opening => WindowAnimationResult.Opening,
        PanelAnimState.Idle when previousState == PanelAnimState.Closing => WindowAnimationResult.Closed,
        PanelAnimState.Idle when previousState == PanelAnimState.Opening => WindowAnimationResult.Opened,
        _ => WindowAnimationResult.Idle,
    };
}
