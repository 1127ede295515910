namespace Zorvikar.Client.Data.Events.Systems;

/// <summary>An event held back until its owner can handle it.</summary>
public readonly record struct QueuedEventArgs(object? Sender, EventArgs E);

/// <summary>A typed event held back until its owner can handle it.</summary>
public readonly record struct QueuedEventArgs<T>(object? Sender, T E);
