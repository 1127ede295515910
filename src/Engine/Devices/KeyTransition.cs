namespace Zorvikar.Engine.Devices;

/// <summary>A key going down or up, as the backend heard it.</summary>
public readonly record struct KeyTransition(KeyCode Key, bool Pressed);
