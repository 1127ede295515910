using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>An image a panel recolours without knowing which image it is.</summary>
public class ColourableImage : Component
{
    public Image? assignedImage { get; set; }

    public void SetColor(Color color)
    {
        if (assignedImage is { IsDestroyed: false })
        {
            assignedImage.Color = color;
        }
    }
}
