using Zorvikar.Client.Framework.Messaging;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>The entries of one activity, bottom first and top last.</summary>
public sealed class PanelStack
{
    private readonly IActivity? activity;
    private readonly List<PanelData?> panelStack = [];

    /// <summary>A hook for callers, posted to the main-thread queue after a changing push and after every pop.</summary>
    public EventHandler? StackChanged;

    public PanelStack(IActivity? activity)
    {
        this.activity = activity;
    }

    public bool IsEmpty() => panelStack.Count == 0;

    public int Count() => panelStack.Count;

    /// <summary>Drops, from the top down, every entry that is missing or whose panel is.</summary>
    public void ValidateStack()
    {
        for (int index = panelStack.Count - 1; index >= 0; index--)
        {
            if (panelStack[index]?.Panel == null)
            {
                RemoveAt(index);
            }
        }
    }

    public PanelData? Peek()
    {
        ValidateStack();
        return panelStack.Count == 0 ? null : panelStack[^1];
    }

    /// <summary>The entry beneath the top; null when there are fewer than two.</summary>
    public PanelData? PeekPrevious()
    {
        ValidateStack();
        return panelStack.Count < 2 ? null : panelStack[^2];
    }

    public PanelData? Pop()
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

        PanelData? removed = RemoveAt(panelStack.Count - 1);
        Changed();
        return removed;
    }

    public PanelData? ElementAt(int index) => panelStack[index];

    public PanelData? RemoveAt(int index)
    {
        PanelData? removed = panelStack[index];
        panelStack.RemoveAt(index);
        removed?.Panel?.OnPanelActivityRemove();
        return removed;
    }

    /// <summary>The entry of the panel, searched from the top by identity; null when absent.</summary>
    public PanelData? GetPanelData(IPanel? panel)
    {
        for (int index = panelStack.Count - 1; index >= 0; index--)
        {
            if (panelStack[index] is { } entry && ReferenceEquals(entry.Panel, panel))
            {
                return entry;
            }
        }

        return null;
    }

    /// <summary>The entries from the top down to and including the first of that type, or all of them; null for an empty stack.</summary>
    public List<PanelData>? GetNextPanelOfType(PanelType type)
    {
        ValidateStack();
        if (panelStack.Count == 0)
        {
            return null;
        }

        var entries = new List<PanelData>();
        for (int index = panelStack.Count - 1; index >= 0; index--)
        {
            PanelData entry = panelStack[index]!;
            entries.Add(entry);
            if (entry.Type == type)
            {
                break;
            }
        }

        return entries;
    }

    public void Push(PanelData? panelData, bool changed)
    {
        panelStack.Add(panelData);
        panelData?.Panel?.OnPanelActivityAdd();
        if (changed)
        {
            Changed();
        }
    }

    /// <summary>Adds an entry at the bottom.</summary>
    public void Insert(PanelData? panelData)
    {
        panelStack.Insert(0, panelData);
        panelData?.Panel?.OnPanelActivityAdd();
    }

    public void Clear()
    {
        for (int index = panelStack.Count - 1; index >= 0; index--)
        {
            RemoveAt(index);
        }
    }

    private void Changed()
    {
        MessageQueue.Invoke(StackChanged, this);
        ActivityManager.FireStackChanged(activity);
    }
}
