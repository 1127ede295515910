using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Data.Events;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Integration.Tests;
using Zorvikar.LocalServer;

namespace Zorvikar.App.Tests.ScreenLint;

// The world's windows whose figures count time on the server's clock (a shield's end, a rally's gathering, the realm's
// age and season, a mission's runs of the day) walked as they open, and again once the server's clock has run an hour.
public sealed partial class ScreenLintTests
{
    // The timed windows in the runs that are each a case of the walk, on a program of its own, so that the cases run
    // side by side: two windows to a run, but for the alliance's rally, whose members and marches pressed twice take as
    // long as the other windows together, and which is swept as it opens and an hour on in cases of its own, each
    // pressing every other of its controls.
    private static readonly TimedRun[] TimedWorldRuns =
    [
        new(["ExpeditionMissionSelectPanel", "AddShieldTimePanel"], BothSweeps),
        new(["RegionMapPanel", "ExpeditionChapterSelectPanel"], BothSweeps),
        new(["MarchPanel", "MissionPanel"], BothSweeps),
        new(["AllianceRallyPanel"], AsItOpens, 0, 2),
        new(["AllianceRallyPanel"], AsItOpens, 1, 2),
        new(["AllianceRallyPanel"], AnHourOn, 0, 2),
        new(["AllianceRallyPanel"], AnHourOn, 1, 2),
    ];

    private const string BothSweeps = "as they open and an hour on";
    private const string AsItOpens = "as they open";
    private const string AnHourOn = "an hour on";

    /// <summary>
    /// Timed windows swept on a program of their own as they open, an hour on or both. Where the controls are cut into
    /// parts, the run presses every <see cref="ControlParts"/>th control of each window from the
    /// <see cref="ControlPart"/>th, the first at 0, and the run of part 0 presses Escape too.
    /// </summary>
    private sealed record TimedRun(string[] Windows, string Sweeps, int ControlPart = 0, int ControlParts = 1);

    // The veteran out of an alliance has no rally to press: a window pressed in parts is swept whole in one case.
    public static TheoryData<string, string, string, int, int> TimedWorldCases
    {
        get
        {
            var cases = new TheoryData<string, string, string, int, int>();
            foreach (string player in new[] { Veteran, VeteranInAlliance })
            {
                foreach (TimedRun run in TimedWorldRuns)
                {
                    if (player == VeteranInAlliance || run.ControlParts == 1)
                    {
                        cases.Add(player, string.Join(", ", run.Windows), run.Sweeps, run.ControlPart, run.ControlParts);
                    }
                    else if (run.ControlPart == 0)
                    {
                        cases.Add(player, string.Join(", ", run.Windows), run.Sweeps, 0, 1);
                    }
                }
            }

            return cases;
        }
    }

    // A case of the hour alone still walks the way to the windows first (the rally called, the member and the
    // recommended alliance found), as the sweep as they open does, so that what the hour runs over is the same.
    [Theory]
    [LongCases]
    [MemberData(nameof(TimedWorldCases))]
    public async Task TheWorldsTimedWindowsAgreeWithTheServerAsTheyOpenAndAgainAnHourOn(string player, string windows, string sweeps, int controlPart, int controlParts)
    {
        Action<LocalGameServer>? setUp = player == VeteranInAlliance ? JoinAlliance : null;
        using var program = new ProgramOnLocalServer("world-agreement", seed: setUp, clock: new DrivenClock(), clockFollowsFrames: true);

        await SweepTimedRun(program, player, windows, sweeps, (controlPart, controlParts));
    }

    // The windows of a run of timed windows swept, as they open, an hour on or both, pressing the part's controls.
    private static async Task SweepTimedRun(ProgramOnLocalServer program, string player, string windows, string sweeps, (int Part, int Parts) controls)
    {
        HashSet<string> walked = [.. windows.Split(", ")];
        Sweeps opened = Sweep(program, player, null, row => sweeps != AnHourOn && walked.Contains(row.Content), controls);
        AssertAgreed(player, opened);
        if (sweeps == AsItOpens)
        {
            return;
        }

        await program.PassAsync(TimeSpan.FromHours(1));
        Sweeps anHourOn = Sweep(program, player, null, row => walked.Contains(row.Content), controls);
        AssertAgreed(player + " an hour on", anHourOn);
    }

