using Zorvikar.Client.Framework.Context;
namespace Zorvikar.Client.Features.Settings;

/// <summary>Where the game-services sign-in reads its web client identifier.</summary>
public static class GooglePlayGameInfo
{
    private static readonly ContextLocal<string?> webclientIdSlot = new(survivesReload: true);
    public static string? webclientId { get => webclientIdSlot.Value; set => webclientIdSlot.Value = value; }
}
