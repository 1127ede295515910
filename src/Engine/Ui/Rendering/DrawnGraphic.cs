using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Engine.Ui.Rendering;

/// <summary>
/// One graphic as the interface's drawing was given it in a frame, in window pixels (top-left origin, y down):
/// <see cref="Rect"/> is what it covers (a text's letters, an image's rect), <see cref="Box"/> its rect transform's box,
/// <see cref="Alpha"/> and <see cref="Tint"/> what it is drawn with (fades included), <see cref="Clip"/> the clip area in force (the screen when none) and <see cref="ClipOwner"/> the mask or rect mask
/// that set it. A text carries the string its glyphs spell (what a player reads, line breaks left out), its size in pixels and its line count; an image the sprite
/// it drew, none for a plain colour. <see cref="Order"/> is its place in the frame's drawing order, across every canvas.
/// </summary>
public readonly record struct DrawnGraphic(
    int Order,
    Graphic Graphic,
    Canvas Canvas,
    Rect Rect,
    Rect Box,
    Rect Clip,
    SceneObject? ClipOwner,
    float Alpha,
    Color Tint,
    bool InWorld,
    string? Text,
    float FontPixels,
    int Lines,
    Sprite? Sprite)
{
    public bool IsText => Graphic.AsText is not null;

    /// <summary>Whether the clip cuts off part of what the graphic would cover.</summary>
    public bool IsCut => Rect.X < Clip.X - 0.5f || Rect.Y < Clip.Y - 0.5f || Rect.XMax > Clip.XMax + 0.5f || Rect.YMax > Clip.YMax + 0.5f;

    /// <summary>The part that shows inside the clip.</summary>
    public Rect Shown => Rect.Overlaps(Clip) ? Rect.Intersect(Clip) : default;

    /// <summary>Whether layout broke the text into more lines than it has line breaks.</summary>
    public bool IsWrapped => Graphic.AsText is { } label && Lines > 1 + label.DisplayedText.Count(c => c == '\n');

    public SceneObject SceneObject => Graphic.SceneObject;
}