    // Each timed window is a window of the factory's, swept as it opens and an hour on by the runs of its walk together.
    [Theory]
    [InlineData("AddShieldTimePanel", false)]
    [InlineData("AllianceRallyPanel", false)]
    [InlineData("RegionMapPanel", false)]
    [InlineData("ExpeditionChapterSelectPanel", false)]
    [InlineData("ExpeditionMissionSelectPanel", false)]
    [InlineData("MissionPanel", false)]
    [InlineData("MarchPanel", false)]
    [InlineData("AllianceAssistPanel", true)]
    [InlineData("AllianceTerritoryPanel", true)]
    [InlineData("AllianceHQUnitBreakdownPanel", true)]
    [InlineData("AllianceHQUpgradePanel", true)]
    [InlineData("AllianceSpoilsPanel", true)]
    [InlineData("TerritorySeasonsMainPanel", true)]
    public void TheRunsTogetherSweepEachTimedWindowAsItOpensAndAnHourOn(string window, bool alliances)
    {
        Assert.Contains(WindowFactory.Rows, row => row.Content == window);
        TimedRun[] runs = [.. (alliances ? TimedAllianceRuns : TimedWorldRuns).Where(run => run.Windows.Contains(window))];
        foreach (string sweep in new[] { AsItOpens, AnHourOn })
        {
            // Swept once each way, its controls pressed in the parts of one cut, each part once.
            TimedRun[] swept = [.. runs.Where(run => run.Sweeps == sweep || run.Sweeps == BothSweeps)];
            Assert.True(swept.Length > 0 && swept.All(run => run.ControlParts == swept.Length)
                && swept.Select(run => run.ControlPart).Order().SequenceEqual(Enumerable.Range(0, swept.Length)),
                window + " is swept " + sweep + " in runs " + string.Join(" and ", swept.Select(run => run.Sweeps + " part " + run.ControlPart + " of " + run.ControlParts)));
        }

        Assert.DoesNotContain(alliances ? TimedWorldRuns : TimedAllianceRuns, run => run.Windows.Contains(window));
    }

    // A mission won up to its daily limit late in the server's day: the chapter's map counts its runs as the server
    // does, all of them before the server's midnight and none once its clock has run past it.
    [Fact]
    public async Task AMissionsRunsOfTheDayAgreeWithTheServerAcrossItsMidnight()
    {
        var lateInTheDay = new DateTimeOffset(DateTimeOffset.UtcNow.UtcDateTime.Date.AddDays(1).AddMinutes(-10), TimeSpan.Zero);
        var clock = new DrivenClock(lateInTheDay);
        using var program = new ProgramOnLocalServer("world-agreement-midnight", seed: server => WinTheFirstMissionToItsLimit(server, lateInTheDay), clock: clock, clockFollowsFrames: true);

        Sweeps beforeMidnight = Sweep(program, Veteran, null, row => row.Content == "ExpeditionMissionSelectPanel");
        long limit = ServerCopy.Number(program.Server.World.Config["battle"]?["daily_limit_per_mission"]);
        Assert.Equal(limit, FirstMission(program.Server)["daily_completed"]!.GetValue<long>());
        await program.PassAsync(TimeSpan.FromMinutes(20));
        Sweeps pastMidnight = Sweep(program, Veteran, null, row => row.Content == "ExpeditionMissionSelectPanel");

        AssertAgreed(Veteran + " before midnight", beforeMidnight);
        AssertAgreed(Veteran + " past midnight", pastMidnight);
    }

    private static void WinTheFirstMissionToItsLimit(LocalGameServer server, DateTimeOffset at)
    {
        long limit = ServerCopy.Number(server.World.Config["battle"]?["daily_limit_per_mission"]);
        server.World.Update(server.World.FindOrMakePlayer(1001)!, state =>
        {
            var mission = (System.Text.Json.Nodes.JsonObject)state["battle_chapters"]![0]!["missions"]![0]!;
            (mission["stars"], mission["daily_completed"], mission["total_completed"]) = (3, limit, limit);
            mission["last_completed_ts"] = at.ToUnixTimeSeconds() - 300;
        });
    }

    private static System.Text.Json.Nodes.JsonNode FirstMission(LocalGameServer server) =>
        server.World.FindPlayer(1001)!.Copy()["battle_chapters"]![0]!["missions"]![0]!;

    // A chapter's stars one off the data set's missions, planted in the window as it opens, fail its comparison.
    [Fact]
    public void AChaptersStarsOneOffTheDataSetsAreCaught()
    {
        const string chapters = "ExpeditionChapterSelectPanel";
        const string totalStars = "Stars/Total Stars Text";
        using var program = new ProgramOnLocalServer("world-agreement-one-off");
        program.StepUntil(() => program.Shown(HudState.PlayerBase), "the city");
        ContentWindow window = Open(WindowFactory.Instance!, WindowFactory.Rows.First(row => row.Content == chapters))!;
        program.StepFor(1.5);
        var server = new ServerCopy(program.Server.World, Player.GetCurrentPlayer()!.GetUniqueId());
        Assert.Empty(WindowAgreement.Disagreements(program.Engine, window, server));

        var labels = new List<TextGraphic>();
        window.SceneObject.GetComponentsInChildren(labels, false);
        TextGraphic total = labels.First(label => FrameLint.PathOf(label.SceneObject).EndsWith(totalStars, StringComparison.Ordinal));
        long held = WindowAgreement.Figures(program.Engine, window).First(figure => figure.Path.EndsWith(totalStars, StringComparison.Ordinal)).Text
            is var shown ? long.Parse(shown, System.Globalization.CultureInfo.InvariantCulture) : 0;
        total.Text = (held + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        program.StepFor(0.1);

        (string path, string seen) = Assert.Single(WindowAgreement.Disagreements(program.Engine, window, server));
        Assert.EndsWith(totalStars, path, StringComparison.Ordinal);
        Assert.Contains("three stars for each mission of the data set's chapter gives " + held, seen, StringComparison.Ordinal);
    }
}
