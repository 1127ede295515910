using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Engine.Ui.Widgets;

/// <summary>The root component of a dropdown's row: the toggle that picks it, the label and image that show its option.</summary>
public class DropdownItem : UiBehaviour
{
    public Toggle? Toggle { get; set; }

    public TextGraphic? Text { get; set; }

    public Image? Image { get; set; }

    /// <summary>The option's position in the dropdown's list.</summary>
    public int Index { get; internal set; }
}
