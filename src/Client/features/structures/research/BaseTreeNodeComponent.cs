using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Structures;

/// <summary>A node of a research or skill tree: its name and the button that opens what the node offers.</summary>
public abstract class BaseTreeNodeComponent : Component
{
    public Label? nodeName { get; set; }

    public Button? nodeButton { get; set; }

    public TreeNodeState treeNodeState { get; protected set; } = TreeNodeState.Available;
}
