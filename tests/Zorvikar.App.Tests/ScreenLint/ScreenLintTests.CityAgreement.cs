using Zorvikar.Client.Tests.Framework;
using Zorvikar.Integration.Tests;
using Zorvikar.LocalServer;

namespace Zorvikar.App.Tests.ScreenLint;

// The city's windows whose figures move as the server's clock runs (the objectives' trials and their turn at midnight,
// the missions, what the structures make towards the storage, the counts the build window holds against the
// allowances), walked as they open and again once the server's clock has run an hour, out of an alliance and in one.
public sealed partial class ScreenLintTests
{
    private static readonly HashSet<string> TimedCityWindows = new(StringComparer.Ordinal)
    {
        "ObjectivesPanel",
        "BuildStructurePanel",
        "CurrencyPanel",
        "ItemUpgradePanel",
    };

    [Theory]
    [LongCases]
    [InlineData(Veteran)]
    [InlineData(VeteranInAlliance)]
    public async Task TheCitysTimedWindowsAgreeWithTheServerAsTheyOpenAndAgainAnHourOn(string player)
    {
        Action<LocalGameServer>? setUp = player == VeteranInAlliance ? JoinAlliance : null;
        using var program = new ProgramOnLocalServer("city-agreement", seed: setUp, clock: new DrivenClock(), clockFollowsFrames: true);

        Sweeps opened = Sweep(program, player, null, row => TimedCityWindows.Contains(row.Content));
        await program.PassAsync(TimeSpan.FromHours(1));
        Sweeps anHourOn = Sweep(program, player, null, row => TimedCityWindows.Contains(row.Content));

        AssertAgreed(player, opened);
        AssertAgreed(player + " an hour on", anHourOn);
    }
}
