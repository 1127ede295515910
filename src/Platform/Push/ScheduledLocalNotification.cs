namespace Zorvikar.Platform.Push;

/// <summary>A notification waiting on the device: what it will show, on which channel, when, and the data it brings back.</summary>
public sealed record ScheduledLocalNotification(int Id, string ChannelId, string Title, string Body, DateTimeOffset FireTime, string? Data);
