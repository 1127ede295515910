using System.Numerics;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Engine.Ui.Rendering;

internal sealed partial class CanvasDrawer
{
    // How many graphics in drawing order are reordered together: enough for the widgets of a row or a panel, few enough
    // that a screen of thousands of graphics pays a small, fixed cost per graphic.
    private const int BatchWindow = 32;

    private readonly int[] batchItems = new int[BatchWindow];
    private readonly int[] batchOrder = new int[BatchWindow];
    private readonly Rect[] batchBounds = new Rect[BatchWindow];
    private readonly Rect[] batchFullBounds = new Rect[BatchWindow];
    private readonly Rect[] batchAreas = new Rect[BatchWindow];
    private readonly Matrix4x4[] batchMatrices = new Matrix4x4[BatchWindow];
    private readonly float[] batchAlphas = new float[BatchWindow];
    private readonly object?[] batchTextures = new object?[BatchWindow];
    private readonly int[] batchClips = new int[BatchWindow];
    private readonly int[] batchSizes = new int[BatchWindow];
    private readonly int[] batchKeys = new int[BatchWindow];
    private readonly int[] batchDepths = new int[BatchWindow];

    // Stands for the blank texture that untextured shapes draw with.
    private static readonly object Blank = new();

    /// <summary>
    /// Draws a canvas group's graphics that will show, a window of them at a time, reordered so that graphics on one texture and clip
    /// follow each other and the backend sends them as one batch. Only graphics that do not overlap change places:
    /// each one is given a depth above every earlier graphic it overlaps (the same depth when it shares that one's
    /// texture), and the window is drawn by depth, then texture, then its own order, so what covers what is kept.
    /// </summary>
    private void DrawBatched(IDrawContext context, DrawGroup group, in ScreenProjection camera, Rect screen)
    {
        int end = group.FirstItem + group.ItemCount;
        int count = 0;
        int keys = 0;
        for (int i = group.FirstItem; i < end; i++)
        {
            // Only what will show takes part: a list scrolled mostly out of its mask costs no more than before.
            int k = count;
            if (!WillDraw(items[i], camera, screen, out batchFullBounds[k], out batchMatrices[k], out batchAlphas[k], out batchAreas[k]))
            {
                continue;
            }

            count++;
            var bounds = batchFullBounds[k].Intersect(batchAreas[k]);
            batchItems[k] = i;
            batchBounds[k] = bounds;
            batchTextures[k] = TextureKey(items[i].Graphic, batchMatrices[k], out batchSizes[k]);
            batchClips[k] = items[i].Clip;
            int key = 0;
            while (key < k && !(ReferenceEquals(batchTextures[key], batchTextures[k]) && batchSizes[key] == batchSizes[k] && batchClips[key] == batchClips[k]))
            {
                key++;
            }

            batchKeys[k] = key < k ? batchKeys[key] : keys++;
            int depth = 0;
            for (int j = 0; j < k; j++)
            {
                if (batchBounds[j].Overlaps(bounds))
                {
                    depth = Math.Max(depth, batchDepths[j] + (batchKeys[j] == batchKeys[k] ? 0 : 1));
                }
            }

            batchDepths[k] = depth;
            InsertInOrder(k);
            if (count == BatchWindow)
            {
                DrawWindow(context, count, camera, screen);
                count = 0;
                keys = 0;
            }
        }

        DrawWindow(context, count, camera, screen);
    }

    private void DrawWindow(IDrawContext context, int count, in ScreenProjection camera, Rect screen)
    {
        for (int k = 0; k < count; k++)
        {
            int w = batchOrder[k];
            DrawShown(context, items[batchItems[w]], camera, batchMatrices[w], batchAlphas[w], batchAreas[w], batchFullBounds[w]);
        }
    }

    /// <summary>
    /// Whether a graphic puts something on screen this frame: not masked away, not faded to nothing, inside its clip;
    /// with its matrix, alpha, clip area and screen bounds (not clipped), which drawing it needs again.
    /// </summary>
    private bool WillDraw(in DrawItem item, in ScreenProjection camera, Rect screen, out Rect bounds, out Matrix4x4 matrix, out float alpha, out Rect area)
    {
        bounds = default;
        matrix = default;
        var graphic = item.Graphic;
        alpha = (item.Group >= 0 ? alphas[item.Group].Alpha : 1f) * graphic.RendererColor.A;
        area = item.Clip >= 0 ? clipRects[item.Clip] : screen;
        if (item.Hidden || alpha <= 0f || area.Width <= 0f || area.Height <= 0f)
        {
            return false;
        }

        matrix = graphic.RectTransform.LocalToWorldMatrix;
        var text = graphic.AsText;
        if (text is null && camera.Scene is { } sceneCamera)
        {
            // A shape in a scene camera's view: the corners that tell whether it folds over the near plane are the
            // corners of its screen bounds, projected once for both.
            return graphic.Mesh.IndexCount != 0
                && InFrontOfNearPlane(graphic.RectTransform.Rect, matrix, camera, sceneCamera.NearClipPlane, out bounds)
                && bounds.Overlaps(area);
        }

        if (camera.HasCamera && BehindNearPlane(graphic, matrix, camera))
        {
            return false;
        }

        if (text is not null)
        {
            if (text.Layout.Glyphs.Count == 0)
            {
                return false;
            }

            bounds = ScreenBounds(text.Layout.Bounds, matrix, camera);
        }
        else
        {
            if (graphic.Mesh.IndexCount == 0)
            {
                return false;
            }

            bounds = ScreenBounds(graphic.RectTransform.Rect, matrix, camera);
        }

        return bounds.Overlaps(area);
    }

    // Keeps batchOrder[0..k] sorted by depth, then key, then position.
    private void InsertInOrder(int k)
    {
        int i = k;
        while (i > 0 && Before(k, batchOrder[i - 1]))
        {
            batchOrder[i] = batchOrder[i - 1];
            i--;
        }

        batchOrder[i] = k;
    }

    private bool Before(int a, int b) =>
        batchDepths[a] != batchDepths[b] ? batchDepths[a] < batchDepths[b] : batchKeys[a] != batchKeys[b] ? batchKeys[a] < batchKeys[b] : a < b;

    /// <summary>
    /// What decides the texture a graphic draws with: its main texture or the blank one; for a label, its font and the
    /// pixel size it is drawn at (<paramref name="size"/>, negative for the bold face), which pick the glyph texture.
    /// </summary>
    private object TextureKey(Graphic graphic, in Matrix4x4 matrix, out int size)
    {
        size = 0;
        if (graphic.AsText is not { } text)
        {
            return graphic.MainTexture ?? Blank;
        }

        // The label's own font or this engine's default, without looking the engine's UI up again.
        var font = text.Font ?? system.Fonts.Default;
        if (font is null)
        {
            return Blank;
        }

        float scale = new Vector2(matrix.M21, matrix.M22).Length();
        size = (int)MathF.Round(text.FontSize * scale * (font.LineMetrics.Ascent + font.LineMetrics.Descent));
        if ((text.FontStyle & FontStyles.Bold) != 0)
        {
            size = -size;
        }

        return font;
    }
}
