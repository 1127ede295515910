using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules.Loadouts;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Alliance.Rallies;
using Zorvikar.Client.Features.Alliance.Rallies.Start;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.LocalServer;

namespace Zorvikar.App.Tests;

/// <summary>
/// A rally started by mouse in the program against a local server: the lair beside home, the ring's Rally, the
/// create-rally window with its gathering time, and the prompt that opens the alliance's rally list.
/// </summary>
public sealed class RallyStartByClickTests : IDisposable
{
    private const long FirstPlayer = 1001;
    private const long NodelessAlliance = 502;
    private const int HallUid = 6101;
    private static readonly RealmVector Lair = new(96, 126);

    private readonly ProgramOnLocalServer program = new("rally-start");

    public RallyStartByClickTests()
    {
        WorldRingClicks.JoinAlliance(program, NodelessAlliance, "rally");
        server.World.Update(server.World.FindOrMakePlayer(FirstPlayer)!, json => json["cities"]!.AsArray().OfType<JsonObject>()
            .First(c => (string?)c["subtype"] == "home")["structures"]!.AsArray()
            .Add(new JsonObject { ["subtype"] = "alliance_hall", ["uid"] = HallUid, ["level"] = 1, ["x"] = -7, ["y"] = 4 }));
    }

    private TestEngine engine => program.Engine;

    private LocalGameServer server => program.Server;

    public void Dispose() => program.Dispose();

    [Fact]
    public void ARallyOnTheLairIsCreatedWithTheChosenGatheringTimeOnBothCopiesAndItsPromptOpensTheRallyList()
    {
        RallyContentPanel content = OpenCreateRally();
        Assert.Equal("Create Rally", content.createRallyButton!.labelText!.Text);
        Assert.Equal(ButtonType.Default, content.createRallyButton.buttonType);
        Toggle[] toggles = [.. content.timeToggles];
        Assert.Equal([true, false, false], toggles.Select(t => t.IsOn));
        Assert.Equal("500", content.rallyCostLabel!.Text);

        engine.Click(toggles[1]);
        engine.Click(content.createRallyButton.GetButton()!);
        program.StepUntil(() => server.Answers.Any(a => a.Call.Path == "/structure/rally"), "the rally call answered");
        program.StepUntil(() => WorldRingClicks.OpenBox() is { } box && box.TitleText!.Text == "Rally Created", "the prompt");

        Assert.EndsWith("/structure/rally?structure_uid=" + HallUid + "&x=96&y=126&seconds=900", server.Calls.Last(c => c.Path == "/structure/rally").Line, StringComparison.Ordinal);
        Assert.Equal(0, server.Answers.Last(a => a.Call.Path == "/structure/rally").ErrorCode);
        Structure hall = Player.GetCurrentHome()!.Structures.Single(s => s.GetUidObject().UniqueId == HallUid);
        Assert.Equal((96, 126, 900), (hall.RallyTargetX, hall.RallyTargetY, hall.RallyDuration));
        JsonObject serverHall = server.World.FindPlayer(FirstPlayer)!.Copy()["cities"]![0]!["structures"]!.AsArray().OfType<JsonObject>().Single(s => (int)s["uid"]! == HallUid);
        Assert.Equal((96, 126, 900), ((int)serverHall["rally_target_x"]!, (int)serverHall["rally_target_y"]!, (int)serverHall["rally_duration"]!));

        NotificationWindow prompt = WorldRingClicks.OpenBox()!;
        // The box takes no clicks while it animates in.
        engine.StepFor(1.0);
        Assert.Equal(2, prompt.Buttons.Count);
        engine.Click(prompt.Buttons[^1]);
        program.StepUntil(() => ActivityUtils.GetActivePanel() is AllianceRallyPanel { content.pendingPanel.elements.Count: 1 }, "the rally list with the new rally");
        AllianceRallyElement row = ((AllianceRallyPanel)ActivityUtils.GetActivePanel()!).content!.pendingPanel!.elements[0];
        Assert.Equal(FirstPlayer, row.rally!.GetOwnerUid());
    }

    [Fact]
    public void ARallyTheServerRefusesGivesThePriceBackAndLeavesTheHallIdle()
    {
        RallyContentPanel content = OpenCreateRally();
        long before = Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency3");
        server.Script("/structure/rally", ScriptedReply.Error(10051, "Refused"));

        engine.Click(content.createRallyButton!.GetButton()!);
        program.StepUntil(() => server.Answers.Any(a => a.Call.Path == "/structure/rally"), "the refused call");
        program.StepUntil(() => content.lastTask is { IsFailed: true }, "the refusal handled");

        Assert.Equal(before, Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency3"));
        Assert.Equal(0, Player.GetCurrentHome()!.Structures.Single(s => s.GetUidObject().UniqueId == HallUid).RallyStartTime);
        Assert.Equal(before, server.World.FindPlayer(FirstPlayer)!.CurrencyQuantity("currency3"));
    }

    private RallyContentPanel OpenCreateRally()
    {
        WorldRingClicks.OpenWorld(program);
        engine.Click(WorldRingClicks.TapAndFind(program, Lair, WorldTileActionType.Rally));
        program.StepUntil(() => ActivityUtils.GetActivePanel() is RallyPanel { content: not null }, "the create-rally window");
        program.Engine.StepFrames(10);
        return ((RallyPanel)ActivityUtils.GetActivePanel()!).content!;
    }
}
