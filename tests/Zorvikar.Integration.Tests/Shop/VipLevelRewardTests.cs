using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Shop.Rewards;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Integration.Tests.Loading;

namespace Zorvikar.Integration.Tests.Shop;

/// <summary>
/// The program against the local server, the player given the data set's VIP ladder: experience that raises the hero to a level whose VIP entry has a reward
/// grants that reward on both copies, and opens the level-up window; a use the server refuses grants nothing on either.
/// </summary>
public sealed class VipLevelRewardTests : IDisposable
{
    private const string XpItem = "hero_xp_200";
    private const long VipReward = 50;

    private readonly LoadingServer local = new("vip-level-reward");
    private LoadingRig? rig;

    private LoadingRig Rig => rig!;

    public void Dispose()
    {
        rig?.Dispose();
        local.Dispose();
    }

    [Fact]
    public void ALevelUpToALevelWithAVipRewardGrantsItOnBothCopiesOnce()
    {
        Start();
        long premium = ServerPremium();
        Hero hero = Player.GetCurrentPlayer()!.GetHeroAlive()!;
        Assert.Equal(1, hero.GetLevel());

        Assert.True(new UseHeroXpItemTask(XpItem, hero, ActionLocation.Default).Execute());

        Rig.StepUntil(() => ServerPremium() == premium + VipReward, "the server's VIP reward", TimeSpan.FromSeconds(10));
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is RewardPanel, "the level-up window", TimeSpan.FromSeconds(10));
        Rig.StepFrames(30);
        Assert.Equal((2, premium + VipReward), (hero.GetLevel(), Player.GetCurrentPlayer()!.CurrencySet.Quantity("currency1")));
        Assert.Equal(350, (long)ServerHero()["xp"]!);
        Assert.Empty(Rig.Desyncs);
    }

    [Fact]
    public void AUseTheServerRefusesLeavesTheHeroAndThePremiumCurrencyAsTheyWere()
    {
        Start();
        long premium = ServerPremium();
        Hero hero = Player.GetCurrentPlayer()!.GetHeroAlive()!;
        // The server's copy no longer holds the item the client still shows.
        local.Server.World.Update(local.Server.World.FindOrMakePlayer(1001)!, state => state["items"] = new JsonArray());

        new UseHeroXpItemTask(XpItem, hero, ActionLocation.Default).Execute();

        Rig.StepUntil(() => local.Server.Calls.Any(call => call.Path == "/hero/item"), "the item's call", TimeSpan.FromSeconds(10));
        Rig.StepFrames(120);
        // The refusal has the client take the server's copy again.
        Rig.StepUntil(() => Player.GetCurrentPlayer()?.GetHeroAlive() != null, "the player's copy again", TimeSpan.FromSeconds(20));
        Rig.StepFrames(30);
        Assert.Equal((premium, 150L), (ServerPremium(), (long)ServerHero()["xp"]!));
        Player player = Player.GetCurrentPlayer()!;
        Assert.Equal((1, premium), (player.GetHeroAlive()!.GetLevel(), player.CurrencySet.Quantity("currency1")));
    }

    private void Start()
    {
        local.Server.World.Update(local.Server.World.FindOrMakePlayer(1001)!, state =>
        {
            state["items"]!.AsArray().Add(new JsonObject { ["subtype"] = XpItem, ["quantity"] = 1 });
            state["vip_levels"] = VipTiers();
        });
        rig = local.Start();
        Rig.StepUntil(() => Rig.GameSceneReached && Player.GetCurrentPlayer()?.GetHeroAlive() != null, "the city with its hero");
        Rig.StepFrames(60);
    }

    // The data set's VIP ladder with rewards ("vip_tier_" documents), as a player's snapshot carries it.
    private static JsonArray VipTiers()
    {
        JsonObject documents = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "LocalServerData", "molds.json")))!["vip_level"]!["_subtypes"]!.AsObject();
        return [.. documents.Where(pair => pair.Key.StartsWith("vip_tier_", StringComparison.Ordinal))
            .Select(pair => (JsonNode)new JsonObject([new("subtype", pair.Key), .. pair.Value!.AsObject().Select(field => new KeyValuePair<string, JsonNode?>(field.Key, field.Value!.DeepClone()))]))];
    }

    private JsonNode ServerState() => local.Server.World.FindPlayer(1001)!.Copy();

    private long ServerPremium() =>
        (long)ServerState()["currencies"]!.AsArray().OfType<JsonObject>().Single(c => (string?)c["subtype"] == "currency1")["quantity"]!;

    private JsonObject ServerHero() =>
        ServerState()["cities"]![0]!["structures"]!.AsArray().OfType<JsonObject>().Single(s => s["heroes"] is JsonArray { Count: > 0 })["heroes"]![0]!.AsObject();
}
