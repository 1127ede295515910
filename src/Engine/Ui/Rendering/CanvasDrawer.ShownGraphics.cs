using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Engine.Ui.Rendering;

internal sealed partial class CanvasDrawer
{
    /// <summary>
    /// Appends, in drawing order, every graphic of a screen-space canvas that a draw now would put on screen, as
    /// <see cref="WillDraw"/> decides, with its whole bounds (a text's, those of its letters), the part of them that
    /// shows (UI screen space, y up) and the alpha it is drawn with, its own colour's included.
    /// </summary>
    public void CollectShownGraphics(Rect screen, List<(Graphic Graphic, Rect Whole, Rect Shown, float Alpha)> results)
    {
        PrepareFrame(screen);
        foreach (var group in groups)
        {
            if (group.Canvas.RenderMode == RenderMode.WorldSpace)
            {
                continue;
            }

            for (int i = group.FirstItem; i < group.FirstItem + group.ItemCount; i++)
            {
                var item = items[i];
                if (item.Graphic.IsDestroyed || !WillDraw(item, ScreenProjection.Overlay, screen, out Rect bounds, out _, out float alpha, out Rect area))
                {
                    continue;
                }

                alpha *= item.Graphic.Color.A;
                if (alpha > 0f)
                {
                    results.Add((item.Graphic, bounds, bounds.Intersect(area), alpha));
                }
            }
        }
    }
}
