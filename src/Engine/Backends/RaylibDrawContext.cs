/*
 * Draws shapes, textures, quads and text in 2D, inside nested clip rectangles, and simple solids
 * inside a 3D camera. A frame runs from Begin to End, and End closes whatever was left open:
 * camera, greyed drawing, render target and clips. The 2D calls report to Statistics and then hand
 * their geometry to Raylib, which batches it. DrawTextOblique and DrawTextRotated only set a
 * matrix around DrawText, which places the glyphs one by one.
 */
using System.Numerics;
using Raylib_cs;
using Zorvikar.Engine.Rendering;
using EngineColor = Zorvikar.Engine.Color;
using EngineFont = Zorvikar.Engine.Rendering.Font;
using EngineTexture = Zorvikar.Engine.Rendering.Texture;

namespace Zorvikar.Engine.Backends;

/// <summary>The drawing interface on top of Raylib's immediate-mode calls.</summary>
internal sealed partial class RaylibDrawContext : IDrawContext
{
    /// <summary>
    /// Each entry is already cut to the ones below it, so the top one alone is the area in force.
    /// </summary>
    private readonly Stack<Rect> clips = new();
    /// <summary>
    /// Set by BeginCamera and cleared by EndCamera, which does nothing without it.
    /// </summary>
    private bool inCamera;

    public int Width { get; private set; }

    public int Height { get; private set; }

    public DrawStatisticsCounter Statistics { get; } = new();

    public void Begin(int width, int height)
    {
        Width = width;
        Height = height;
        clips.Clear();
        inCamera = false;
    }

    public void End()
    {
        if (inCamera)
        {
            EngineConsole.LogError("A frame ended inside a 3D camera; the camera was closed.");
            // The camera goes first, since closing it flushes into the bound target and uses its
            // size.
            EndCamera();
        }

        // Ends the shader while the target is still bound, so greyed quads in the batch land where
        // they were meant to.
        StopSaturating();
        SetRenderTarget(null);

        if (clips.Count > 0)
        {
            EngineConsole.LogError($"A frame ended with {clips.Count} clip rectangle(s) still pushed.");
            clips.Clear();
            // One call is enough however many clips are left: the scissor is a single state, not a
            // stack.
            Raylib.EndScissorMode();
        }
    }

    public void FillRect(Rect rect, EngineColor color)
    {
        // Null reports a draw without a texture, as for the other plain shapes.
        Statistics.Draw(null);
        Raylib.DrawRectangleRec(ToRaylib(rect), ToRaylib(color));
    }

    public void DrawRectOutline(Rect rect, float thickness, EngineColor color)
    {
        Statistics.Draw(null);
        Raylib.DrawRectangleLinesEx(ToRaylib(rect), thickness, ToRaylib(color));
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, EngineColor color)
    {
        Statistics.Draw(null);
        Raylib.DrawLineEx(from, to, thickness, ToRaylib(color));
    }

    public void FillCircle(Vector2 center, float radius, EngineColor color)
    {
        Statistics.Draw(null);
        Raylib.DrawCircleV(center, radius, ToRaylib(color));
    }

    public void DrawTexture(EngineTexture texture, Rect source, Rect destination, EngineColor tint)
    {
        // Counted even when the texture is not loaded and nothing gets drawn.
        Statistics.Draw(texture);
        if (texture.Native is Texture2D native && texture.IsLoaded)
        {
            // Render targets are stored bottom-up: mirror the source rect and read it with a negative height.
            var from = texture.RenderTarget is null ? ToRaylib(source) : new Rectangle(source.X, texture.Height - source.Y - source.Height, source.Width, -source.Height);
            // For a render target 100 high, a source at Y 10 and 20 high is read from 100 - 10 -
            // 20 = 70 with height -20.
            Raylib.DrawTexturePro(native, from, ToRaylib(destination), Vector2.Zero, 0f, ToRaylib(tint));
        }
    }

