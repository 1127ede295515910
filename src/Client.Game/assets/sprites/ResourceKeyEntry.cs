namespace Zorvikar.Client.Assets.Sprites;

/// <summary>One row of a key set.</summary>
public sealed record ResourceKeyEntry<K, V>(K key, V value);
