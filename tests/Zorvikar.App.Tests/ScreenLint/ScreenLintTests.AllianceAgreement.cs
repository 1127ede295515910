using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Integration.Tests;

namespace Zorvikar.App.Tests.ScreenLint;

// The alliance's windows whose figures move on the server's clock (the headquarters' life healing, the realm's
// seasons and end, a cache running out, a help request's timer) walked as they open, and again once the server's
// clock has run an hour.
public sealed partial class ScreenLintTests
{
    // The timed windows in the runs that are each a case of the walk, on a program of its own, so that the cases run
    // side by side: the territory's, whose buildings pressed twice take longer than the other windows together, is
    // swept as it opens and an hour on in two cases of its own.
    private static readonly TimedRun[] TimedAllianceRuns =
    [
        new(["AllianceAssistPanel", "AllianceHQUnitBreakdownPanel", "AllianceHQUpgradePanel", "AllianceSpoilsPanel", "TerritorySeasonsMainPanel"], BothSweeps),
        new(["AllianceTerritoryPanel"], AsItOpens),
        new(["AllianceTerritoryPanel"], AnHourOn),
    ];

    public static TheoryData<string, string> TimedAllianceCases
    {
        get
        {
            var cases = new TheoryData<string, string>();
            foreach (TimedRun run in TimedAllianceRuns)
            {
                cases.Add(string.Join(", ", run.Windows), run.Sweeps);
            }

            return cases;
        }
    }

    [Theory]
    [LongCases]
    [MemberData(nameof(TimedAllianceCases))]
    public async Task TheAlliancesTimedWindowsAgreeWithTheServerAsTheyOpenAndAgainAnHourOn(string windows, string sweeps)
    {
        using var program = new ProgramOnLocalServer("alliance-window-agreement", seed: JoinAlliance, clock: new DrivenClock());

        await SweepTimedRun(program, VeteranInAlliance, windows, sweeps, (0, 1));
    }

    // A window showing the headquarters' life, open while the server's clock turns a whole minute: the server heals the
    // node at the turn, the client on its minute tick, and the window shows the life both hold after it.
    [Theory]
    [InlineData("TerritoryNodeDebugPanel")]
    [InlineData("AllianceTerritoryPanel")]
    public async Task TheHeadquartersLifeHealsWithTheServersAcrossAWholeMinute(string nodeWindow)
    {
        using var program = new ProgramOnLocalServer("node-window-heal", seed: JoinAlliance, clock: new DrivenClock());
        program.StepUntil(() => program.Shown(HudState.PlayerBase), "the city");
        ContentWindow window = Open(WindowFactory.Instance!, WindowFactory.Rows.First(row => row.Content == nodeWindow))!;
        program.StepFor(1.5);
        var before = new ServerCopy(program.Server.World, Player.GetCurrentPlayer()!.GetUniqueId());
        JsonObject node = before.Alliance()!["nodes"]!.AsArray().OfType<JsonObject>().First();
        Assert.True(ServerCopy.Number(node["life"]) + 50 <= ServerCopy.Number(node["max_life"]), "the server's node has a heal to go: " + node.ToJsonString());
        Assert.Empty(WindowAgreement.Disagreements(program.Engine, window, before));

        await program.PassAsync(TimeSpan.FromSeconds(60 - (before.Now % 60)));
        program.StepFor(0.5);

        var after = new ServerCopy(program.Server.World, Player.GetCurrentPlayer()!.GetUniqueId());
        Assert.True(ServerCopy.Number(after.Alliance()!["nodes"]![0]!["life"]) > ServerCopy.Number(node["life"]), "the server healed its node at the minute");
        Assert.Empty(WindowAgreement.Disagreements(program.Engine, window, after));
    }

    // The garrison's power one off the data set's power of the troops the server's headquarters holds, planted in the
    // window as it opens, fails its comparison.
    [Fact]
    public void TheGarrisonsPowerOneOffTheServersIsCaught()
    {
        const string garrison = "AllianceHQUnitBreakdownPanel";
        const string power = "Header/Power";
        using var program = new ProgramOnLocalServer("alliance-agreement-one-off", seed: JoinAlliance);
        program.StepUntil(() => program.Shown(HudState.PlayerBase), "the city");
        ContentWindow window = Open(WindowFactory.Instance!, WindowFactory.Rows.First(row => row.Content == garrison))!;
        program.StepFor(1.5);
        var server = new ServerCopy(program.Server.World, Player.GetCurrentPlayer()!.GetUniqueId());
        Assert.Empty(WindowAgreement.Disagreements(program.Engine, window, server));

        var labels = new List<TextGraphic>();
        window.SceneObject.GetComponentsInChildren(labels, false);
        TextGraphic shown = labels.First(label => FrameLint.PathOf(label.SceneObject).EndsWith(power, StringComparison.Ordinal));
        long held = long.Parse(shown.Text, System.Globalization.NumberStyles.AllowThousands, System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(held > 0, "the headquarters holds troops with power");
        shown.Text = (held + 1).ToString("#,0", System.Globalization.CultureInfo.InvariantCulture);
        program.StepFor(0.1);

        (string path, string seen) = Assert.Single(WindowAgreement.Disagreements(program.Engine, window, server));
        Assert.EndsWith(power, path, StringComparison.Ordinal);
        Assert.Contains("the data set's power of the troops the server's headquarters node holds gives " + held.ToString("#,0", System.Globalization.CultureInfo.InvariantCulture), seen, StringComparison.Ordinal);
    }

    // The player leads the alliance's one rally, called from the player's own hall: the leader's popups, the calling
    // off and the early start, are opened on it, pressed, and agree with the server, drawing no figure of their own.
    [Fact]
    public void TheRallyLeadersPopupsAreOpenedOnTheirRallyAndAgreeWithTheServer()
    {
        using var program = new ProgramOnLocalServer("rally-leader-agreement", seed: JoinAllianceAndCallARally);

        Sweeps found = Sweep(program, Veteran, null, row => row.Content is "CancelRallyPopupPanel" or "RallyConfirmPopupPanel");

        Assert.Contains(found.LiveControls, key => key.StartsWith("CancelRallyPopupPanel | ", StringComparison.Ordinal));
        Assert.Contains(found.LiveControls, key => key.StartsWith("RallyConfirmPopupPanel | ", StringComparison.Ordinal));
        AssertAgreed("rally leader", found);
    }

    // As "/structure/rally" opens one at the player's own alliance hall, gathering for a quarter hour.
    private static void JoinAllianceAndCallARally(Zorvikar.LocalServer.LocalGameServer server)
    {
        JoinAlliance(server);
        long gathersUntil = server.UnixNow + 900;
        server.World.Update(server.World.FindOrMakePlayer(1001)!, state =>
        {
            System.Text.Json.Nodes.JsonObject hall = Home(state)["structures"]!.AsArray().OfType<System.Text.Json.Nodes.JsonObject>().First(structure => (string?)structure["subtype"] == "alliance_hall");
            (hall["rally_start_ts"], hall["rally_duration"], hall["rally_capacity"]) = (gathersUntil, 900, 1000);
            (hall["rally_target_x"], hall["rally_target_y"], hall["rally_target_type"], hall["rally_target_name"]) = (96, 126, "location", "skarn_lair");
            hall["rally_assigned_carriers"] = new System.Text.Json.Nodes.JsonArray();
        });
    }
}
