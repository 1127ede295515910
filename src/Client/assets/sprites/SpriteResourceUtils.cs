namespace Zorvikar.Client.Assets.Sprites;

/// <summary>
/// The one front through which views ask for an icon or picture by what it means: a family and a key, a number, a
/// data object or a document subtype. It holds no state.
/// </summary>
public static partial class SpriteResourceUtils
{
}
