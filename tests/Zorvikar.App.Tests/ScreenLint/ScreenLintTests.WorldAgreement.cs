using Zorvikar.Integration.Tests;
using Zorvikar.LocalServer;

namespace Zorvikar.App.Tests.ScreenLint;

// The world's windows whose figures count time on the server's clock (a shield's end, a rally's gathering, the realm's
// age and season, a mission's runs of the day) walked as they open, and again once the server's clock has run an hour.
public sealed partial class ScreenLintTests
{
    private static readonly HashSet<string> TimedWorldWindows = new(StringComparer.Ordinal)
    {
        "AddShieldTimePanel",
        "AllianceRallyPanel",
        "RegionMapPanel",
        "ExpeditionChapterSelectPanel",
        "ExpeditionMissionSelectPanel",
        "MissionPanel",
        "MarchPanel",
    };

    [Theory]
    [InlineData(Veteran)]
    [InlineData(VeteranInAlliance)]
    public async Task TheWorldsTimedWindowsAgreeWithTheServerAsTheyOpenAndAgainAnHourOn(string player)
    {
        Action<LocalGameServer>? setUp = player == VeteranInAlliance ? JoinAlliance : null;
        using var program = new ProgramOnLocalServer("world-agreement", seed: setUp, clock: new DrivenClock(), clockFollowsFrames: true);

        Sweeps opened = Sweep(program, player, null, row => TimedWorldWindows.Contains(row.Content));
        await program.PassAsync(TimeSpan.FromHours(1));
        Sweeps anHourOn = Sweep(program, player, null, row => TimedWorldWindows.Contains(row.Content));

        AssertAgreed(player, opened);
        AssertAgreed(player + " an hour on", anHourOn);
    }
}
