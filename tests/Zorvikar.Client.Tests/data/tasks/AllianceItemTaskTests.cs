/*
 * Tests the alliance rename item and the rally speed-up items, mainly through Validate, without a
 * server. WithItems extends the alliance documents with the item definitions before the world is
 * built, and Login gives the player a rank with a single chosen permission. Validation tests then
 * put an item in the inventory, and where needed a rally in the alliance's cache. RenamingProbe
 * covers the remaining step by calling the task's reply handler directly.
 */
using Zorvikar.Client.Data.Events;
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Tests.Data.Model.Alliances.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;

namespace Zorvikar.Client.Tests.Data.Tasks;

/// <summary>The alliance's item uses: a new name and tag, and a speed boost on a rally under way.</summary>
public sealed class AllianceItemTaskTests : IDisposable
{
    private readonly AllianceWorld world = new(WithItems());

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The first row passes, and the others each change one input of it: the permission, the held
    /// item, the name or the tag. A failing row therefore points at one rule.
    /// </summary>
    [Theory]
    [InlineData("edit", true, "Steel Wolves", "SWF", true)]
    [InlineData("invite", true, "Steel Wolves", "SWF", false)]
    [InlineData("edit", false, "Steel Wolves", "SWF", false)]
    [InlineData("edit", true, "SW", "SWF", false)]
    [InlineData("edit", true, "Steel Wolves", "sw", false)]
    public void ARenameNeedsTheEditPermissionTheItemAndAValidNameAndTag(string permission, bool held, string name, string tag, bool valid)
    {
        Player player = Login(permission);
        if (held)
        {
            player.Inventory.AddItem("alliance_rename", 1, true);
        }

        var task = new UseAllianceRenameTask(player.NetworkAlliance, "alliance_rename", name, tag);

        Assert.Equal(valid, task.Validate());
    }

    [Fact]
    public void ARenameWithoutAnAllianceIsRefused()
    {
        // Permission, item, name and tag are all good here, so the missing alliance is the only
        // ground for refusal.
        Player player = Login("edit");
        player.Inventory.AddItem("alliance_rename", 1, true);

        Assert.False(new UseAllianceRenameTask(null, "alliance_rename", "Steel Wolves", "SWF").Validate());
    }

    [Fact]
    public void TheServersAgreementRenamesTheAllianceAndAnnouncesTheNewName()
    {
        Player player = Login("edit");
        player.Inventory.AddItem("alliance_rename", 1, true);
        var raised = new List<AllianceEventArgs>();
        world.World.Events.AllianceEvent += (_, e) => raised.Add(e);
        var task = new RenamingProbe(player.NetworkAlliance, "Steel Wolves", "SWF");

        // Execute is not called, so the new name, the new tag and the spent item come about
        // without a command being sent.
        task.Reply();
        // The rename event is queued, and this dispatch delivers it to the list.
        world.World.Dispatch();

        var renamed = Assert.IsType<AllianceTextEventArgs>(Assert.Single(raised));
        Assert.Equal((AllianceEventType.NameChanged, "Steel Wolves"), (renamed.EventType, renamed.text));
        Assert.Equal(("Steel Wolves", "SWF"), (player.NetworkAlliance!.Name, player.NetworkAlliance.Tag));
        Assert.Equal(0, player.Inventory.Quantity("alliance_rename"));
    }

    /// <summary>
    /// Marching and returning rallies both count as under way. The failing rows swap in a march
    /// item, a rally still staging, a march that joins a rally, and a rally of alliance 5.
    /// </summary>
    [Theory]
    [InlineData("rally_50_percent_boost", MarchIntent.Rally, MarchStage.Marching, AllianceWorld.AllianceUid, true)]
    [InlineData("rally_25_percent_boost", MarchIntent.Rally, MarchStage.Returning, AllianceWorld.AllianceUid, true)]
    [InlineData("march_50_percent_boost", MarchIntent.Rally, MarchStage.Marching, AllianceWorld.AllianceUid, false)]
    [InlineData("rally_50_percent_boost", MarchIntent.Rally, MarchStage.Staging, AllianceWorld.AllianceUid, false)]
    [InlineData("rally_50_percent_boost", MarchIntent.JoinRally, MarchStage.Marching, AllianceWorld.AllianceUid, false)]
    [InlineData("rally_50_percent_boost", MarchIntent.Rally, MarchStage.Marching, 5L, false)]
    public void ARallyBoostNeedsARallyOfTheAllianceUnderWayAndARallyItem(string subtype, MarchIntent intent, MarchStage stage, long alliance, bool valid)
    {
        Player player = Login("member");
        player.Inventory.AddItem(subtype, 1, true);
        // The id must equal the 321 passed to the task, which finds the rally by it.
        var march = new March("march", null) { Id = 321, Intent = intent, Stage = stage, AllianceUid = alliance };
        // The cache is reached through the current player controller, so the login has to come
        // first.
        SharedPlayerUtils.GetPlayerController()!.GetRallyCache()!.AddCreatedRally(new Rally("Owner", 1, 3021, null, march));

        var task = new UseAllianceMarchItemTask(subtype, 321, ActionLocation.Default, 9001);

        Assert.Equal(valid, task.Validate());
    }

    [Fact]
    public void ARallyNotInTheAlliancesListIsRefused()
    {
        Player player = Login("member");
        // The item is held, so the refusal comes from the empty rally list and not from the
        // inventory.
        player.Inventory.AddItem("rally_50_percent_boost", 1, true);

        Assert.False(new UseAllianceMarchItemTask("rally_50_percent_boost", 321, ActionLocation.Default, 9001).Validate());
    }

    /// <summary>
    /// Exists to open the protected reply handler to the test.
    /// </summary>
    private sealed class RenamingProbe(Alliance? alliance, string name, string tag) : UseAllianceRenameTask(alliance, "alliance_rename", name, tag)
    {
        // The rename reads nothing of the reply; only that the server agreed.
        public void Reply() => OnRequestReceived(null!);
    }

    // The alliance world's documents and the items used here.
    private static string WithItems()
    {
        // Parsing gives a fresh tree, so edits here leave the shared Documents text as it is.
        var documents = JsonNode.Parse(AllianceWorld.Documents)!.AsObject();
        var items = new JsonObject();
        foreach (string subtype in new[] { "alliance_rename", "rally_25_percent_boost", "rally_50_percent_boost", "march_50_percent_boost" })
        {
            // An empty object is enough of a definition here, as the tests refer to these items by
            // subtype alone.
            items[subtype] = new JsonObject();
        }

        // Assigning the key replaces any "item" entry already in the documents, so an item that a
        // new test needs has to be added to the array above.
        documents["item"] = new JsonObject { ["_subtypes"] = items };
        return documents.ToJsonString();
    }

    /// <summary>
    /// The rank name and position stay the same in every test, so differences in the outcome come
    /// from the permission and not from the rank.
    /// </summary>
    private Player Login(string permission) =>
        world.World.Login(PlayerWorld.SnapshotWith(
            ("alliance_rank", JsonNode.Parse($$"""{"subtype": "officer", "position": 3, "permissions": [{"subtype": "{{permission}}"}]}""")),
            ("_alliance", AllianceWorld.AllianceRecord())));
}
