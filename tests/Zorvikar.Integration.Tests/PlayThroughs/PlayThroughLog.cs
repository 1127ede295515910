namespace Zorvikar.Integration.Tests.PlayThroughs;

/// <summary>
/// What a play-through's log may rightly hold among its warnings: lines about this machine, not faults of the game.
/// The list may only shrink.
/// </summary>
public static class PlayThroughLog
{
    private static readonly string[] Allowed =
    [
    ];

    public static bool IsFault(string line) => !Array.Exists(Allowed, allowed => line.Contains(allowed, StringComparison.Ordinal));
}
