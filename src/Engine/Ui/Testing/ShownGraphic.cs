using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Engine.Ui.Testing;

/// <summary>
/// A graphic a player sees: its whole rect and the part of it on screen (after masks and the screen's edge), both in
/// window pixels (top-left origin, y down), and the alpha it is drawn with (its groups' fades and its own colour).
/// </summary>
public sealed record ShownGraphic(Graphic Graphic, Rect WholeRect, Rect ShownRect, float Alpha);
