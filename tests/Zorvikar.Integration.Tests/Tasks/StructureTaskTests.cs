/*
 * Builds, upgrades, moves and demolishes structures on the client and compares the home city with
 * the server's copy. A task changes the city as soon as it is executed, and the server's answer
 * later confirms the change, undoes it or forces a reload. Tests of what happens in between hold a
 * reply back, queue further commands, let the reply go and only then await the outcomes. Others
 * run a task to its end, or call Execute directly to show that it is refused before anything is
 * sent.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.LocalServer;

namespace Zorvikar.Integration.Tests.Tasks;

/// <summary>Structure tasks of the client against the local server's rules.</summary>
public sealed class StructureTaskTests : IDisposable
{
    // The session's troop power is stored once its player is initialised, whenever that falls in the test.
    private const string TroopPowerStore = "/preference/set";
    private readonly GameRig rig = GameRig.Start();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void AnUpgradeOfAStructureStillBeingBuiltWaitsForItsUidAndIsOvertakenMeanwhile()
    {
        // The build's answer is held back, so the commands behind it are queued while it travels.
        int startCalls = rig.Server.Calls.Count;
        rig.Server.Script("/city/instant_build", ScriptedReply.Normal.After(GameRig.HeldReply));
        var build = new BuildStructureTaskZorvik(rig.Home, "farm", new Slot(4), true, ActionLocation.Default);
        Func<bool?> built = rig.Execute(build);
        // The farm is already in place here although the server has not answered, so other tasks
        // can refer to it before it has a uid.
        Structure farm = build.Structure!;
        var upgrade = new UpgradeStructureTask(farm, false, ActionLocation.Default, false, -1);
        Func<bool?> upgraded = rig.Execute(upgrade);
        // %7Buid%7D is the URL-encoded {uid}, a placeholder that keeps the queued upgrade waiting.
        // Once the build is answered it is replaced by the real uid, 6020, as the sent line shows
        // further down.
        Assert.Contains("structure_uid=%7Buid%7D", rig.Client.Manager.GetNetworkHandler().GetCommandHandler().GetCommandQueue().GetCommands().Single(c => c.Command == "/structure/upgrade").Params);
        Structure warehouse = rig.Home.GetStructureByUid(6003)!;
        // The warehouse has its uid already, so this move depends on nothing in the queue and can
        // go out ahead of the upgrade.
        var move = new MoveStructureTask(warehouse, -4, -1);
        Func<bool?> moved = rig.Execute(move);
        // Must follow all three Execute calls: released earlier, the build could be answered
        // before the upgrade has been queued without a uid.
        rig.LetGo("/city/instant_build");

        Assert.True(rig.Await(built));
        Assert.True(rig.Await(upgraded));
        Assert.True(rig.Await(moved));

        long uid = farm.GetUniqueId();
        Assert.Equal(6020, uid);
        // The move was executed last but is sent before the upgrade. Calls made while the rig
        // started are skipped, and the troop power store is filtered out because it may fall
        // anywhere in between.
        Assert.Equal(["/city/instant_build", "/structure/move", "/structure/upgrade"], rig.Server.Calls.Skip(startCalls).Select(call => call.Path).Where(path => path != TroopPowerStore));
        Assert.Contains("structure_uid=" + uid + "&current_level=1", rig.LastCall("/structure/upgrade"));
        // The level is still 1 because the upgrade has only been started; its end time on the
        // server lies in the future.
        Assert.Equal(1, (int)rig.ServerStructure(uid)["level"]!);
        // Both sides run the upgrade, each timer from the moment its side started it.
        Assert.True(farm.IsUpgrading());
        Assert.True((long)rig.ServerStructure(uid)["upgrade_ts"]! > rig.Server.UnixNow);
        Assert.Equal((-4, -1), ((int)rig.ServerStructure(6003)["x"]!, (int)rig.ServerStructure(6003)["y"]!));
        Assert.Empty(rig.Client.Desyncs);
        Assert.Empty(rig.Client.Log.Errors);
    }

    [Fact]
    public void AHeroThatComesWithABuildIsPlacedInItWithItsWideUidsAndAnnouncedAsRecruited()
    {
        // The local server grants no heroes with its buildings, so the reply is scripted as a server that does.
        const long heroUid = 6_000_000_001, owner = 5_000_000_001;
        // Both hero numbers lie above 2,147,483,647, so reading either as a 32-bit integer could
        // not give the expected value. The structure's uid, 6100, is an ordinary small one.
        rig.Server.Script("/city/build", ScriptedReply.SuccessWithData(new JsonObject
        {
            ["uid"] = 6100,
            ["heroes"] = new JsonArray(new JsonObject { ["name"] = "Vessa", ["icon"] = 4, ["owner"] = owner, ["uid"] = heroUid }),
        }));
        var events = (CorePlayerEvents)rig.Client.Manager.GetPlayerSession()!.GetPlayerEvents()!;
        var recruited = new List<HeroEventArgs>();
        // Subscribed before the build runs, since an announcement made earlier than this would be
        // lost.
        events.HeroEvent += (_, e) => recruited.Add(e);
        var build = new BuildStructureTaskZorvik(rig.Home, "farm", -1, 3, false, ActionLocation.Default);

        Assert.True(rig.Run(build));
        // The event may follow the reply a little later, so two more frames are stepped before the
        // list is read.
        rig.Client.StepFrames(2);

        Hero hero = Assert.Single(build.Structure!.GetHeroes());
        Assert.Equal(("Vessa", 4, owner, heroUid), (hero.Name, hero.Icon, hero.OwnerUniqueId, hero.UniqueIdObject.GetUniqueId()));
        var announced = Assert.Single(recruited);
        Assert.Equal(HeroEventType.Recruited, announced.EventType);
        Assert.Same(hero, announced.Hero);
    }

    [Fact]
    public void ABuildTheServerCannotAffordAnyMoreResynchronisesAndTheReloadedCityIsTheServers()
    {
        // Kept to recognise the reload: it puts a new Player object in the session, and the wait
        // below ends when the reference differs.
        Zorvikar.Client.Data.Model.Players.Player before = rig.Player;
        // The server's copy loses the costs behind the client's back.
        rig.Server.World.Update(rig.ServerPlayer, state => state["currencies"]![3]!["quantity"] = 0);

        Assert.False(rig.Run(new BuildStructureTaskZorvik(rig.Home, "farm", -1, 3, false, ActionLocation.Default)));

        Assert.Equal([Error.Sync], rig.Client.Desyncs);
        rig.Client.StepUntil(() => rig.Client.Window is NotificationWindow, "the error window");
        var window = (NotificationWindow)rig.Client.Window!;
        // The window can be open before its button accepts a click. WhyNotClickable gives null
        // once nothing stands in the way, and the click then leads to the reload.
        rig.Client.StepUntil(() => rig.Client.Engine.WhyNotClickable(window.Buttons[0]) == null, "the window's button");
        rig.Client.Engine.Click(window.Buttons[0]);
        rig.Client.StepUntil(() => GameClient.GetManager()?.GetPlayerSession()?.GetPlayer() is { } player && !ReferenceEquals(player, before), "the reloaded player");

        // Both lists are sorted as tuples of uid, subtype and level, so the order in which each
        // side stores its structures does not matter.
        var serverStructures = rig.ServerPlayer.Copy()["cities"]![0]!["structures"]!.AsArray()
            .Select(s => ((long)s!["uid"]!, (string)s["subtype"]!, (int)s["level"]!)).Order();
        var clientStructures = rig.Home.GetStructures().Select(s => (s.GetUniqueId(), s.Subtype!, s.GetLevel())).Order();
        Assert.Equal(serverStructures, clientStructures);
        Assert.Equal(0, rig.Player.CurrencySet.Quantity("currency5"));
    }

    [Fact]
    public void ARefusedBuildIsTakenAwayWithItsCostsGivenBackAndTheCommandsWaitingOnItFail()
    {
        // A refusal the client handles itself, not a resynchronisation.
        rig.Server.Script("/city/build", ScriptedReply.Error(10005, "too many").After(GameRig.HeldReply));
        long food = rig.Player.CurrencySet.Quantity("currency5");
        var build = new BuildStructureTaskZorvik(rig.Home, "farm", -1, 3, false, ActionLocation.Default);
        Func<bool?> built = rig.Execute(build);
        Structure farm = build.Structure!;
        // The 100 are taken on Execute, while the reply is still held back. Checking here shows
        // that the later equality is a refund and not a cost never charged.
        Assert.Equal(food - 100, rig.Player.CurrencySet.Quantity("currency5"));
        // The farm has no uid yet, so the move waits in the queue for the build. When the build is
        // refused the move fails with it, leaves the queue empty and never reaches the server.
        Func<bool?> moved = rig.Execute(new MoveStructureTask(farm, 0, -4));
        rig.LetGo("/city/build");

        Assert.False(rig.Await(built));
        Assert.False(rig.Await(moved));

        Assert.DoesNotContain(farm, rig.Home.GetStructures());
        Assert.Equal(food, rig.Player.CurrencySet.Quantity("currency5"));
        Assert.Empty(rig.Client.Manager.GetNetworkHandler().GetCommandHandler().GetCommandQueue().GetCommands());
        Assert.DoesNotContain(rig.Server.Calls, call => call.Path == "/structure/move");
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public void ABuildOrAMoveOntoCellsAStructureHoldsIsRefusedBeforeAnythingIsSent()
    {
        int structures = rig.Home.GetStructures().Count();
        Structure warehouse = rig.Home.GetStructureByUid(6003)!;

        // Execute is called directly because no answer is expected: the cells at (2, 2) are taken,
        // so both tasks return false without sending a request. The structure count and the
        // warehouse's position show that nothing was changed locally either.
        Assert.False(new BuildStructureTaskZorvik(rig.Home, "farm", 2, 2, false, ActionLocation.Default).Execute());
        Assert.False(new MoveStructureTask(warehouse, 2, 2).Execute());

        Assert.Equal(structures, rig.Home.GetStructures().Count());
        Assert.Equal((-4, 2), (warehouse.X, warehouse.Y));
        Assert.DoesNotContain(rig.Server.Calls, call => call.Path is "/city/build" or "/structure/move");
    }

    [Fact]
    public void AnIdleStructureIsDemolishedOnBothSidesAndOneBeingUpgradedIsRefusedAtHome()
    {
        Structure farm = rig.Home.GetStructureByUid(6002)!;
        // Run returns when the server has accepted the upgrade, not when it has finished, so the
        // farm is still being upgraded when its demolition is tried.
        Assert.True(rig.Run(new UpgradeStructureTask(farm, false, ActionLocation.Default, false, -1)));
        Structure barracks = rig.Home.GetStructureByUid(6004)!;

        Assert.False(new DemolishStructureTask(rig.Home, farm, 6002).Execute());
        Assert.True(rig.Run(new DemolishStructureTask(rig.Home, barracks, 6004)));

        Assert.Null(rig.Home.GetStructureByUid(6004));
        Assert.DoesNotContain(rig.ServerPlayer.Copy()["cities"]![0]!["structures"]!.AsArray(), s => (long)s!["uid"]! == 6004);
        // One call for two attempts: the farm's demolition was turned down by the client, and only
        // the barracks' was sent.
        Assert.Single(rig.Server.Calls, call => call.Path == "/structure/demolish");
        Assert.Contains(farm, rig.Home.GetStructures());
    }

    [Theory]
    [InlineData(false, "v2.1.0", true, true)]
    [InlineData(true, "v2.1.0", false, true)]
    [InlineData(false, "v10.0.0", true, false)]
    [InlineData(false, null, true, false)]
    public void TheServerIsToldThePriceOnlyOffLiveAndTheLevelOnlyForAVersionThatSyncsIt(bool live, string? version, bool price, bool level)
    {
        // Only the live row starts a second rig, which the using declaration disposes; on the
        // other rows started is null and using does nothing. On the live row the field's rig is
        // disposed here and again by Dispose, so GameRig has to allow a second call.
        GameRig other = live ? SwapForLive() : rig;
        using GameRig? started = live ? other : null;
        (other.Client.Manager.GetGameInformationProvider() as GameInformation)!.SetServerVersion(version);
        Structure warehouse = other.Home.GetStructureByUid(6003)!;

        Assert.True(other.Run(new UpgradeStructureTask(warehouse, true, ActionLocation.Default, false, -1)));

        // The server version had to be set before the task ran, because this line was composed
        // from it. The price is absent only on the live row. The level is sent for v2.1.0 but not
        // for v10.0.0 or when no version is known.
        string line = other.LastCall("/structure/instant_upgrade");
        Assert.Equal(price, line.Contains("premium_cost=", StringComparison.Ordinal));
        Assert.Equal(level, line.Contains("current_level=1", StringComparison.Ordinal));
    }

    // The rig of this test class is a development server's; a live one is a start of its own.
    private GameRig SwapForLive()
    {
        // The first rig is shut down before the live one starts, so the two never run side by
        // side.
        rig.Dispose();
        return GameRig.Start(live: true);
    }

    /// <summary>
    /// Stands in for a slot of the city view: it returns the position it was given, 4 in the build
    /// above, and reports "field" as the subtype whatever the position.
    /// </summary>
    private sealed class Slot(int position) : ISlotIdentifier
    {
        public int GetSlotPosition() => position;

        public string? GetSlotSubtype() => "field";
    }
}
