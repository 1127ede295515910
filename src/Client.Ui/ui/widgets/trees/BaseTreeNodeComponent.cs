using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Widgets.Trees;

/// <summary>A node of a research or skill tree: its name and the button that opens what the node offers.</summary>
public abstract class BaseTreeNodeComponent : Component
{
    public Label? nodeName { get; set; }

    public Button? nodeButton { get; set; }

    public TreeNodeState treeNodeState { get; private set; } = TreeNodeState.Available;

    /// <summary>The one way a node locks or unlocks: its name takes the locked or the default colour with it.</summary>
    protected void SetTreeNodeState(TreeNodeState state)
    {
        treeNodeState = state;
        if (nodeName != null)
        {
            nodeName.Color = state == TreeNodeState.Locked ? ColorDefines.researchSlotTextLocked : ColorDefines.researchSlotTextDefault;
        }
    }
}
