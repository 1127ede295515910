using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Engine.Ui.Rendering;

internal sealed partial class CanvasDrawer
{
    /// <summary>
    /// Appends, in drawing order, every label that a draw now would put on screen (active, not masked away, not faded to
    /// zero, not clipped out) with the part of it that shows, in UI screen space (y up). It decides as
    /// <see cref="DrawItem"/> does, so what a test reads as shown is what the player sees.
    /// </summary>
    public void CollectShownTexts(Rect screen, List<(TextGraphic Label, Rect Shown)> results)
    {
        PrepareFrame(screen);
        foreach (var group in groups)
        {
            var canvas = group.Canvas;
            var worldCamera = canvas.RenderMode == RenderMode.WorldSpace ? canvas.WorldCamera : null;
            if (canvas.RenderMode == RenderMode.WorldSpace && worldCamera is null)
            {
                continue;
            }

            var camera = ScreenProjection.Of(worldCamera);

            for (int i = group.FirstItem; i < group.FirstItem + group.ItemCount; i++)
            {
                var item = items[i];
                if (item.Hidden || item.Graphic.AsText is not { } text || item.Graphic.IsDestroyed)
                {
                    continue;
                }

                // The label's own colour tints its glyphs: at alpha 0 they are drawn but not seen.
                float alpha = (item.Group >= 0 ? alphas[item.Group].Alpha : 1f) * text.RendererColor.A * text.Color.A;
                var area = item.Clip >= 0 ? clipRects[item.Clip] : screen;
                if (alpha <= 0f || area.Width <= 0f || area.Height <= 0f || text.Layout.Glyphs.Count == 0)
                {
                    continue;
                }

                var bounds = ScreenBounds(text.Layout.Bounds, text.RectTransform.LocalToWorldMatrix, camera);
                if (bounds.Overlaps(area))
                {
                    results.Add((text, bounds.Intersect(area)));
                }
            }
        }
    }
}
