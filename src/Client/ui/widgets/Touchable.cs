using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>A graphic that draws nothing and catches the touches that land on its rectangle.</summary>
public class Touchable : Graphic
{
    // Nothing to draw: the graphic exists only for the ray cast, which tests the rectangle, not the mesh.
    protected override void OnPopulateMesh(UiMesh target)
    {
    }
}
