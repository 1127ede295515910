using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Widgets.Inputs;

/// <summary>The colours of one input field state.</summary>
public sealed class ZorvikInputFieldColours
{
    public Color textColour = Color.White;
    public Color backgroundColour = Color.White;
    public Color borderColour = Color.White;
}
