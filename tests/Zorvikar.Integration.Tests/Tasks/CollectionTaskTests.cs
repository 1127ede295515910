using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.LocalServer;

namespace Zorvikar.Integration.Tests.Tasks;

/// <summary>Resource collection, the client against the local server's collection rules.</summary>
public sealed class CollectionTaskTests : IDisposable
{
    // Both sides on one clock that stands still: a minute turning on the wall clock between the login and the collect
    // gives the server's farm another minute's food that the amounts below do not count.
    private readonly GameRig rig = GameRig.StartOnGameClock();

    public void Dispose() => rig.Dispose();

    public static TheoryData<string> Collections => ["structure", "city", "currency", "all"];

    [Theory]
    [MemberData(nameof(Collections))]
    public void WhatTheFarmHeldReachesBothSidesAndLeavesTheFarm(string kind)
    {
        Structure farm = rig.Home.GetStructureByUid(6002)!;
        long before = rig.Player.CurrencySet.Quantity("currency3");
        BaseTask task = kind switch
        {
            "structure" => new CollectResourcesTask(farm),
            "city" => new CollectResourcesTask(rig.Home),
            "currency" => new CollectCurrencyTask(rig.Home, "currency3"),
            _ => new CollectResourcesTask(),
        };

        Assert.True(rig.Run(task));

        Assert.Equal(before + 1200, rig.Player.CurrencySet.Quantity("currency3"));
        Assert.Equal(before + 1200, rig.ServerPlayer.CurrencyQuantity("currency3"));
        Assert.Equal(0, farm.CurrencySet.Quantity("currency3"));
        Assert.Empty(rig.ServerStructure(6002)["currencies"]!.AsArray());
    }

    [Fact]
    public void ARefusedCollectionPutsTheAmountsBackWithoutResynchronising()
    {
        rig.Server.Script("/structure/collect", ScriptedReply.Error(10051, "out of step"));
        Structure farm = rig.Home.GetStructureByUid(6002)!;
        long before = rig.Player.CurrencySet.Quantity("currency3");

        Func<bool?> outcome = rig.Execute(new CollectResourcesTask(farm));
        Assert.Equal(before + 1200, rig.Player.CurrencySet.Quantity("currency3"));
        Assert.False(rig.Await(outcome));

        Assert.Equal(before, rig.Player.CurrencySet.Quantity("currency3"));
        Assert.Equal(1200, farm.CurrencySet.Quantity("currency3"));
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public void ACurrencyCollectionWithoutACityOrACurrencyIsRefused()
    {
        Assert.False(new CollectCurrencyTask(null, "currency3").Validate());
        Assert.False(new CollectCurrencyTask(rig.Home, null).Validate());
        Assert.DoesNotContain(rig.Server.Calls, call => call.Path == "/player/collect");
    }

    [Fact]
    public void AFarmKeepsProducingOnTheServerUpToThePlayersStorageAndThePlayerTakesWhatFits()
    {
        // Collected two hours ago at level 2 (200 a minute): far past the player's storage of currency3, 22,000 (the
        // headquarters' 12,000 and the warehouse's 10,000), which caps what the farm holds.
        rig.Server.World.Update(rig.ServerPlayer, state =>
        {
            JsonNode farm = state["cities"]![0]!["structures"]![1]!;
            farm["collected_ts"] = rig.Server.UnixNow - 7200;
        });
        long before = rig.ServerPlayer.CurrencyQuantity("currency3");
        Structure farm = rig.Home.GetStructureByUid(6002)!;
        farm.CurrencySet.Add("currency3", 22000 - 1200);

        Assert.True(rig.Run(new CollectResourcesTask(farm)));

        Assert.Equal(22000, rig.ServerPlayer.CurrencyQuantity("currency3"));
        Assert.Equal(rig.ServerPlayer.CurrencyQuantity("currency3"), rig.Player.CurrencySet.Quantity("currency3"));
        Assert.Equal(before, (long)rig.ServerStructure(6002)["currencies"]![0]!["quantity"]!);
        Assert.Equal(before, farm.CurrencySet.Quantity("currency3"));
    }
}
