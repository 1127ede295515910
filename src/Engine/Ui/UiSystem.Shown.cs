using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Engine.Ui;

public sealed partial class UiSystem
{
    /// <summary>The labels on screen now, in drawing order, with the part of each that shows (UI screen space, y up).</summary>
    internal void CollectShownTexts(List<(TextGraphic Label, Rect Shown)> results)
    {
        EnsureDrawOrder();
        Drawer.CollectShownTexts(new Rect(0f, 0f, Screen.Width, Screen.Height), results);
    }

    /// <summary>The graphics on screen now, in drawing order, each with its whole rect, the part that shows (UI screen space, y up) and its drawn alpha.</summary>
    internal void CollectShownGraphics(List<(Graphic Graphic, Rect Whole, Rect Shown, float Alpha)> results)
    {
        EnsureDrawOrder();
        Drawer.CollectShownGraphics(new Rect(0f, 0f, Screen.Width, Screen.Height), results);
    }
}
