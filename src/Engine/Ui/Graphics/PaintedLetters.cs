namespace Zorvikar.Engine.Ui.Graphics;

/// <summary>
/// Where a generated placeholder's letters are inked, in the sprite's pixels from its top-left corner, and the pixel
/// size they were laid out at: what is drawn over them, and how small they come out where the sprite is drawn, is
/// judged against these, since a painted word has no text of its own; <see cref="Lines"/> are the lines they were
/// laid on, one to a line of the string, so that a word broken across two can be told.
/// </summary>
public readonly record struct PaintedLetters(Rect Ink, int PixelSize, string Lines = "");
