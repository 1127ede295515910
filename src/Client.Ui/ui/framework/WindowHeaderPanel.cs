using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>Groups the parts of a window header; it has no behaviour of its own.</summary>
public sealed class WindowHeaderPanel : Component
{
    public Image? headerBackground { get; set; }

    public Label? headerText { get; set; }

    public Image? headerDecor { get; set; }

    public Button? backbutton { get; set; }

    public Image? backButtonImage { get; set; }

    public Button? closeButton { get; set; }

    public Image? closeButtonImage { get; set; }
}
