using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Hud.Widgets.Panels;

/// <summary>A timed bar's parts (the bar, the time and the total with their icons), for the panels that fill them.</summary>
public class BarTime : Component
{
    public BarTimeBase? barTimeBase;
    public Label? timeText;
    public Label? progressTotalText;
    public Image? timeIcon;
    public Image? progressTotalIcon;
}
