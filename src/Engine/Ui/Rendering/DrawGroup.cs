namespace Zorvikar.Engine.Ui.Rendering;

/// <summary>A canvas drawn as a unit (a root canvas, or a nested one that overrides sorting) and its range of draw items.</summary>
internal sealed class DrawGroup
{
    public DrawGroup(Canvas canvas)
    {
        Canvas = canvas;
        Root = canvas;
    }

    public Canvas Canvas { get; set; }

    /// <summary>The canvas's root canvas, as <see cref="CanvasDrawer.RefreshRoots"/> last found it.</summary>
    public Canvas Root { get; set; }

    public int FirstItem { get; set; }

    public int ItemCount { get; set; }
}
