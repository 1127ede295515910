using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Assets.Sprites;

/// <summary>One row of a data-object sprite map: a document subtype and its sprite.</summary>
public readonly record struct ResourceGameDataEntry(string? subtype, AssetReferenceAtlasedSprite? reference);
