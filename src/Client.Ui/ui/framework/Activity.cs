/*
 * Keeps one stack of panels and tells the manager's presenter what to show and hide as the stack
 * changes. The constructors only fill the stack; the first panel appears when
 * ActivityManager.SetActivity calls Init, after which the manager subscribes to ActivityEnded.
 * Showing pushes entries, while Back, Home, Close and RemovePanelsOfType take them off. When
 * nothing is left to show, Finish raises ActivityEnded, and the manager's handler then drops the
 * activity.
 */
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>
/// One stack of windows and popups. Showing a window hides everything from the top down to the nearest window;
/// a popup hides nothing. Back takes the top off and shows the one beneath; the last Back ends the activity.
/// </summary>
public class Activity : IActivity
{
    private readonly PanelStack panelStack;
    /// <summary>
    /// Kept from construction until Init, the only place that uses it.
    /// </summary>
    private readonly bool initialAnimationFlag;
    private bool finished;

    public Activity(bool doAnimation, IPanel? panel)
        : this(doAnimation, new PanelData(panel, PanelType.Window, true))
    {
    }

    public Activity(bool doAnimation, PanelData panelData)
    {
        panelStack = new PanelStack(this);
        initialAnimationFlag = doAnimation;
        panelStack.Push(panelData, false);
    }

    /// <summary>
    /// The panels go in as windows in array order, the last on top: with A, B, C, Init shows C and
    /// the first Back shows B.
    /// </summary>
    public Activity(bool doAnimation, IPanel?[] panels)
    {
        ArgumentNullException.ThrowIfNull(panels);
        panelStack = new PanelStack(this);
        initialAnimationFlag = doAnimation;
        foreach (IPanel? panel in panels)
        {
            panelStack.Push(new PanelData(panel, PanelType.Window, true), false);
        }
    }

    public event Action? ActivityEnded;

    public bool IsFinished => finished;

    private static ActivityManager Manager => ActivityManager.GetActivityManager();

    /// <summary>
    /// Read again at each call, so a presenter replaced on the manager takes effect at once.
    /// </summary>
    private static IActivityPresenter? Presenter => ActivityManager.GetActivityManager().ActivityPresenter;

    public void Init() => Presenter?.Show(panelStack.Peek(), initialAnimationFlag);

    public void Show(IPanel? panel, bool doAnimation) => Show(panel, PanelType.Window, true, doAnimation);

    public void Show(IPanel? panel, PanelType type, bool darkenBackground, bool doAnimation)
    {
        if (panel == null)
        {
            FrameworkLogger.Error("Window was null in WindowActivity.Show()");
            return;
        }

        ActivityManager manager = Manager;
        IPanel? top = panelStack.Count() == 0 ? null : panelStack.ElementAt(panelStack.Count() - 1)?.Panel;
        // A popup already on top is never stacked again; a window is refused only under
        // PreventDuplicateWindows.
        if (ReferenceEquals(top, panel) && (manager.PreventDuplicateWindows || type == PanelType.Popup))
        {
            return;
        }

        bool animate = doAnimation;
        if (type == PanelType.Window)
        {
            panelStack.ValidateStack();
            bool windowFound = false;
            // Walking down keeps the lower indexes valid after RemoveAt. From bottom to top W1,
            // P1, P2, all three are hidden and the walk stops at W1; with ClearPopupsOnBack the
            // stack is then just W1.
            for (int index = panelStack.Count() - 1; index >= 0; index--)
            {
                PanelData? entry = panelStack.ElementAt(index);
                Presenter?.Hide(entry, false);
                if (entry?.Type == PanelType.Window)
                {
                    windowFound = true;
                    break;
                }

                if (manager.ClearPopupsOnBack)
                {
                    panelStack.RemoveAt(index);
                }
            }

            if (windowFound && manager.PreventWindowToWindowAnimation)
            {
                animate = false;
            }
        }

        var added = new PanelData(panel, type, darkenBackground);
        panelStack.Push(added, true);
        // Only an explicit false counts as refused. Back then takes the new entry off and shows
        // the one beneath, or ends the activity if there is none.
        if (Presenter?.Show(added, animate) == false)
        {
            FrameworkLogger.Warning("Unable to show panel: " + type);
            Back(animate);
        }
    }

