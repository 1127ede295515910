namespace Zorvikar.Platform.Push;

/// <summary>A notification the device shows by itself after a delay; <see cref="Data"/> comes back when it opens the game.</summary>
public sealed record LocalNotification(string ChannelId, string Title, string Body, TimeSpan Delay, string? Data);
