using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Widgets.Small;

/// <summary>The icon and text at one end of a labelled bar.</summary>
public class ProgressBarLabel : Component
{
    public Image? iconImage { get; set; }

    public Label? text { get; set; }
}