    public void Home()
    {
        int count = panelStack.Count();
        if (count == 0)
        {
            return;
        }

        if (count == 1)
        {
            FrameworkLogger.Warning("Attempted to go Home but only one window present in Activity");
            return;
        }

        // Pops all but the bottom entry: three entries take two passes.
        for (int pass = 0; pass < count - 1; pass++)
        {
            Presenter?.Hide(panelStack.Pop(), false);
        }

        PanelData? remaining = panelStack.Peek();
        if (remaining == null)
        {
            Finish();
            return;
        }

        Presenter?.Show(remaining, false);
    }

    /// <summary>
    /// Each pass pops one entry and tries the next, so a panel the presenter refuses is dropped in
    /// turn: with A, B, C and B refused, A ends up shown. False means a pass began with an empty
    /// stack.
    /// </summary>
    public bool Back(bool doAnimation)
    {
        while (true)
        {
            if (panelStack.IsEmpty())
            {
                return false;
            }

            PanelData? popped = panelStack.Pop();
            PanelData? top = panelStack.Peek();
            bool showAnimation = doAnimation;
            bool hideAnimation = doAnimation;
            if (popped?.Panel is { } poppedPanel && poppedPanel.PreventBackAnimation())
            {
                // Such a panel still animates out when it was the last one, as nothing replaces
                // it.
                hideAnimation = top == null && doAnimation;
                showAnimation = false;
            }

            Presenter?.Hide(popped, hideAnimation);
            if (top == null)
            {
                Finish();
                return true;
            }

            // Opening a window hid the popup and what lay under it. For W1, P1, W2, Back shows W1
            // first and then P1, the top entry.
            if (Manager.BackRestoresWindows && top.Type == PanelType.Popup && panelStack.PeekPrevious() is { } beneath
                && Presenter?.Show(beneath, false) == true)
            {
                beneath.Panel?.OnPanelRefresh();
            }

            if (Presenter?.Show(top, showAnimation) != false)
            {
                top.Panel?.OnPanelRefresh();
                return true;
            }
        }
    }

    public void Close(bool doAnimation)
    {
        // Counted once beforehand, because each Pop shrinks the stack.
        int count = panelStack.Count();
        for (int pass = 0; pass < count; pass++)
        {
            Presenter?.Hide(panelStack.Pop(), doAnimation);
        }

        Finish();
    }

    public int Count() => panelStack.Count();

    public IPanel? GetCurrentPanel() => panelStack.Peek()?.Panel;

    public bool Contains(IPanel? panel) => panel != null && panelStack.GetPanelData(panel) != null;

    public PanelData? GetPanelData(IPanel? panel) => panelStack.GetPanelData(panel);

    public PanelStack GetStack() => panelStack;

    /// <summary>Removes every panel of exactly that class (or content windows holding one); false when none matched.</summary>
    public bool RemovePanelsOfType(Type type, bool includeContentPanels)
    {
        panelStack.ValidateStack();
        bool matched = false;
        for (int index = panelStack.Count() - 1; index >= 0; index--)
        {
            PanelData? entry = panelStack.ElementAt(index);
            if (ActivityManager.IsOfType(entry?.Panel, type, includeContentPanels))
            {
                panelStack.RemoveAt(index);
                Presenter?.Hide(entry, false);
                matched = true;
            }
        }

        if (!matched)
        {
            return false;
        }

        // The new top may have been hidden by a removed window, so it is shown again.
        if (panelStack.Peek() is { } top)
        {
            Presenter?.Show(top, false);
        }
        else
        {
            Finish();
        }

        return true;
    }

    /// <summary>Adds an entry at the bottom, without any event or presenter call.</summary>
    public void Insert(IPanel? panel, PanelType panelType) => panelStack.Insert(new PanelData(panel, panelType, true));

    private void Finish()
    {
        panelStack.Clear();
        if (!finished)
        {
            // Set before the event, so a listener that closes this activity again, as
            // SetActivity(null) does, cannot raise it twice.
            finished = true;
            ActivityEnded?.Invoke();
        }
    }
}
