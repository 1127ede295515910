using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Data.Events;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Integration.Tests;
using Zorvikar.LocalServer;

namespace Zorvikar.App.Tests.ScreenLint;

// The world's windows whose figures count time on the server's clock (a shield's end, a rally's gathering, the realm's
// age and season, a mission's runs of the day) walked as they open, and again once the server's clock has run an hour.
public sealed partial class ScreenLintTests
{
    // The timed windows in the runs that are each a case of the walk, on a program of its own, so that the cases run
    // side by side: two windows to a run, but for the alliance's rally, whose members and marches pressed twice take as
    // long as the other windows together, and which is swept as it opens and an hour on in two cases of its own.
    private static readonly (string[] Windows, string Sweeps)[] TimedWorldRuns =
    [
        (["ExpeditionMissionSelectPanel", "AddShieldTimePanel"], BothSweeps),
        (["RegionMapPanel", "ExpeditionChapterSelectPanel"], BothSweeps),
        (["MarchPanel", "MissionPanel"], BothSweeps),
        (["AllianceRallyPanel"], AsItOpens),
        (["AllianceRallyPanel"], AnHourOn),
    ];

    private const string BothSweeps = "as they open and an hour on";
    private const string AsItOpens = "as they open";
    private const string AnHourOn = "an hour on";

    public static TheoryData<string, string, string> TimedWorldCases
    {
        get
        {
            var cases = new TheoryData<string, string, string>();
            foreach (string player in new[] { Veteran, VeteranInAlliance })
            {
                foreach ((string[] windows, string sweeps) in TimedWorldRuns)
                {
                    cases.Add(player, string.Join(", ", windows), sweeps);
                }
            }

            return cases;
        }
    }

    // A case of the hour alone still walks the way to the windows first (the rally called, the member and the
    // recommended alliance found), as the sweep as they open does, so that what the hour runs over is the same.
    [Theory]
    [MemberData(nameof(TimedWorldCases))]
    public async Task TheWorldsTimedWindowsAgreeWithTheServerAsTheyOpenAndAgainAnHourOn(string player, string windows, string sweeps)
    {
        HashSet<string> walked = [.. windows.Split(", ")];
        Action<LocalGameServer>? setUp = player == VeteranInAlliance ? JoinAlliance : null;
        using var program = new ProgramOnLocalServer("world-agreement", seed: setUp, clock: new DrivenClock(), clockFollowsFrames: true);

        Sweeps opened = Sweep(program, player, null, row => sweeps != AnHourOn && walked.Contains(row.Content));
        AssertAgreed(player, opened);
        if (sweeps == AsItOpens)
        {
            return;
        }

        await program.PassAsync(TimeSpan.FromHours(1));
        Sweeps anHourOn = Sweep(program, player, null, row => walked.Contains(row.Content));
        AssertAgreed(player + " an hour on", anHourOn);
    }

    // Each timed window is a window of the factory's, swept as it opens and an hour on by the runs together.
    [Theory]
    [InlineData("AddShieldTimePanel")]
    [InlineData("AllianceRallyPanel")]
    [InlineData("RegionMapPanel")]
    [InlineData("ExpeditionChapterSelectPanel")]
    [InlineData("ExpeditionMissionSelectPanel")]
    [InlineData("MissionPanel")]
    [InlineData("MarchPanel")]
    public void TheRunsTogetherSweepEachTimedWorldWindowAsItOpensAndAnHourOn(string window)
    {
        Assert.Contains(WindowFactory.Rows, row => row.Content == window);
        string[] sweeps = [.. TimedWorldRuns.Where(run => run.Windows.Contains(window)).Select(run => run.Sweeps).Order(StringComparer.Ordinal)];
        Assert.True(sweeps is [BothSweeps] or [AnHourOn, AsItOpens], window + " is swept in runs " + string.Join(" and ", sweeps));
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
