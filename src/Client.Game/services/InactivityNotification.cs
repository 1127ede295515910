namespace Zorvikar.Client.Services;

/// <summary>One of the calls back of a player who stays away: its notification key, after how many days, in seconds.</summary>
public sealed record InactivityNotification(string Key, int Days, int Seconds);
