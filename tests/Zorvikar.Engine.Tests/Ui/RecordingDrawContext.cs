/*
 * Lets UI tests inspect drawing without a renderer: Capture updates a system's canvases, has its
 * drawer draw into a new instance and returns that. The 2D calls reduce their arguments to an area
 * and a colour, plus text or texture where there is one, and go through Add, which attaches the
 * clip on top of the stack. PushClip and PopClip maintain that stack, so they have to be balanced.
 * The camera and 3D calls record nothing.
 */
using System.Numerics;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Engine.Tests.Ui;

/// <summary>A drawing interface that records what the UI draws, in order, with the clip in force (window pixels, y down).</summary>
internal sealed class RecordingDrawContext : IDrawContext
{
    private readonly Stack<Rect> clips = new();

    public RecordingDrawContext(int width = 1920, int height = 1080)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    public List<Drawn> Calls { get; } = new();

    /// <summary>
    /// Joins the runs in drawing order with nothing between them.
    /// </summary>
    public string Text => string.Concat(Calls.Where(c => c.Kind == "text").Select(c => c.Text));

    public IEnumerable<Color> Colors => Calls.Select(c => c.Color);

    /// <summary>Draws one frame of <paramref name="system"/>'s canvases into a fresh recording.</summary>
    public static RecordingDrawContext Capture(UiSystem system, int width = 1920, int height = 1080)
    {
        var context = new RecordingDrawContext(width, height);
        // Has to come before drawing, so that changes made since the last update are in the
        // recording without a step of the engine.
        system.ForceUpdateCanvases();
        system.Drawer.Draw(context);
        return context;
    }

    public void FillRect(Rect rect, Color color) => Add("rect", rect, color);

    public void DrawRectOutline(Rect rect, float thickness, Color color) => Add("outline", rect, color);

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) => Add("line", Rect.FromMinMax(from, to), color);

    public void FillCircle(Vector2 center, float radius, Color color) => Add("circle", new Rect(center.X - radius, center.Y - radius, radius * 2, radius * 2), color);

    public void DrawTexture(Texture texture, Rect source, Rect destination, Color tint) => Add("texture", destination, tint, texture: texture);

    public void DrawQuad(Texture? texture, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, Color tint)
    {
        // Takes the bounds over all four corners, because in a rotated or mirrored quad the first
        // need not be the smallest.
        var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        Add("quad", Rect.FromMinMax(min, max), tint, texture: texture);
    }

    /// <summary>
    /// Text is not measured: the area has width 0 and the font size as its height, so tests can
    /// rely on its position but not its extent. The span is copied to a string because a list
    /// cannot hold a span.
    /// </summary>
    public void DrawText(Font font, ReadOnlySpan<char> text, Vector2 position, float fontSize, float spacing, Color color) =>
        Add("text", new Rect(position.X, position.Y, 0, fontSize), color, text.ToString());

    /// <summary>
    /// Stores the overlap with the clip below it, so the top entry alone is the whole clip in
    /// force: 0 to 100 followed by 50 to 150 leaves 50 to 100.
    /// </summary>
    public void PushClip(Rect rect) => clips.Push(clips.Count > 0 ? clips.Peek().Intersect(rect) : rect);

    /// <summary>
    /// Throws on an empty stack, so a pop without a push fails the test.
    /// </summary>
    public void PopClip() => clips.Pop();

    public void BeginCamera(in CameraView camera) { }

    public void EndCamera() { }

    public void DrawCube(Vector3 center, Vector3 size, Color color) { }

    public void DrawCubeWires(Vector3 center, Vector3 size, Color color) { }

    public void DrawSphere(Vector3 center, float radius, Color color) { }

    public void DrawLine3D(Vector3 from, Vector3 to, Color color) { }

    public void DrawPlane(Vector3 center, Vector2 size, Color color) { }

    public void DrawGrid(int slices, float spacing) { }

    private void Add(string kind, Rect area, Color color, string text = "", Texture? texture = null) =>
        Calls.Add(new Drawn(kind, area, color, text, clips.Count > 0 ? clips.Peek() : null, texture));

    public readonly record struct Drawn(string Kind, Rect Area, Color Color, string Text, Rect? Clip, Texture? Texture);
}
