/*
 * Turns each 2D draw call into one small value appended to a single list, in call order, so a
 * frame's cost includes issuing its draws but no rasterising. The benchmarks hand an instance to
 * the headless backend as its draw target and empty it from a render hook; without that hook the
 * list would grow from frame to frame. Calls for cameras, meshes and 3D shapes leave the list
 * untouched.
 */
using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using EngineColor = Zorvikar.Engine.Color;

namespace Zorvikar.Bench.Ui;

/// <summary>
/// A drawing interface that records every call of a frame (kind, area, colour, the text's length), as a draw list a
/// renderer would be handed: the cost of producing what is drawn, without a window. Cleared at each frame's start.
/// </summary>
internal sealed class RecordingDrawContext(int width, int height) : IDrawContext
{
    /// <summary>
    /// Room for 16,384 calls up front: a frame that stays below this never makes the list grow,
    /// which would otherwise show up in the measured allocations.
    /// </summary>
    private readonly List<Call> calls = new(16_384);

    public int Width { get; } = width;

    public int Height { get; } = height;

    public int Count => calls.Count;

    /// <summary>
    /// Keeps the list's capacity, so the next frame refills the same array. The overload taking a
    /// colour does not empty the list.
    /// </summary>
    public void Clear() => calls.Clear();

    public void FillRect(Rect rect, EngineColor color) => calls.Add(new Call(1, rect, color, 0));

    public void DrawRectOutline(Rect rect, float thickness, EngineColor color) => calls.Add(new Call(2, rect, color, 0));

    public void DrawLine(Vector2 from, Vector2 to, float thickness, EngineColor color) => calls.Add(new Call(3, Rect.FromMinMax(from, to), color, 0));

    /// <summary>
    /// Stored as the bounding square: centre (10, 10) with radius 4 gives x 6, y 6 and sides of 8.
    /// </summary>
    public void FillCircle(Vector2 center, float radius, EngineColor color) => calls.Add(new Call(4, new Rect(center.X - radius, center.Y - radius, radius * 2, radius * 2), color, 0));

    public void DrawTexture(Texture texture, Rect source, Rect destination, EngineColor tint) => calls.Add(new Call(5, destination, tint, 0));

    /// <summary>
    /// Reads corners 0 to 3, so a shorter span throws; the texture and uvs are not recorded.
    /// </summary>
    public void DrawQuad(Texture? texture, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, EngineColor tint)
    {
        // Componentwise, so a rotated quad gets its enclosing box: (0,5), (5,0), (10,5), (5,10)
        // give (0,0) to (10,10).
        var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        calls.Add(new Call(6, Rect.FromMinMax(min, max), tint, 0));
    }

    /// <summary>
    /// Only the length is kept, so no string is made from the span. The width stays 0 because the
    /// text is not measured.
    /// </summary>
    public void DrawText(Font font, ReadOnlySpan<char> text, Vector2 position, float fontSize, float spacing, EngineColor color) =>
        calls.Add(new Call(7, new Rect(position.X, position.Y, 0, fontSize), color, text.Length));

    public void PushClip(Rect rect) => calls.Add(new Call(8, rect, default, 0));

    public void PopClip() => calls.Add(new Call(9, default, default, 0));

    // The UI benchmarks draw no 3D scene: the camera, target and mesh calls are accepted and not recorded.
    public RenderTexture? RenderTarget { get; private set; }

    public void BeginCamera(in CameraMatrices matrices)
    {
    }

    public void EndCamera()
    {
    }

    /// <summary>
    /// Remembered so that code reading RenderTarget gets back what it last set.
    /// </summary>
    public void SetRenderTarget(RenderTexture? target) => RenderTarget = target;

    public void Clear(EngineColor color, bool clearColor = true, bool clearDepth = true)
    {
    }

    public void DrawMesh(Mesh mesh, int subMesh, Material material, in Matrix4x4 matrix, MaterialPropertyBlock? block)
    {
    }

    public void Blit(RenderTexture? source, RenderTexture? destination, Material material, int pass, Rect? viewport = null)
    {
    }

    public void CopyToCubeFace(RenderTexture source, RenderTexture cube, CubemapFace face)
    {
    }

    public void CopyToTexture(RenderTexture source, Texture destination)
    {
    }

    public void DrawCube(Vector3 center, Vector3 size, EngineColor color)
    {
    }

    public void DrawCubeWires(Vector3 center, Vector3 size, EngineColor color)
    {
    }

    public void DrawSphere(Vector3 center, float radius, EngineColor color)
    {
    }

    public void DrawLine3D(Vector3 from, Vector3 to, EngineColor color)
    {
    }

    public void DrawPlane(Vector3 center, Vector2 size, EngineColor color)
    {
    }

    public void DrawGrid(int slices, float spacing)
    {
    }

    /// <summary>
    /// A struct, so entries sit inside the list's array and adding one allocates nothing by itself.
    /// </summary>
    private readonly record struct Call(int Kind, Rect Area, EngineColor Color, int TextLength);
}
