using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Waits for a window's content to have loaded its assets and the window to have finished opening, then goes on
/// once; no time limit. <see cref="Stop"/> withdraws whatever it still listens to.
/// </summary>
public sealed class PanelContentWait
{
    private ZorvikContentPanel? panel;
    private Action? then;

    /// <summary>Goes on at once when the content has loaded and its window is not opening.</summary>
    public void Start(ZorvikContentPanel target, Action ready)
    {
        Stop();
        panel = target;
        then = ready;
        if (target.IsLoadingAssets)
        {
            target.GetPanelEvents().ContentReady += OnContentReady;
            return;
        }

        AwaitOpened();
    }

    public void Stop()
    {
        if (panel != null)
        {
            panel.GetPanelEvents().ContentReady -= OnContentReady;
            panel.GetPanelEvents().Opened -= OnOpened;
        }

        panel = null;
        then = null;
    }

    private void OnContentReady(IPanelEvents events)
    {
        panel?.GetPanelEvents().ContentReady -= OnContentReady;
        AwaitOpened();
    }

    private void AwaitOpened()
    {
        if (panel?.GetWindow()?.GetAnimationState() == PanelAnimState.Opening)
        {
            panel.GetPanelEvents().Opened += OnOpened;
            return;
        }

        GoOn();
    }

    private void OnOpened(IPanelEvents events)
    {
        panel?.GetPanelEvents().Opened -= OnOpened;
        GoOn();
    }

    private void GoOn()
    {
        Action? ready = then;
        Stop();
        ready?.Invoke();
    }
}
