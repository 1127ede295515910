namespace Zorvikar.Engine.Ui.Rendering;

/// <summary>A canvas drawn as a unit (a root canvas, or a nested one that overrides sorting) and its range of draw items.</summary>
internal sealed class DrawGroup
{
    public DrawGroup(Canvas canvas)
    {
        Canvas = canvas;
    }

    public Canvas Canvas { get; set; }

    public int FirstItem { get; set; }

    public int ItemCount { get; set; }
}
