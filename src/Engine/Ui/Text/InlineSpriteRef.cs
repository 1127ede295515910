namespace Zorvikar.Engine.Ui.Text;

/// <summary>An inline sprite named by a sprite tag: the sprite set (null for the label's default set) and the sprite's name.</summary>
public readonly record struct InlineSpriteRef(string? SetName, string Name);
