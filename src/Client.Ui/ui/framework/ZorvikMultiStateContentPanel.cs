using Zorvikar.Client.Ui.Hud;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>
/// A screen whose pages stack: entering a page pushes it and Back returns to the page beneath, with the pages' swipe
/// when they have one. Only when no page is left to return to does the window itself go back.
/// </summary>
public abstract class ZorvikMultiStateContentPanel : ZorvikContentPanel, IMultiContentPanel
{
    private List<PanelState>? states;
    private PanelStateStack? stack;
    private PanelStateAnimator? animator;
    private List<PanelState>? preserveStack;

    /// <summary>Keep the pages while the window is hidden but still stacked; the next refresh gives them back.</summary>
    public bool preserveState { get; set; }

    /// <summary>The top page; none before the first.</summary>
    public PanelState? CurrentState => stack?.Peek();

    public override bool HasState() => true;

    public bool HasBack() => stack != null && stack.Count() > 1;

    public override void SetWindow(Window? newWindow)
    {
        window = (ContentWindow?)newWindow;
        zorvikWindow = newWindow as ZorvikWindow;
        if (states == null)
        {
            InitStates();
        }
    }

    public void ShowInitialState()
    {
        if (GetInitialState() is { } initial)
        {
            SetNewState(initial, true);
        }
    }

    public void SetNewState(PanelState? next, bool animate)
    {
        EnsureStates();
        animator!.StopAnimating();
        var previous = stack!.Peek();
        if (!ReferenceEquals(next, previous))
        {
            if (next != null)
            {
                stack.Push(next);
            }

            previous?.TransitionOut(next, animate);
            next?.Transition(previous, animate);
            if (animate)
            {
                animator.AnimateTransition(previous, next, PanelStateTransition.Forward);
            }
        }
        else
        {
            next?.Transition(next, animate);
        }

        window?.RefreshHeaderButton(animate);
    }

    public void SetPreviousState(bool animate)
    {
        EnsureStates();
        animator!.StopAnimating();
        if (stack!.Count() < 2)
        {
            stack.Peek()?.Transition(stack.Peek(), animate);
        }
        else
        {
            var previous = stack.Pop();
            var next = stack.Peek();
            previous?.TransitionOut(next, animate);
            next?.Transition(previous, animate);
            if (animate)
            {
                animator.AnimateTransition(previous, next, PanelStateTransition.Backward);
            }
        }

        window?.RefreshHeaderButton(animate);
    }

    /// <summary>True when it went back to the page beneath; false when the window must go back instead.</summary>
    public virtual bool Back()
    {
        if (HasBack())
        {
            SetPreviousState(true);
            return true;
        }

        return false;
    }

    /// <summary>Pushes the page without any transition, unless it is already stacked.</summary>
    public void PushState(PanelState state)
    {
        EnsureStates();
        if (!stack!.Contains(state))
        {
            stack.Push(state);
        }
    }

    /// <summary>Takes every page off from the top down, each leaving towards nothing.</summary>
    public void ClearState(bool animate)
    {
        if (stack == null)
        {
            return;
        }

        var pages = stack.GetStack();
        for (int i = pages.Count - 1; i >= 0; i--)
        {
            if (!pages[i].IsDestroyed)
            {
                pages[i].TransitionOut(null, animate);
            }
        }

        stack.Clear();
    }

    public bool RestoreStates()
    {
        if (preserveStack is not { Count: > 0 } preserved)
        {
            return false;
        }

        preserveStack = null;
        RestoreStates(preserved);
        return true;
    }

    public void RestoreStates(List<PanelState> pages)
    {
        EnsureStates();
        foreach (var page in pages)
        {
            stack!.Push(page);
        }

        animator!.StopAnimating();
        stack!.Peek()?.Transition(null, false);
        window?.RefreshHeaderButton(false);
    }

    /// <summary>The header bar takes the layout of the top page.</summary>
    public override void SetHudHeaderType()
    {
        if (HudHeaderBar.Instance is { } bar && CurrentState is { } top)
        {
            bar.SetCurrentSetting(top.GetHudSetting());
        }
    }

    public override void OnPanelRefresh()
    {
        if (stack is { } pages && !pages.IsEmpty())
        {
            pages.Peek()?.OnPanelRefresh();
            return;
        }

        if (!RestoreStates())
        {
            ShowInitialState();
        }
    }

    public override void OnPanelActivityAdd()
    {
        base.OnPanelActivityAdd();
        CurrentState?.OnPanelActivityAdd();
    }

    public override void OnPanelActivityRemove()
    {
        base.OnPanelActivityRemove();
        ForEachLiveState(state => state.OnPanelActivityRemove());
        if (preserveState)
        {
            // A panel that left the stack starts fresh next time.
            preserveStack = null;
            ForEachLiveState(state => state.OnStateReset());
        }
    }

    public override void OnPanelContentLoaded() => CurrentState?.OnPanelContentLoaded();

    public override void OnPanelWindowDeactivate()
    {
        base.OnPanelWindowDeactivate();
        ForEachLiveState(state => state.OnPanelWindowDeactivate());
    }

    protected abstract void PopulateStates(List<PanelState> pageList);

    protected abstract PanelState? GetInitialState();

    public override void SetHeader()
    {
    }

    /// <summary>The panel was hidden or its node switched off (as while its content loads): its pages are taken off.</summary>
    protected override void OnDisable()
    {
        if (preserveState && IsOnActivityStack && stack != null)
        {
            preserveStack = [.. stack.GetStack()];
        }

        ClearState(false);
    }

    private void EnsureStates()
    {
        if (states == null)
        {
            InitStates();
        }
    }

    private void InitStates()
    {
        stack = new PanelStateStack();
        animator = new PanelStateAnimator();
        states = [];
        PopulateStates(states);
        foreach (var state in states)
        {
            state.SetContentPanel(this);
        }
    }

    private void ForEachLiveState(Action<PanelState> hook)
    {
        foreach (var state in states ?? [])
        {
            if (!state.IsDestroyed)
            {
                hook(state);
            }
        }
    }
}
