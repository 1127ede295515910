using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Widgets.LitePanels;

/// <summary>A lite panel's usual contents: a label with a client text.</summary>
public class LiteTextContent : Component
{
    public Label? text;
    public LayoutElement? layoutElement;
    public LayoutGroup? layoutGroup;
}
