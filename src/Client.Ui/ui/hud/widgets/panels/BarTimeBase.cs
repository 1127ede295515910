using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Widgets.Panels;

/// <summary>The bar of a <see cref="BarTime"/>, for the panels that drive it.</summary>
public class BarTimeBase : Component
{
    public Slider? slider;
}
