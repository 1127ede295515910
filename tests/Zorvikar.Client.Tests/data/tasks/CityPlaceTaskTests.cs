/*
 * Checks how CityPlaceTask applies its reply and when CityRelocateTask.Create offers nothing.
 * Login prepares a player without a current realm, with a chosen home realm and a home city, and
 * enables the command handler; Place then executes the task, takes the queued command and hands it
 * a reply built by hand. The tests read the outcome from the player's home, the log and the
 * placements list, so Login has to come before Place.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Data.Rules.Controllers;

namespace Zorvikar.Client.Tests.Data.Tasks;

/// <summary>The placement's reply on a player without a realm, and the relocation offer, with the server's answers played by hand.</summary>
public sealed class CityPlaceTaskTests : IDisposable
{
    private readonly PlayerWorld world = new();
    private readonly QueuedCommands commands;
    private readonly List<CityEventArgs> placements = [];

    public CityPlaceTaskTests()
    {
        commands = new QueuedCommands(world.Game);
        world.Events.CityEvent += (_, e) =>
        {
            // Other city events may be raised along the way; only placements are kept, so
            // Assert.Single and Assert.Empty count just those.
            if (e.eventType == CityEventType.CityPlacedInRealm)
            {
                placements.Add(e);
            }
        };
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Both -1 and 0 mean that there is no home realm; 4 is a real one, so that placement is not
    /// the first.
    /// </summary>
    public static TheoryData<long, bool> HomeRealms => new()
    {
        // the home realm before the placement, and whether the placement counts as the first
        { -1, true },
        { 0, true },
        { 4, false },
    };

    [Theory]
    [MemberData(nameof(HomeRealms))]
    public void APlacementIsTheFirstOnlyForAPlayerWithoutAHomeRealm(long homeRealm, bool initial)
    {
        Player player = Login(homeRealm);

        Place("""{"realm_uid": 7, "x": 40, "y": 41, "shield_until_ts": 1767400000}""");

        City home = player.GetHome()!;
        // Realm and home realm both become 7, even where the home realm was 4 before.
        Assert.Equal((7L, 7L, 40, 41, 1_767_400_000L), (player.GetRealmUid(), player.HomeRealm, home.X, home.Y, home.ShieldExpireTime));
        Assert.Equal(initial, Assert.Single(placements).initialPlacement);
        // The challenges of the new realm are asked for (beside the records of realms first looked at).
        Assert.Single(commands.Take(), command => command.Command == "/player/load");
    }

    [Fact]
    public void AReplyWithoutARealmLeavesTheCityWhereItWas()
    {
        Player player = Login(-1);

        Place("""{"x": 40, "y": 41}""");

        // Without realm_uid the whole reply is dropped: the city keeps the snapshot's cell 100,
        // 100 although the reply names 40, 41.
        Assert.Equal((100, 100), (player.GetHome()!.X, player.GetHome()!.Y));
        Assert.False(player.RealmUidObject.HasUniqueId);
        Assert.Contains("Failed to receive realm event", world.Log.Errors);
        Assert.Empty(placements);
    }

    [Fact]
    public void AShieldEndingNoLaterThanTheCurrentOneLeavesTheShieldAlone()
    {
        Player player = Login(-1);

        // This shield would end at 1767300000, 10000 seconds before the one the city already has,
        // so the later end is kept. The first test's 1767400000 is later and does replace it.
        Place("""{"realm_uid": 7, "x": 40, "y": 41, "shield_until_ts": 1767300000}""");

        Assert.Equal(1_767_310_000, player.GetHome()!.ShieldExpireTime);
    }

    [Fact]
    public void NoRelocationIsOfferedToThePlayersOwnRealmOrBeforeItHasOne()
    {
        Login(-1);
        // Before the placement even another realm, 3021, gives no task; after it the target 7 is
        // the player's own realm and gives none either.
        Assert.Null(CityRelocateTask.Create(10, 10, 3021, "standard"));

        Place("""{"realm_uid": 7, "x": 40, "y": 41}""");
        Assert.Null(CityRelocateTask.Create(10, 10, 7, "standard"));
    }

    private Player Login(long homeRealm)
    {
        // The snapshot's one city is made the home city.
        JsonNode cities = JsonNode.Parse(PlayerWorld.Snapshot)!["cities"]!.DeepClone();
        cities[0]!["subtype"] = "home";
        Player logged = world.Login(PlayerWorld.SnapshotWith(("realm", null), ("home_realm", homeRealm), ("cities", cities)));
        world.Game.GetNetworkHandler().GetCommandHandler().SetEnabled(true);
        return logged;
    }

    private void Place(string data)
    {
        Assert.True(new CityPlaceTask().Execute());
        NetCommand command = Assert.Single(commands.Take());
        Assert.True(command.RecoverableSyncError);
        command.OnResponse(new NetCommandRequest(1, -1, command) { JsonData = JsonNode.Parse("{\"data\": " + data + "}") });
        // The second round delivers whatever the first one queued, before the caller asserts.
        world.Dispatch();
        world.Dispatch();
    }
}
