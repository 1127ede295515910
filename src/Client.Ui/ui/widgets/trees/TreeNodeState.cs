namespace Zorvikar.Client.Ui.Widgets.Trees;

/// <summary>Whether a tree node's name is drawn locked, and whether unlocking events are checked for it.</summary>
public enum TreeNodeState
{
    Available = 0,
    Locked = 1,
}
