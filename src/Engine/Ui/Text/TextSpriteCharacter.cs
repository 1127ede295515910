namespace Zorvikar.Engine.Ui.Text;

/// <summary>One entry of a sprite sheet's character table: the code point a glyph stands for and the sprite's name.</summary>
public readonly record struct TextSpriteCharacter(uint Unicode, string Name);
