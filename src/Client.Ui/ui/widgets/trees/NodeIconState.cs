namespace Zorvikar.Client.Ui.Widgets.Trees;

/// <summary>The look of a tree node's icon.</summary>
public enum NodeIconState
{
    None = 0,

    /// <summary>Requirements met, costs missing.</summary>
    Available = 1,
    Selected = 2,
    Locked = 3,

    /// <summary>Requirements and costs met.</summary>
    Upgradeable = 4,
    Maxed = 5,
    InProgress = 6,
}
