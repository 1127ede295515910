/*
 * Places the home city in a realm and moves it with relocation and teleport items, checking the
 * client's city against the server's. A placement gives the player a realm id, which also releases
 * commands held back for it. For moves, the task's success comes before the arrival that the
 * server pushes, so the tests wait until the city is no longer teleporting before they compare
 * positions.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Integration.Tests.Network;

namespace Zorvikar.Integration.Tests.Tasks;

/// <summary>The home city placed in a realm and moved by its items, the client against the local server.</summary>
public sealed class CityMoveTaskTests
{
    [Fact]
    public void APlacementGivesTheRealmReleasesWhatWaitedForItAndAnnouncesTheFirstPlacement()
    {
        using GameRig rig = GameRig.Start(state =>
        {
            // Without a realm and with home realm 0 the player counts as not yet placed, which
            // CityPlaceTask requires.
            state.Remove("realm");
            state["home_realm"] = 0;
        });
        var placements = new List<CityEventArgs>();
        ((CorePlayerEvents)rig.Client.Manager.GetPlayerSession()!.GetPlayerEvents()!).CityEvent += (_, e) =>
        {
            if (e.eventType == CityEventType.CityPlacedInRealm)
            {
                placements.Add(e);
            }
        };
        var parameters = new HttpPostParamBuilder();
        // The tag stands in the parameters until the realm's id is known; the sent command is
        // checked below to hold realm_uid=1.
        parameters.AddParam("realm_uid", UniqueIdObject.UniqueIdTag);
        parameters.AddParam("fields[]", "territory_seasons");
        var waiting = new NetCommand("/realm/load", parameters.ToString());
        // The prerequisite ties the command to the player's realm id object, so it stays queued
        // while that has no id.
        waiting.Prerequisite = new UniqueIdPrerequisite(waiting, rig.Player.RealmUidObject);
        Assert.True(rig.Client.Manager.GetNetworkHandler()!.GetCommandHandler()!.QueueCommand(waiting));
        // A few frames give the queue the chance to send the command too early, so that its
        // absence from the server's calls means it was held.
        rig.Client.StepFrames(3);
        Assert.DoesNotContain(rig.Server.Calls, call => call.Path == "/realm/load");

        Assert.True(rig.Run(new CityPlaceTask()));
        rig.Client.StepUntil(() => rig.Server.Calls.Any(call => call.Path == "/realm/load"), "the held realm load");
        rig.Client.StepFrames(2);

        JsonObject serverCity = rig.ServerPlayer.Copy()["cities"]![0]!.AsObject();
        Assert.Equal((1L, 1L), (rig.Player.GetRealmUid(), rig.Player.HomeRealm));
        Assert.Equal(1L, (long)rig.ServerPlayer.Copy()["realm"]!);
        // The server picks the cell, so the test compares the two copies and expects no fixed
        // position.
        Assert.Equal(((int)serverCity["x"]!, (int)serverCity["y"]!), (rig.Home.X, rig.Home.Y));
        Assert.Equal((long)serverCity["shield_until_ts"]!, rig.Home.ShieldExpireTime);
        Assert.True(rig.Home.HasShield());
        Assert.Contains("realm_uid=1&", rig.LastCall("/realm/load"));
        Assert.True(Assert.Single(placements).initialPlacement);
    }

    [Fact]
    public void APlacedPlayerIsNotPlacedAgain()
    {
        using GameRig rig = GameRig.Start();

        // The unchanged data set's player already has a realm, so validation turns the task down
        // before anything is sent.
        Assert.False(new CityPlaceTask().Validate());
    }

    [Fact]
    public void ANewcomersRelocationLeavesTheCityWeakUnshieldedAndWithoutStandardRelocations()
    {
        using GameRig rig = GameRig.Start(state =>
        {
            // The data set's player holds one beginner's item already.
            state["items"]!.AsArray().Add(new JsonObject { ["subtype"] = "city_relocate", ["quantity"] = 2 });
            // The shield ends an hour from now, so it still holds when the city is loaded and its
            // loss can be put down to the relocation.
            state["cities"]![0]!["shield_until_ts"] = DateTimeOffset.UtcNow.ToUnixTimeSeconds() + 3600;
        });
        City home = rig.Home;
        Assert.True(home.HasShield());
        string? relocated = null;
        var task = new CityRelocateTask("city_relocate_newbie", 40, 40, 2, "generic") { OnCityRelocated = item => relocated = item };

        Assert.True(rig.Run(task));

        Assert.True(home.Health <= home.MaxHealth / 10);
        Assert.False(home.HasShield());
        // The newcomer's item is used up by the move, and the two standard relocations added above
        // are taken away with it.
        Assert.Equal((0, 0), (rig.Player.Inventory.Quantity("city_relocate"), rig.Player.Inventory.Quantity("city_relocate_newbie")));
        // The server moves the city at once and pushes its arrival, which clears the teleport marks.
        rig.Client.StepUntil(() => !home.Teleporting, "the pushed arrival");
        Assert.Equal((40, 40, 2L, 2L), (home.X, home.Y, rig.Player.GetRealmUid(), rig.Player.HomeRealm));
        // These values mean that no teleport is under way; the pushed arrival sets them.
        Assert.Equal((-1, -1, -1L, false), (home.TeleportX, home.TeleportY, home.TeleportRealm, home.TeleportInvading));
        Assert.Equal("city_relocate_newbie", relocated);
        JsonObject server = rig.ServerPlayer.Copy();
        Assert.Equal((2L, 2L), ((long)server["realm"]!, (long)server["home_realm"]!));
        Assert.Equal((40, 40), ((int)server["cities"]![0]!["x"]!, (int)server["cities"]![0]!["y"]!));
        Assert.True((long)server["cities"]![0]!["life"]! <= 100);
        // Entries left at quantity 0 are allowed, so what is counted is relocation items of either
        // kind that are still held.
        Assert.Equal(0, rig.ServerPlayer.Read(json => json["items"]!.AsArray().OfType<JsonObject>().Count(i => ((string?)i["subtype"])!.StartsWith("city_relocate", StringComparison.Ordinal) && (long)i["quantity"]! > 0)));
    }

    [Fact]
    public void ARandomTeleportGoesToTheCellTheServerChose()
    {
        using GameRig rig = GameRig.Start(state => state["items"]!.AsArray().Add(new JsonObject { ["subtype"] = "city_teleport_random", ["quantity"] = 1 }));
        City home = rig.Home;

        // Subscribed before the task runs, because BeginTeleportCity may be raised before the task
        // is answered.
        var moves = new List<WorldMapEventArgs>();
        ((CorePlayerEvents)rig.Client.Manager.GetPlayerSession()!.GetPlayerEvents()!).WorldMapEvent += (_, e) => moves.Add(e);

        Assert.True(rig.Run(new UseRandomTeleportTask(home)));
        // The server has chosen and stored the cell by the time the task succeeds, so its copy
        // gives the position the client must reach.
        JsonNode serverCity = rig.ServerPlayer.Copy()["cities"]![0]!;
        // Both conditions are needed: the city must have arrived, and the move event must have
        // been heard as well as the beginning.
        rig.Client.StepUntil(() => !home.Teleporting && moves.Count >= 2, "the pushed arrival");
        Assert.Equal(((int)serverCity["x"]!, (int)serverCity["y"]!), (home.X, home.Y));
        Assert.Equal([WorldMapEventType.BeginTeleportCity, WorldMapEventType.MoveCity], moves.Select(m => m.eventType).Take(2));
        // The one random teleport was spent on this move, so another is refused for the missing
        // item.
        Assert.Equal(UseItemValidateResult.ItemMissing, UseRandomTeleportTask.Validate("city_teleport_random", 1));
        Assert.Empty(rig.Client.Log.Errors);
    }
}
