using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Sprites;

/// <summary>One row of a sprite map: a key and its sprite.</summary>
public readonly record struct SpriteResourceEntry<Key>(Key key, AssetReferenceAtlasedSprite? reference);
