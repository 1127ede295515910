using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Structures;

/// <summary>A cell of a structure's level column, or a column's header: its text, and the mark of the structure's own level.</summary>
public class StructureInformationColumnText : Component
{
    public Label? text;

    public LayoutElement? layoutElement;

    /// <summary>Shown on the structure's current level only.</summary>
    public Image? progressIcon;
}
