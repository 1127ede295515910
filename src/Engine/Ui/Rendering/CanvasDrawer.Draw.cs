/*
 * Draws the cached canvas order onto a draw context and does the geometry this needs. Draw first
 * has PrepareFrame work out group alphas and clip rects, then goes through the sorted groups;
 * DrawShown puts out a single graphic, through DrawText for a label and DrawMesh for the rest. The
 * clip and the saturation last given to the context are remembered in fields, so they must change
 * only through SetClip and SetSaturation. Positions are worked out in screen space with y up and
 * flipped to window pixels, y down, with drawHeight just before they are handed over.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Engine.Ui.Rendering;

internal sealed partial class CanvasDrawer
{
    // Clip rects in UI screen space (y up), computed once per frame for every clip region.
    private Rect[] clipRects = new Rect[8];
    /// <summary>
    /// Index into clipRects of the clip now pushed on the context, -1 for none. One clip at most is
    /// pushed at a time, which is enough because PrepareFrame has already cut each rect by its
    /// parents'.
    /// </summary>
    private int pushedClip = -1;
    /// <summary>
    /// Height of the context in pixels, taken at the start of Draw. The flip from y up to y down
    /// subtracts from it, so it must be set before ToWindow is used.
    /// </summary>
    private int drawHeight;

    // The texel saturation the context draws with; a frame starts at full colour and is left there.
    private float drawnSaturation = 1f;

    /// <summary>Number of draw calls of the last frame (tests and benchmarks read it).</summary>
    public int LastDrawCalls { get; private set; }

    /// <summary>
    /// Needs the order to be rebuilt beforehand if the UI's structure changed: it reads groups,
    /// clips and alphas as they stand.
    /// </summary>
    public void Draw(IDrawContext context)
    {
        LastDrawCalls = 0;
        drawHeight = context.Height;
        var screen = new Rect(0f, 0f, context.Width, context.Height);
        // Has to come before any graphic is drawn, since clip rects and alphas hold the values of
        // the previous preparation until then.
        PrepareFrame(screen);

        // Starts from no pushed clip, so the first SetClip of the frame pushes without popping.
        pushedClip = -1;
        // DrawsInCameraTurn below is given each group's Root, so the roots must be current before
        // the loop. The call returns at once when neither the hierarchy nor the order changed.
        RefreshRoots();
        foreach (var group in groups)
        {
            var canvas = group.Canvas;
            // Null has two meanings here: a screen-space canvas, which draws without a camera, and
            // a world-space canvas that has none, which the next condition leaves out.
            var camera = canvas.RenderMode == RenderMode.WorldSpace ? canvas.WorldCamera : null;
            if ((canvas.RenderMode == RenderMode.WorldSpace && camera is null) || DrawsInCameraTurn(canvas, group.Root))
            {
                continue;
            }

            DrawBatched(context, group, ScreenProjection.Of(camera), screen);
        }

        // Pops the last clip and returns to full colour, so nothing of the interface's state stays
        // on the context and drawnSaturation still matches it next frame.
        SetClip(context, -1);
        SetSaturation(context, 1f);
    }

    /// <summary>
    /// Resolves alphas and clips in one forward pass each. This relies on Visit adding a parent's
    /// node before those of its descendants: Parent is a smaller index, and its value is final when
    /// a child reads it.
    /// </summary>
    private void PrepareFrame(Rect screen)
    {
        for (int i = 0; i < alphas.Count; i++)
        {
            var node = alphas[i];
            // A group at 0.5 inside another at 0.5 comes out at 0.25. Parent is -1 for an
            // outermost group or one that ignores its parents, and then only its own alpha counts.
            node.Alpha = node.Group.Alpha * (node.Parent >= 0 ? alphas[node.Parent].Alpha : 1f);
            // AlphaNode is a struct, so node is a copy and the result is lost unless written back.
            alphas[i] = node;
        }

        // Nothing is copied to the larger array because the loop below fills each entry in use.
        // With 8 slots, a ninth clip makes it 16.
        if (clipRects.Length < clips.Count)
        {
            clipRects = new Rect[Math.Max(clips.Count, clipRects.Length * 2)];
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        for (int i = 0; i < clips.Count; i++)
        {
            var node = clips[i];
            var local = node.Region.GetLocalClipRect();
            var matrix = node.Rect.LocalToWorldMatrix;
            // The camera is looked up through the rect's scene object, so a destroyed rect skips
            // the lookup and is measured as if it had no camera.
            var camera = ScreenProjection.Of(node.Rect.IsDestroyed ? null : CameraOf(node.Rect));
            var bounds = ScreenBounds(local, matrix, camera);
            // The parent's rect is already cut by its own parents, so one intersection covers the
            // whole chain, which ends at the screen. A clip spanning x 0 to 300 in a parent
            // spanning 100 to 200 ends up as 100 to 200.
            clipRects[i] = node.Parent >= 0 ? bounds.Intersect(clipRects[node.Parent]) : bounds.Intersect(screen);
        }
    }

    /// <summary>
    /// Gives the root canvas's camera when the nearest canvas above the rect is in world space, and
    /// null when it is not or when there is no canvas.
    /// </summary>
    private static ICanvasCamera? CameraOf(RectTransform rect)
    {
        var graphicCanvas = rect.SceneObject.GetComponentInParent<Canvas>();
        return graphicCanvas is { RenderMode: RenderMode.WorldSpace } ? graphicCanvas.RootCanvas.WorldCamera : null;
    }

    /// <summary>Draws a graphic that <see cref="WillDraw"/> found to show, with what it worked out.</summary>
    private void DrawShown(IDrawContext context, in DrawItem item, in ScreenProjection camera, in Matrix4x4 matrix, float alpha, Rect area, Rect bounds)
    {
        var graphic = item.Graphic;
        // The alpha passed in replaces the renderer colour's own; only red, green and blue are
        // taken from it.
        var tint = graphic.RendererColor with { A = alpha };
        // Recorded before drawing, so a label that DrawText gives up on, for want of a font or for
        // being under a pixel tall, is in the record all the same.
        if (Recording is { } frame)
        {
            Record(frame, item, camera, matrix, alpha, area, bounds);
        }

        SetClip(context, item.Clip);
        if (graphic.AsText is { } text)
        {
            DrawText(context, text, matrix, camera, tint, area, bounds);
            return;
        }

        // The material greys the vertex colours when the mesh is built; a texture's own colours are greyed as drawn.
        var texture = graphic.MainTexture;
        // Set ahead of each mesh, so a greyed texture does not pass its saturation on to the next
        // one. A missing texture or material means full colour.
        SetSaturation(context, texture is null ? 1f : graphic.Material?.GetFloat(UiMaterial.SaturationProperty, 1f) ?? 1f);
        DrawMesh(context, graphic.Mesh, texture, matrix, camera, tint);
    }

    private void SetSaturation(IDrawContext context, float saturation)
    {
        // Clamped before the comparison: a request for 1.4 while 1 is in force counts as no change
        // and makes no call.
        saturation = Math.Clamp(saturation, 0f, 1f);
        if (saturation != drawnSaturation)
        {
            drawnSaturation = saturation;
            context.SetTextureSaturation(saturation);
        }
    }

    /// <summary>
    /// Swaps the pushed clip for another, -1 meaning none. From 2 to 5 it pops, then pushes 5; from
    /// 2 to 2 it does nothing, so neighbours under the same clip cost no context calls.
    /// </summary>
    private void SetClip(IDrawContext context, int clip)
    {
        if (clip == pushedClip)
        {
            return;
        }

        if (pushedClip >= 0)
        {
            context.PopClip();
        }

        pushedClip = clip;
        if (clip >= 0)
        {
            context.PushClip(ToWindow(clipRects[clip]));
        }
    }

    /// <summary>
    /// Walks the index list and sends each pair of triangles that forms a quad as one call, and
    /// other triangles singly. The mesh's quads must list their vertices as bottom left, top left,
    /// top right, bottom right for the corners to be read correctly.
    /// </summary>
    private void DrawMesh(IDrawContext context, UiMesh mesh, Texture? texture, in Matrix4x4 matrix, in ScreenProjection camera, Color tint)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        // With no camera and no turn or shear in the matrix, a quad stays an upright rectangle and
        // two corners describe it.
        bool axisAligned = !camera.HasCamera && matrix.M12 == 0f && matrix.M21 == 0f;
        Span<Vector2> corners = stackalloc Vector2[4];
        Span<Vector2> uvs = stackalloc Vector2[4];
        int i = 0;
        // One or two indices left over at the end form no triangle and are ignored.
        while (i + 2 < indices.Length)
        {
            int a = indices[i];
            // Matches the pattern a, a+1, a+2, a+2, a+3, a, for example 4, 5, 6, 6, 7, 4. The
            // length test comes first, so the later indices are not read past the end.
            bool quad = i + 5 < indices.Length && indices[i + 1] == a + 1 && indices[i + 2] == a + 2
                && indices[i + 3] == a + 2 && indices[i + 4] == a + 3 && indices[i + 5] == a;
            if (quad)
            {
                var bottomLeft = vertices[a];
                var topLeft = vertices[a + 1];
                var topRight = vertices[a + 2];
                var bottomRight = vertices[a + 3];
                // The whole quad takes a single colour, that of its bottom-left vertex.
                var color = Multiply(bottomLeft.Color, tint);
                // A false result means nothing was drawn, as for a mirrored quad, and the
                // four-corner path below takes over.
                if (axisAligned && DrawAlignedQuad(context, texture, bottomLeft, topRight, matrix, color))
                {
                    i += 6;
                    continue;
                }

                // Corners go clockwise from the top left as the mesh has them, and uvs must follow
                // the same order or the texture lands on the wrong corners.
                corners[0] = ToWindow(topLeft.Position, matrix, camera);
                corners[1] = ToWindow(topRight.Position, matrix, camera);
                corners[2] = ToWindow(bottomRight.Position, matrix, camera);
                corners[3] = ToWindow(bottomLeft.Position, matrix, camera);
                uvs[0] = FlipV(topLeft.Uv);
                uvs[1] = FlipV(topRight.Uv);
                uvs[2] = FlipV(bottomRight.Uv);
                uvs[3] = FlipV(bottomLeft.Uv);
                context.DrawQuad(texture, corners, uvs, color);
                LastDrawCalls++;
                i += 6;
                continue;
            }

            // A lone triangle (radial fills) goes out as a quad whose last two corners meet.
            var v0 = vertices[indices[i]];
            var v1 = vertices[indices[i + 1]];
            var v2 = vertices[indices[i + 2]];
            corners[0] = ToWindow(v0.Position, matrix, camera);
            corners[1] = ToWindow(v1.Position, matrix, camera);
            corners[2] = ToWindow(v2.Position, matrix, camera);
            corners[3] = corners[2];
            uvs[0] = FlipV(v0.Uv);
            uvs[1] = FlipV(v1.Uv);
            uvs[2] = FlipV(v2.Uv);
            uvs[3] = uvs[2];
            context.DrawQuad(texture, corners, uvs, Multiply(v0.Color, tint));
            LastDrawCalls++;
            i += 3;
        }
    }

    /// <summary>
    /// Draws from two opposite corners. It returns false before drawing or counting anything when
    /// the matrix mirrors the quad, since the rectangle would get a negative width or height; a
    /// size of zero is accepted.
    /// </summary>
    private bool DrawAlignedQuad(IDrawContext context, Texture? texture, in UiVertex bottomLeft, in UiVertex topRight, in Matrix4x4 matrix, Color color)
    {
        var min = Vector2.Transform(bottomLeft.Position, matrix);
        var max = Vector2.Transform(topRight.Position, matrix);
        if (max.X < min.X || max.Y < min.Y)
        {
            return false;
        }

        // The upper edge becomes the rectangle's y: in a window 600 high, a quad from y 100 to 150
        // starts at 450 and is 50 high.
        var destination = new Rect(min.X, drawHeight - max.Y, max.X - min.X, max.Y - min.Y);
        if (texture is null)
        {
            context.FillRect(destination, color);
        }
        else
        {
            // Turns uvs into texels counted from the top. For a texture 256 high, v from 0.25 to
            // 0.75 gives y = 64 and height 128.
            var source = new Rect(
                bottomLeft.Uv.X * texture.Width,
                (1f - topRight.Uv.Y) * texture.Height,
                (topRight.Uv.X - bottomLeft.Uv.X) * texture.Width,
                (topRight.Uv.Y - bottomLeft.Uv.Y) * texture.Height);
            context.DrawTexture(texture, source, destination, color);
        }

        LastDrawCalls++;
        return true;
    }

    private void DrawText(IDrawContext context, TextGraphic text, in Matrix4x4 matrix, in ScreenProjection camera, Color tint, Rect area, Rect bounds)
    {
        var font = text.ActiveFont;
        if (font is null)
        {
            return;
        }

        // Canvas units to window pixels along the label's y axis (the canvas scale times any local scale).
        float scale = !camera.HasCamera ? new Vector2(matrix.M21, matrix.M22).Length() : ProjectedScale(matrix, camera);
        // Font size 20 at scale 1.5 gives an em of 30 pixels; with ascent and descent adding up to
        // 1.2, the raster size below is 36.
        float emPixels = text.FontSize * scale;

        // The backend rasterises at a pixel height that spans ascent to descent.
        float rasterSize = emPixels * (font.LineMetrics.Ascent + font.LineMetrics.Descent);
        // Below one pixel the whole label is dropped, its inline sprites and underlines too.
        if (rasterSize < 1f)
        {
            return;
        }

        var backend = system.Engine.Backend;
        // The whole number only picks the render font; glyphs are still drawn at the unrounded
        // size.
        int pixelSize = !camera.HasCamera ? (int)MathF.Round(rasterSize) : WorldFontPixels(rasterSize);
        Font? regular = null;
        Font? bold = null;
        // Glyphs are tested one by one only when the label's bounds reach outside the visible
        // area; a label wholly inside skips those tests.
        bool cullGlyphs = !Contains(area, bounds);
        // A label mirrored by a negative x scale (an arrow turned round) still draws its glyphs left to right: each one
        // starts from the left of its mirrored cell, which is its cell's right end, or it stands a glyph past its place.
        bool mirrored = ToWindow(Vector2.UnitX, matrix, camera).X < ToWindow(Vector2.Zero, matrix, camera).X;
        // A label turned on the screen turns each glyph with it about the glyph's own corner: drawn upright from there,
        // its glyphs stood off their line. The turn is read from the label's up axis, which a mirror leaves alone.
        Vector2 up = ToWindow(Vector2.UnitY, matrix, camera) - ToWindow(Vector2.Zero, matrix, camera);
        // Window y points down, so an upright label's up axis is (0, -s) and gives 0 degrees. One
        // pointing right, (s, 0), gives 90, a clockwise quarter turn.
        float degrees = MathF.Atan2(up.X, -up.Y) * (180f / MathF.PI);
        bool turned = MathF.Abs(degrees) > 0.5f;
        var glyphs = text.Layout.Glyphs;
        var sprites = text.InlineSprites;
        Span<char> chars = stackalloc char[2];
        for (int i = 0; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            if (cullGlyphs && !ScreenBounds(glyph.Cell, matrix, camera).Overlaps(area))
            {
                continue;
            }

            var color = Multiply(glyph.Color, tint);
            if (glyph.IsSprite)
            {
                // An index past the end of the label's sprites draws nothing and leaves the cell
                // empty.
                var sprite = glyph.SpriteIndex < sprites.Count ? sprites[glyph.SpriteIndex] : null;
                if (sprite is not null)
                {
                    // Swapping the x ends of a mirrored cell keeps the width positive, so the
                    // sprite is placed in its mirrored cell without being flipped itself.
                    var min = ToWindow(new Vector2(mirrored ? glyph.Cell.XMax : glyph.Cell.X, glyph.Cell.YMax), matrix, camera);
                    var max = ToWindow(new Vector2(mirrored ? glyph.Cell.X : glyph.Cell.XMax, glyph.Cell.Y), matrix, camera);
                    context.DrawTexture(sprite.Texture, sprite.TextureRect, new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y), color);
                    LastDrawCalls++;
                }

                continue;
            }

            // A sized run is rasterised at its own pixel height rather than stretched from the label's.
            float glyphRaster = rasterSize * glyph.Scale;
            // Glyphs at scale 1 share the regular and bold fonts, fetched when first needed; a
            // glyph of another scale asks for its own size each time.
            var renderFont = glyph.Scale != 1f
                ? font.GetRenderFont(backend, !camera.HasCamera ? (int)MathF.Round(glyphRaster) : WorldFontPixels(glyphRaster), glyph.Bold)
                : glyph.Bold
                    ? bold ??= font.GetRenderFont(backend, pixelSize, bold: true)
                    : regular ??= font.GetRenderFont(backend, pixelSize, bold: false);
            if (renderFont is null || glyphRaster < 1f)
            {
                continue;
            }

            var origin = ToWindow(new Vector2(mirrored ? glyph.Cell.XMax : glyph.Cell.X, glyph.Cell.YMax), matrix, camera);
            // A codepoint above U+FFFF takes both chars, others one. The Rune constructor throws
            // on a surrogate or an out-of-range value, so the layout must hold valid codepoints.
            int length = new System.Text.Rune(glyph.Codepoint).EncodeToUtf16(chars);
            if (turned)
            {
                context.DrawTextRotated(renderFont, chars[..length], origin, glyphRaster, 0f, color, degrees);
            }
            else
            {
                DrawGlyphText(context, renderFont, chars[..length], origin, glyphRaster, color, glyph.Italic);
            }

            LastDrawCalls++;
            // Without a bold face the glyph is struck twice, the second time shifted by 1/32 of
            // its em but at least one pixel: an em of 64 shifts by 2, an em of 16 by 1 rather than
            // 0.5. It counts as a second draw call.
            if (glyph.Bold && !font.HasBoldFace)
            {
                var offset = new Vector2(MathF.Max(1f, emPixels * glyph.Scale / 32f), 0f);
                if (turned)
                {
                    // The shift follows the label's turned baseline: at 90 degrees it goes
                    // straight down the window instead of to the right.
                    float radians = degrees * (MathF.PI / 180f);
                    context.DrawTextRotated(renderFont, chars[..length], origin + new Vector2(offset.X * MathF.Cos(radians), offset.X * MathF.Sin(radians)), glyphRaster, 0f, color, degrees);
                }
                else
                {
                    DrawGlyphText(context, renderFont, chars[..length], origin + offset, glyphRaster, color, glyph.Italic);
                }

                LastDrawCalls++;
            }
        }

        // Comes after the glyphs, so the bars lie over them.
        DrawUnderlines(context, text.Layout.Underlines, matrix, camera, tint, area, cullGlyphs);
    }

    private void DrawUnderlines(IDrawContext context, IReadOnlyList<TextUnderline> underlines, in Matrix4x4 matrix, in ScreenProjection camera, Color tint, Rect area, bool cull)
    {
        for (int i = 0; i < underlines.Count; i++)
        {
            var bar = underlines[i].Area;
            if (cull && !ScreenBounds(bar, matrix, camera).Overlaps(area))
            {
                continue;
            }

            var min = ToWindow(new Vector2(bar.X, bar.YMax), matrix, camera);
            var max = ToWindow(new Vector2(bar.XMax, bar.Y), matrix, camera);
            // A bar is kept at least one pixel thick, so one that scales down to 0.4 still shows.
            context.FillRect(new Rect(min.X, min.Y, max.X - min.X, MathF.Max(1f, max.Y - min.Y)), Multiply(underlines[i].Color, tint));
            LastDrawCalls++;
        }
    }

    /// <summary>The lean of the oblique face: about twelve degrees, as a printed italic leans.</summary>
    public const float ObliqueSlant = 0.21f;

    private static void DrawGlyphText(IDrawContext context, Font font, ReadOnlySpan<char> text, Vector2 origin, float size, Color color, bool italic)
    {
        if (italic)
        {
            context.DrawTextOblique(font, text, origin, size, 0f, color, ObliqueSlant);
        }
        else
        {
            context.DrawText(font, text, origin, size, 0f, color);
        }
    }

    /// <summary>
    /// Touching edges count as inside, so a label that exactly fills the area needs no glyph
    /// culling.
    /// </summary>
    private static bool Contains(Rect outer, Rect inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.XMax <= outer.XMax && inner.YMax <= outer.YMax;

    /// <summary>The window-space (y up, pixels) bounding box of a local rect.</summary>
    private static Rect ScreenBounds(Rect local, in Matrix4x4 matrix, in ScreenProjection camera)
    {
        if (!camera.HasCamera && matrix.M12 == 0f && matrix.M21 == 0f)
        {
            // Scaled and moved only: two corners are enough.
            var p = Vector2.Transform(local.Min, matrix);
            var q = Vector2.Transform(local.Max, matrix);
            // A negative scale swaps the two corners, hence the minimum and maximum are taken
            // again.
            return Rect.FromMinMax(Vector2.Min(p, q), Vector2.Max(p, q));
        }

        return Enclosing(
            Project(new Vector3(local.X, local.Y, 0f), matrix, camera),
            Project(new Vector3(local.X, local.YMax, 0f), matrix, camera),
            Project(new Vector3(local.XMax, local.YMax, 0f), matrix, camera),
            Project(new Vector3(local.XMax, local.Y, 0f), matrix, camera));
    }

    // The box of four projected corners.
    private static Rect Enclosing(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));

    /// <summary>
    /// The window-space bounding box of a local rect through a scene camera, as <see cref="ScreenBounds"/> gives it,
    /// and false when a corner lies at or behind the near plane, as <see cref="BehindNearPlane"/> finds it.
    /// </summary>
    private static bool InFrontOfNearPlane(Rect local, in Matrix4x4 matrix, in ScreenProjection camera, float near, out Rect bounds)
    {
        var a = camera.WorldToScreenPoint(Vector3.Transform(new Vector3(local.X, local.Y, 0f), matrix));
        var b = camera.WorldToScreenPoint(Vector3.Transform(new Vector3(local.X, local.YMax, 0f), matrix));
        var c = camera.WorldToScreenPoint(Vector3.Transform(new Vector3(local.XMax, local.YMax, 0f), matrix));
        var d = camera.WorldToScreenPoint(Vector3.Transform(new Vector3(local.XMax, local.Y, 0f), matrix));
        // One corner nearer than the near plane rejects the whole rect, because a projected point
        // behind the camera has no meaningful place on screen. The bounds are empty then and are
        // to be read only on true.
        if (a.Z < near || b.Z < near || c.Z < near || d.Z < near)
        {
            bounds = default;
            return false;
        }

        bounds = Enclosing(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y), new Vector2(c.X, c.Y), new Vector2(d.X, d.Y));
        return true;
    }

    /// <summary>
    /// Without a camera, world x and y already are screen pixels and z is dropped; with one, the
    /// depth it returns is dropped.
    /// </summary>
    private static Vector2 Project(Vector3 local, in Matrix4x4 matrix, in ScreenProjection camera)
    {
        var world = Vector3.Transform(local, matrix);
        if (!camera.HasCamera)
        {
            return new Vector2(world.X, world.Y);
        }

        var screen = camera.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>A local point in window pixels (top-left origin, y down).</summary>
    private Vector2 ToWindow(Vector2 local, in Matrix4x4 matrix, in ScreenProjection camera)
    {
        var screen = Project(new Vector3(local, 0f), matrix, camera);
        return new Vector2(screen.X, drawHeight - screen.Y);
    }

    /// <summary>
    /// A window rect starts at its top, so YMax rather than Y is subtracted; width and height carry
    /// over unchanged.
    /// </summary>
    private Rect ToWindow(Rect screenRect) => new(screenRect.X, drawHeight - screenRect.YMax, screenRect.Width, screenRect.Height);

    /// <summary>
    /// Mesh v grows upwards while the context counts from the top, so v 0.25 becomes 0.75.
    /// </summary>
    private static Vector2 FlipV(Vector2 uv) => new(uv.X, 1f - uv.Y);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Color Multiply(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
