namespace Zorvikar.Client.Framework.Network;

/// <summary>A listener of desynchronisations.</summary>
public delegate void DesyncEvent(object? source, DesyncEventArgs e);