    /// <summary>
    /// Corners and texture coordinates run clockwise from the top-left, with matching indices;
    /// coordinates go from 0 to 1, not in pixels.
    /// </summary>
    public void DrawQuad(EngineTexture? texture, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, EngineColor tint)
    {
        if (corners.Length != 4 || uvs.Length != 4)
        {
            throw new ArgumentException("A quad has four corners and four texture coordinates.");
        }

        Statistics.Draw(texture);

        // Without a loaded texture, rlgl's white default leaves a quad in the plain tint.
        var id = texture is { IsLoaded: true, Native: Texture2D native } ? native.Id : Rlgl.GetTextureIdDefault();
        var bottomUp = texture?.RenderTarget is not null;
        var (r, g, b, a) = tint.ToBytes();
        Rlgl.SetTexture(id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(r, g, b, a);

        // Counter-clockwise, as the window layer's own textured quads are sent: top-left, bottom-left, bottom-right, top-right.
        Span<int> order = [0, 3, 2, 1];
        foreach (var i in order)
        {
            // A render target is read upside down: v 0.25 becomes 0.75.
            Rlgl.TexCoord2f(uvs[i].X, bottomUp ? 1f - uvs[i].Y : uvs[i].Y);
            Rlgl.Vertex2f(corners[i].X, corners[i].Y);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Position is the top-left of the first line. Every codepoint but a line break moves the pen
    /// by its advance plus the spacing.
    /// </summary>
    public void DrawText(EngineFont font, ReadOnlySpan<char> text, Vector2 position, float fontSize, float spacing, EngineColor color)
    {
        Statistics.DrawText(font, text);
        if (font.Native is not Raylib_cs.Font native)
        {
            return;
        }

        var tint = ToRaylib(color);
        var pen = position;
        var lineHeight = font.LineHeight(fontSize);
        for (var i = 0; i < text.Length; i++)
        {
            // The index goes by reference, so a codepoint written as two chars can be taken in one
            // turn of the loop.
            var codepoint = EngineFont.ReadCodepoint(text, ref i);
            if (codepoint == '\n')
            {
                pen = new Vector2(position.X, pen.Y + lineHeight);
                continue;
            }

            // Blanks have nothing to draw but still move the pen below.
            if (codepoint != ' ' && codepoint != '\t')
            {
                Raylib.DrawTextCodepoint(native, codepoint, pen, fontSize, tint);
            }

            pen.X += font.Advance(codepoint, fontSize) + spacing;
        }
    }

    // The glyph quads go through rlgl's matrix, so a shear about the line's bottom leans them without a face of its
    // own. The matrix is given column by column, as rlgl reads it: x' = x - slant * y + slant * bottom.
    public unsafe void DrawTextOblique(EngineFont font, ReadOnlySpan<char> text, Vector2 position, float fontSize, float spacing, EngineColor color, float slant)
    {
        // With slant 0.2 and bottom 100, a point at y 100 stays put and one at y 80 moves right by
        // 4. Lines after the first lie below the bottom and shift left.
        float bottom = position.Y + font.LineHeight(fontSize);
        float* shear = stackalloc float[16] { 1f, 0f, 0f, 0f, -slant, 1f, 0f, 0f, 0f, 0f, 1f, 0f, slant * bottom, 0f, 0f, 1f };
        Rlgl.DrawRenderBatchActive();
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(shear);
        DrawText(font, text, position, fontSize, spacing, color);
        Rlgl.DrawRenderBatchActive();
        Rlgl.PopMatrix();
    }

    // As the lean, the turn goes through rlgl's matrix: about the line's top-left, so the glyph stands at its own
    // corner of the turned label.
    public void DrawTextRotated(EngineFont font, ReadOnlySpan<char> text, Vector2 position, float fontSize, float spacing, EngineColor color, float degrees)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.PushMatrix();
        // The turn applies first and the move second, so the text is drawn from zero: passing
        // position again would shift it twice. Y points down, so 90 degrees makes the text run
        // downwards.
        Rlgl.Translatef(position.X, position.Y, 0f);
        Rlgl.Rotatef(degrees, 0f, 0f, 1f);
        DrawText(font, text, Vector2.Zero, fontSize, spacing, color);
        Rlgl.DrawRenderBatchActive();
        Rlgl.PopMatrix();
    }

    public void PushClip(Rect rect)
    {
        Statistics.ClipChanged();
        // A nested clip can only shrink the area: 0 to 100 with 50 to 150 pushed inside leaves 50
        // to 100.
        var clip = clips.Count > 0 ? clips.Peek().Intersect(rect) : rect;
        clips.Push(clip);
        ApplyClip(clip);
    }

    public void PopClip()
    {
        if (clips.Count == 0)
        {
            throw new InvalidOperationException("PopClip without a matching PushClip.");
        }

        Statistics.ClipChanged();
        clips.Pop();
        if (clips.Count > 0)
        {
            // BeginScissorMode replaces the area instead of nesting it, so the outer clip has to
            // be set again.
            ApplyClip(clips.Peek());
        }
        else
        {
            Raylib.EndScissorMode();
        }
    }

    public void EndCamera()
    {
        if (inCamera)
        {
            EndThreeD();
            inCamera = false;
        }
    }

    /// <summary>
    /// The solids from here to DrawGrid are not counted in Statistics. They wait in the batch and
    /// get the camera's matrices when it is flushed, at the latest in EndThreeD.
    /// </summary>
    public void DrawCube(Vector3 center, Vector3 size, EngineColor color) => Raylib.DrawCube(center, size.X, size.Y, size.Z, ToRaylib(color));

    public void DrawCubeWires(Vector3 center, Vector3 size, EngineColor color) => Raylib.DrawCubeWires(center, size.X, size.Y, size.Z, ToRaylib(color));

    public void DrawSphere(Vector3 center, float radius, EngineColor color) => Raylib.DrawSphere(center, radius, ToRaylib(color));

    public void DrawLine3D(Vector3 from, Vector3 to, EngineColor color) => Raylib.DrawLine3D(from, to, ToRaylib(color));

    public void DrawPlane(Vector3 center, Vector2 size, EngineColor color) => Raylib.DrawPlane(center, size, ToRaylib(color));

    public void DrawGrid(int slices, float spacing) => Raylib.DrawGrid(slices, spacing);

    internal static Raylib_cs.Color ToRaylib(EngineColor color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }

    private static Rectangle ToRaylib(Rect rect) => new(rect.X, rect.Y, rect.Width, rect.Height);

    /// <summary>
    /// Rounds outwards to whole pixels, so no partly covered edge is lost: 10.4 to 20.2 becomes 10
    /// to 21, a width of 11. A clip with a negative size becomes zero wide or high and hides
    /// everything.
    /// </summary>
    private static void ApplyClip(Rect clip)
    {
        var x = (int)MathF.Floor(clip.X);
        var y = (int)MathF.Floor(clip.Y);
        var right = (int)MathF.Ceiling(clip.XMax);
        var bottom = (int)MathF.Ceiling(clip.YMax);
        Raylib.BeginScissorMode(x, y, Math.Max(0, right - x), Math.Max(0, bottom - y));
    }
}
