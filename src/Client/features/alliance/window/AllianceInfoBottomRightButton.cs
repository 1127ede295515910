using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Window;

/// <summary>One of the information page's bottom-right buttons: its title and the count it shows.</summary>
public sealed class AllianceInfoBottomRightButton : Component
{
    public Button? button { get; set; }

    public Label? titleText { get; set; }

    public Image? iconImage { get; set; }

    public Label? infoText { get; set; }

    public void SetInfo(string text)
    {
        if (infoText != null)
        {
            infoText.Text = text;
        }
    }
}
