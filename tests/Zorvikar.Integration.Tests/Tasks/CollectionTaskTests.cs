using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.LocalServer;

namespace Zorvikar.Integration.Tests.Tasks;

/// <summary>Resource collection, the client against the local server's collection rules.</summary>
public sealed class CollectionTaskTests : IDisposable
{
    private readonly GameRig rig = GameRig.Start();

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
    public void AFarmKeepsProducingOnTheServerUntilItsLimit()
    {
        // Collected two hours ago at level 2 (200 a minute, up to 2,500).
        rig.Server.World.Update(rig.ServerPlayer, state =>
        {
            JsonNode farm = state["cities"]![0]!["structures"]![1]!;
            farm["collected_ts"] = rig.Server.UnixNow - 7200;
        });
        long before = rig.ServerPlayer.CurrencyQuantity("currency3");
        rig.Home.GetStructureByUid(6002)!.CurrencySet.Add("currency3", 1300);

        Assert.True(rig.Run(new CollectResourcesTask(rig.Home.GetStructureByUid(6002)!)));

        Assert.Equal(before + 2500, rig.ServerPlayer.CurrencyQuantity("currency3"));
        Assert.Equal(rig.ServerPlayer.CurrencyQuantity("currency3"), rig.Player.CurrencySet.Quantity("currency3"));
    }
}
