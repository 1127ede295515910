/*
 * Works the node window's buttons and compares the server's node with the client's. Each test
 * begins with Open, which stores the player's rank, starts the client and shows the window for the
 * headquarters; until then there is no rig, which is why Dispose accepts null. The rank's name
 * decides what the server allows, while the permissions written to the client's copy are the same
 * for each rank. ServerNode reads the server's side afresh at each call.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Alliance.Territory;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Loading;

namespace Zorvikar.Integration.Tests.Alliances;

/// <summary>
/// The program, headless, against the local server, as a member of alliance 501 whose headquarters (9101) stands at
/// level 1: the testers' node window, opened by its getter as the world map's developer action would, sends its
/// commands for the headquarters and the server's copy follows; a refused upgrade is said in a box.
/// </summary>
public sealed class TerritoryNodeDebugWindowTests : IDisposable
{
    private const long Headquarters = 9101;

    private readonly LoadingServer local = new("territory-node-debug");
    private LoadingRig? rig;

    public void Dispose()
    {
        rig?.Dispose();
        local.Dispose();
    }

    [Fact]
    public void AnOfficersUpgradeAndDemolitionReachTheServersNode()
    {
        TerritoryNodeDebugPanel panel = Open("officer");
        Assert.Equal(("Level 1", string.Empty), (panel.levelText!.Text, panel.demolishText!.Text));

        rig!.Engine.Click(panel.upgradeButton!);
        // Both copies must reach level 2 before the demolition is clicked, so the two commands do
        // not overlap.
        rig.StepUntil(() => ServerNode()?["level"]?.GetValue<long>() == 2 && AllianceHQUtils.GetHQNode(Player.GetCurrentPlayer()!.NetworkAlliance)?.Level == 2, "the upgraded node on both sides");

        rig.Engine.Click(panel.demolishButton!);
        rig.StepUntil(() => ServerNode() == null, "the node pulled down on the server");
        Assert.Null(panel.refusalBox);
        Assert.Empty(rig.Desyncs);
    }

    [Fact]
    public void AnUpgradeTheServersRankRefusesIsSaidInABoxAndChangesNothing()
    {
        // The client's copy of the rank says "build"; the server's rank definitions give a member none.
        TerritoryNodeDebugPanel panel = Open("member");

        rig!.Engine.Click(panel.upgradeButton!);
        rig.StepUntil(() => panel.refusalBox != null, "the refusal's box");

        Assert.Equal(("Cant Upgrade", "You cant upgrade this territory node"), (panel.refusalBox!.TitleText!.Text, panel.refusalBox.MessageText!.Text));
        // The box has appeared by now, so the refusal has been handled when both levels are read;
        // each must still be 1.
        Assert.Equal(1L, ServerNode()!["level"]!.GetValue<long>());
        Assert.Equal(1, AllianceHQUtils.GetHQNode(Player.GetCurrentPlayer()!.NetworkAlliance)!.Level);
    }

    /// <summary>
    /// One case has a y that is no number, the other an empty x, so each field is tried as the bad
    /// one beside a valid partner.
    /// </summary>
    [Theory]
    [InlineData("12", "x")]
    [InlineData("", "7")]
    public void ATeleportWithoutTwoWholeNumbersSendsNothing(string x, string y)
    {
        TerritoryNodeDebugPanel panel = Open("officer");
        panel.teleportXField!.Text = x;
        panel.teleportYField!.Text = y;

        rig!.Engine.Click(panel.teleportButton!);
        // A request that is never sent cannot be waited for, so 30 frames give a wrongly sent one
        // time to show up among the server's answers.
        rig.StepFrames(30);

        Assert.DoesNotContain(local.Server.Answers, answer => answer.Call.Path == "/alliance/teleport_node");
    }

    private TerritoryNodeDebugPanel Open(string rank)
    {
        // The record has to be stored before the client starts, since the client loads its rank
        // from the server.
        local.Server.World.Update(local.Server.World.FindOrMakePlayer(1001)!, json =>
        {
            json["alliance"] = 501;
            json["alliance_rank"] = JsonNode.Parse($$"""{"type": "alliance_rank", "subtype": "{{rank}}", "position": 2, "permissions": [{"subtype": "leave"}, {"subtype": "build"}]}""");
        });
        rig = local.Start();
        rig.StepUntil(() => rig.GameSceneReached && AllianceHQUtils.GetHQNode(Player.GetCurrentPlayer()?.NetworkAlliance) != null, "the city with the alliance's headquarters");

        ZorvikWindow window = WindowFactory.Instance!.GetTerritoryNodeDebugPanel()!;
        var panel = (TerritoryNodeDebugPanel)window.GetContentPanel()!;
        // The panel is given its node before it is shown, so its texts and buttons have a node to
        // work on.
        panel.Init(AllianceHQUtils.GetHQNode(Player.GetCurrentPlayer()!.NetworkAlliance));
        ActivityManager.Show(window, PanelType.Window, true);
        rig.StepUntil(() => rig.Engine.WhyNotClickable(panel.upgradeButton!) == null, "the node window's buttons clickable");
        return panel;
    }

    /// <summary>
    /// A missing "nodes" array is treated as empty, so null means that no node with the
    /// headquarters' uid is left, which is how the demolition is recognised.
    /// </summary>
    private JsonObject? ServerNode() =>
        (local.Server.World.FindAlliance(501)!.Copy()["nodes"] as JsonArray ?? []).OfType<JsonObject>().FirstOrDefault(node => (long?)node["uid"] == Headquarters);
}
