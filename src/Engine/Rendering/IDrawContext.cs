using System.Numerics;

namespace Zorvikar.Engine.Rendering;

/// <summary>
/// The backend-neutral drawing interface that render hooks draw through: rectangles, textured quads, text, clipping and
/// basic 3D shapes. Coordinates are pixels of the render target, origin top-left, y down.
/// </summary>
public partial interface IDrawContext
{
    /// <summary>Width of the render target in pixels.</summary>
    int Width { get; }

    /// <summary>Height of the render target in pixels.</summary>
    int Height { get; }

    /// <summary>Fills a rectangle with a colour.</summary>
    void FillRect(Rect rect, Color color);

    /// <summary>Draws the outline of a rectangle, the lines lying inside it.</summary>
    void DrawRectOutline(Rect rect, float thickness, Color color);

    void DrawLine(Vector2 from, Vector2 to, float thickness, Color color);

    void FillCircle(Vector2 center, float radius, Color color);

    /// <summary>Draws the <paramref name="source"/> part of a texture (texture pixels) into <paramref name="destination"/>, tinted.</summary>
    void DrawTexture(Texture texture, Rect source, Rect destination, Color tint);

    /// <summary>
    /// Draws a textured quad with free corners (top-left, top-right, bottom-right, bottom-left) and their texture
    /// coordinates (0–1); without a texture the quad is filled with the tint. Rotated and scaled UI draws through this.
    /// </summary>
    void DrawQuad(Texture? texture, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, Color tint);

    /// <summary>
    /// How much colour the texels of the following texture and quad draws keep, from 1 (as they are, the start of
    /// every frame) to 0 (grey); a context that cannot desaturate draws them in colour.
    /// </summary>
    void SetTextureSaturation(float saturation)
    {
    }

    /// <summary>Draws text with its line's top-left at <paramref name="position"/>; '\n' starts a new line.</summary>
    void DrawText(Font font, ReadOnlySpan<char> text, Vector2 position, float fontSize, float spacing, Color color);

    /// <summary>
    /// As <see cref="DrawText"/>, each line leaned right by <paramref name="slant"/> (horizontal shift per unit of height
    /// above the line's bottom), for an oblique face of a font that has none; a context that cannot lean draws it upright.
    /// </summary>
    void DrawTextOblique(Font font, ReadOnlySpan<char> text, Vector2 position, float fontSize, float spacing, Color color, float slant) =>
        DrawText(font, text, position, fontSize, spacing, color);

    /// <summary>
    /// As <see cref="DrawText"/>, turned clockwise by <paramref name="degrees"/> about <paramref name="position"/>, the
    /// line's top-left, for a label turned on the screen; a context that cannot turn text draws it upright.
    /// </summary>
    void DrawTextRotated(Font font, ReadOnlySpan<char> text, Vector2 position, float fontSize, float spacing, Color color, float degrees) =>
        DrawText(font, text, position, fontSize, spacing, color);

    /// <summary>Restricts drawing to <paramref name="rect"/> intersected with the current clip until the matching <see cref="PopClip"/>.</summary>
    void PushClip(Rect rect);

    void PopClip();

    /// <summary>Starts drawing in 3D through a camera's matrices and viewport; 2D calls are not allowed until <see cref="EndCamera"/>.</summary>
    void BeginCamera(in CameraMatrices camera);

    void EndCamera();

    void DrawCube(Vector3 center, Vector3 size, Color color);

    void DrawCubeWires(Vector3 center, Vector3 size, Color color);

    void DrawSphere(Vector3 center, float radius, Color color);

    void DrawLine3D(Vector3 from, Vector3 to, Color color);

    /// <summary>Draws a flat rectangle on the XZ plane.</summary>
    void DrawPlane(Vector3 center, Vector2 size, Color color);

    /// <summary>Draws a grid of lines on the XZ plane around the origin.</summary>
    void DrawGrid(int slices, float spacing);
}
