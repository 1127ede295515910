using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Widgets.Small;

/// <summary>The parts of a timer display: its bar, icon and text.</summary>
public class BasicTimerComponent : Component
{
    public Slider? slider { get; set; }

    public Image? icon { get; set; }

    public Label? text { get; set; }
}
