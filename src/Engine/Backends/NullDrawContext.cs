/*
 * Takes a frame's 2D calls and turns them into counts instead of pixels. Resize gives the screen's
 * size before the drawing starts, each 2D draw goes to Statistics, and PushClip and PopClip move a
 * depth that must not fall below zero. The window backend uses one for skipped frames, ending the
 * statistics and then resetting the clip.
 */
using System.Numerics;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Engine.Backends;

/// <summary>A drawing interface that draws nothing but checks that clips and cameras are balanced.</summary>
internal sealed partial class NullDrawContext : IDrawContext
{
    private int screenWidth;
    private int screenHeight;

    /// <summary>
    /// The current render target's size wins over the screen's: with an 800-wide screen and a
    /// 256-wide target this gives 256, and 800 again after SetRenderTarget(null).
    /// </summary>
    public int Width => RenderTarget?.Width ?? screenWidth;

    public int Height => RenderTarget?.Height ?? screenHeight;

    public int ClipDepth { get; private set; }

    public DrawStatisticsCounter Statistics { get; } = new();

    public void Resize(int width, int height)
    {
        screenWidth = width;
        screenHeight = height;
    }

    /// <summary>
    /// Drops clips left open without an error, so the next frame's depth starts at zero.
    /// </summary>
    public void ResetClip() => ClipDepth = 0;

    /// <summary>
    /// Shapes have no texture of their own, so they are counted under null.
    /// </summary>
    public void FillRect(Rect rect, Color color) => Statistics.Draw(null);

    public void DrawRectOutline(Rect rect, float thickness, Color color) => Statistics.Draw(null);

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) => Statistics.Draw(null);

    public void FillCircle(Vector2 center, float radius, Color color) => Statistics.Draw(null);

    public void DrawTexture(Texture texture, Rect source, Rect destination, Color tint) => Statistics.Draw(texture);

    public void DrawQuad(Texture? texture, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, Color tint) => Statistics.Draw(texture);

    public void DrawText(Font font, ReadOnlySpan<char> text, Vector2 position, float fontSize, float spacing, Color color) =>
        Statistics.DrawText(font, text);

    public void PushClip(Rect rect)
    {
        // A push and its pop count as two clip changes.
        Statistics.ClipChanged();
        ClipDepth++;
    }

    public void PopClip()
    {
        Statistics.ClipChanged();
        if (ClipDepth == 0)
        {
            // Thrown before the decrement, so the depth never goes negative.
            throw new InvalidOperationException("PopClip without a matching PushClip.");
        }

        ClipDepth--;
    }

    /// <summary>
    /// The 3D shapes from here on are accepted without being counted.
    /// </summary>
    public void DrawCube(Vector3 center, Vector3 size, Color color) { }

    public void DrawCubeWires(Vector3 center, Vector3 size, Color color) { }

    public void DrawSphere(Vector3 center, float radius, Color color) { }

    public void DrawLine3D(Vector3 from, Vector3 to, Color color) { }

    public void DrawPlane(Vector3 center, Vector2 size, Color color) { }

    public void DrawGrid(int slices, float spacing) { }
}
