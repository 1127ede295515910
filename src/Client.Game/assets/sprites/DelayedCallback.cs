namespace Zorvikar.Client.Assets.Sprites;

/// <summary>A request for a family's map, waiting until the map has arrived.</summary>
public sealed record DelayedCallback(string key, Action<SpriteMapSO> action);
