namespace Zorvikar.Engine.Ui.Text;

/// <summary>
/// A character or inline sprite placed by text layout. <see cref="Cell"/> is in the label's local space (y up): from
/// the pen position to the next one, and from the descent line to the ascent line, whose top-left corner is where
/// the character is drawn from, at <see cref="Scale"/> times the label's size. For a sprite the cell is the sprite's quad.
/// </summary>
public readonly record struct PlacedGlyph(Rect Cell, int Codepoint, Color Color, bool Bold, int SpriteIndex, bool Italic = false, float Scale = 1f)
{
    public bool IsSprite => SpriteIndex >= 0;
}
