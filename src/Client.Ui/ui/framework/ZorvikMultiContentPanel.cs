using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>
/// A screen that shows one of its pages at a time and switches freely between them; its own Back decides whether the
/// window goes back instead.
/// </summary>
public abstract class ZorvikMultiContentPanel : ZorvikContentPanel, IMultiContentPanel
{
    protected PanelState? currentState;

    /// <summary>Raised after every page change of this panel, before <see cref="AnyStateChangeEvent"/>.</summary>
    public event ContentPanelStateChanged? StateChangeEvent;

    private static readonly ContextLocal<ContentPanelStateChanged?> anyStateChangeEvent = new();

    /// <summary>Raised after every page change of any multi-page panel.</summary>
    public static event ContentPanelStateChanged? AnyStateChangeEvent
    {
        add => anyStateChangeEvent.Value += value;
        remove => anyStateChangeEvent.Value -= value;
    }

    public override bool HasState() => true;

    public PanelState? GetCurrentState() => currentState;

    public abstract bool HasBack();

    public abstract bool Back();

    /// <summary>Stores the window and picks the first page; also when the window is taken away.</summary>
    public override void SetWindow(Window? newWindow)
    {
        window = (ContentWindow?)newWindow;
        zorvikWindow = newWindow as ZorvikWindow;
        SetInitialState();
        // The single-page panel titles its window here; without it every multi-page window whose title is the
        // panel's own (not a page's) opened with an empty header.
        if (newWindow != null)
        {
            SetHeader();
        }
    }

    public virtual void SetCurrentState(PanelState? state, bool animate)
    {
        PanelState? old = currentState;
        old?.TransitionOut(state, animate);
        currentState = state;
        state?.Transition(old, animate);
        window?.RefreshHeaderButton(animate);
        Raise(StateChangeEvent, old, state);
        Raise(anyStateChangeEvent.Value, old, state);
    }

    public override void SetHudHeaderType()
    {
        if (HudHeaderBar.Instance is { } bar && currentState != null)
        {
            bar.SetCurrentSetting(currentState.GetHudSetting());
        }
    }

    public override void OnPanelRefresh()
    {
        base.OnPanelRefresh();
        currentState?.OnPanelRefresh();
    }

    public override void OnPanelContentLoaded()
    {
        base.OnPanelContentLoaded();
        currentState?.OnPanelContentLoaded();
    }

    public override void OnPanelActivityAdd()
    {
        base.OnPanelActivityAdd();
        currentState?.OnPanelActivityAdd();
    }

    public override void OnPanelActivityRemove()
    {
        currentState?.OnPanelActivityRemove();
        base.OnPanelActivityRemove();
    }

    public override void OnPanelWindowDeactivate()
    {
        base.OnPanelWindowDeactivate();
        currentState?.OnPanelWindowDeactivate();
    }

    protected abstract void SetInitialState();

    public override void SetHeader()
    {
    }

    private static void Raise(ContentPanelStateChanged? handlers, PanelState? old, PanelState? state)
    {
        try
        {
            handlers?.Invoke(old, state);
        }
        catch (Exception exception)
        {
            LogUtils.LogException(exception);
        }
    }
}
