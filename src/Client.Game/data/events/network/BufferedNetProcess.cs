namespace Zorvikar.Client.Data.Events.Network;

/// <summary>A held-back event and the object that raised it.</summary>
public readonly record struct BufferedNetProcess<T>(object? Sender, T Event);
