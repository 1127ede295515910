namespace Zorvikar.Client.Assets.Sprites;

/// <summary>One map a scene's registry loads: its family key and the map's data asset.</summary>
public sealed record KeyedReference(string key, AssetReferenceSpriteMap? reference);
