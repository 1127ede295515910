using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.City;

/// <summary>A status canvas's button: what it is pressed on, and its icon.</summary>
public sealed class StructureCanvasStatusButton : Component
{
    public Button? button { get; set; }

    public Image? icon { get; set; }

    public Label? optionalText { get; set; }
}
