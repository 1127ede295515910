namespace Zorvikar.Engine.Assets;

/// <summary>What a catalogue entry holds, which decides how it is loaded.</summary>
public enum AssetType
{
    Texture,
    SpriteAtlas,
    Blueprint,
    Material,
    Mesh,
    Clip,
    Font,
    Text,
    Bytes,
}
