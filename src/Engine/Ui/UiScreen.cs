namespace Zorvikar.Engine.Ui;

/// <summary>
/// The window as the canvases see it: its size in pixels and its safe area. UI screen points are pixels from the
/// window's bottom-left corner with y up (window input comes top-left, y down: see <see cref="FromWindowPoint"/>).
/// On desktop the safe area is the whole window.
/// </summary>
public sealed class UiScreen
{
    internal UiScreen(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>The part of the window no system decoration covers, in UI screen points.</summary>
    public Rect SafeArea => new(0f, 0f, Width, Height);

    /// <summary>Raised, before layout, in the frame in which the window's size changed.</summary>
    public event Action<UiScreen>? SizeChanged;

    /// <summary>A window point (top-left origin, y down) as a UI screen point (bottom-left origin, y up).</summary>
    public System.Numerics.Vector2 FromWindowPoint(System.Numerics.Vector2 windowPoint) => new(windowPoint.X, Height - windowPoint.Y);

    /// <summary>A UI screen point as a window point (top-left origin, y down).</summary>
    public System.Numerics.Vector2 ToWindowPoint(System.Numerics.Vector2 screenPoint) => new(screenPoint.X, Height - screenPoint.Y);

    internal void Update(int width, int height)
    {
        if (width == Width && height == Height)
        {
            return;
        }

        Width = width;
        Height = height;
        SizeChanged?.Invoke(this);
    }
}
