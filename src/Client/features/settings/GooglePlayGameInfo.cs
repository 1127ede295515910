namespace Zorvikar.Client.Features.Settings;

/// <summary>Where the game-services sign-in reads its web client identifier.</summary>
public static class GooglePlayGameInfo
{
    public static string? webclientId { get; set; }
}
