using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>The pages of a multi-page panel, bottom first; destroyed pages are dropped before every look at the top.</summary>
public class PanelStateStack
{
    public const string PushedTwiceError = "Pushed a panel that was already on the stack: ";

    private readonly List<PanelState> panelStack = [];

    /// <summary>Posted to the main-thread queue on every push and pop; a hook for callers, set by nothing here.</summary>
    public EventHandler? StackChanged;

    public bool IsEmpty() => panelStack.Count == 0;

    public int Count() => panelStack.Count;

    public bool Contains(PanelState? state) => state != null && panelStack.Contains(state);

    public bool IsActiveState(PanelState? state) => state != null && ReferenceEquals(Peek(), state);

    /// <summary>Removes destroyed pages, from the top down.</summary>
    public void ValidateStack()
    {
        for (int i = panelStack.Count - 1; i >= 0; i--)
        {
            if (panelStack[i].IsDestroyed)
            {
                panelStack.RemoveAt(i);
            }
        }
    }

    public PanelState? Peek()
    {
        ValidateStack();
        return panelStack.Count > 0 ? panelStack[^1] : null;
    }

    /// <summary>The page beneath the top; null with fewer than two.</summary>
    public PanelState? PeekPrevious()
    {
        ValidateStack();
        return panelStack.Count > 1 ? panelStack[^2] : null;
    }

    public void Push(PanelState state)
    {
        if (panelStack.Contains(state))
        {
            LogUtils.LogError(PushedTwiceError + state.SceneObject.Name);
            return;
        }

        panelStack.Add(state);
        MessageQueue.Invoke(StackChanged, this);
    }

    public PanelState? Pop()
    {
        if (panelStack.Count == 0)
        {
            return null;
        }

        ValidateStack();
        if (panelStack.Count == 0)
        {
            return null;
        }

        var top = panelStack[^1];
        panelStack.RemoveAt(panelStack.Count - 1);
        MessageQueue.Invoke(StackChanged, this);
        return top;
    }

    public PanelState ElementAt(int index) => panelStack[index];

    public PanelState RemoveAt(int index)
    {
        var state = panelStack[index];
        panelStack.RemoveAt(index);
        return state;
    }

    public List<PanelState> GetStack() => panelStack;

    /// <summary>Empties the stack without posting anything.</summary>
    public void Clear() => panelStack.Clear();
}
