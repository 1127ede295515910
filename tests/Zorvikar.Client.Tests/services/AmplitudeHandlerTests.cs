using System.Reflection;
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Features.Shop.Purchasing;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Services;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Framework.Network;
using Zorvikar.Platform;
using Zorvikar.Platform.Analytics;
using Zorvikar.Platform.Store;

namespace Zorvikar.Client.Tests.Services;

public sealed class AmplitudeHandlerTests : IDisposable
{
    /// <summary>
    /// A distinctive text, so that a search through the recorded calls shows whether the receipt
    /// has leaked into them.
    /// </summary>
    private const string Receipt = "receipt-4e1d";
    private readonly PlayerWorld world = new();
    private readonly ProductAnalyticsStandIn service = new(NullPlatformLog.Instance);
    /// <summary>
    /// Receives what QuvLogger sends, so remote errors can be read without a network.
    /// </summary>
    private readonly ConnectionStateRig.RecordingHttpHandler remoteLog = new();
    private readonly PlatformServices previous = GamePlatform.Services;
    private readonly Player player;
    private readonly AmplitudeHandler handler = new();

    public AmplitudeHandlerTests()
    {
        player = world.Login();
        QuvLogger.Init("zorvik_dev", "android", "1.0", true, remoteLog);
        QuvLogger.Start(7);
        GamePlatform.SetServices(previous with { ProductAnalytics = service });
        // The service drops reports until it is initialised. This leaves one Initialize call in
        // the record, which the tests for silence have to filter out.
        service.Initialize("key");
    }

    public void Dispose()
    {
        GamePlatform.SetServices(previous);
        world.Dispose();
    }

    // Each reporting operation, called with a text, number, flag or array in every parameter, and the event
    // it logs: its name, then each property's name and the kind of its value, in order.
    [Theory]
    [InlineData("SendAllianceAction", "alliance_action alliance_id:Int64 action:String")]
    [InlineData("SendAllianceHqAction", "alliance_hq alliance_id:Int64 action:String to_level:Int32 donation_amount:Int64")]
    [InlineData("SendChallengeClaim", "challenge_claim challenge_name:String milestone:Int32 leaderboard_position:Int32")]
    [InlineData("SendChatSend", "chat_send chat_room:String chat_receiver:Int64")]
    [InlineData("SendDefenceResult", "defence_result attacking_player_id:Int64 winning_side:String")]
    [InlineData("SendFTUEComplete", "tutorial_ftue_complete")]
    [InlineData("SendHardCurrency", "economy_hard_currency action:String purchased_json_tag:String amount_purchased:Int64 currency_used:String currency_change:Int64")]
    [InlineData("SendLoadingProgress", "loading_progress loading_state:String")]
    [InlineData("SendItemConsume", "items_consume item_name:String amount_consume:Int64 item_type:String item_subtype:String loot_reward_received:String[]")]
    [InlineData("SendMarchBegin", "march_begin march_id:String march_type:String from_x:Int32 from_y:Int32 commander_used:Boolean target_x:Int32 target_y:Int32 target_type:String target_id:String army_power:Int64 commanders_id:String[]")]
    [InlineData("SendMinigameDefeat", "minigame_defeat chapter_name:String mission_name:String wave_reached:Int32 turn_count:Int32 commander_squad:String[] is_auto_play:Boolean lowest_level_pellan:Int32 highest_level_pellan:Int32 average_squad_level:Int32")]
    [InlineData("SendMinigameStart", "minigame_start chapter_name:String mission_name:String commander_squad:String[] chapter_complete:Boolean mission_complete:Boolean is_auto_play:Boolean lowest_level_pellan:Int32 highest_level_pellan:Int32 average_squad_level:Int32")]
    [InlineData("SendMinigameVictory", "minigame_victory chapter_name:String mission_name:String stars_achieved:Int32 turn_count:Int32 commander_squad:String[] commander_squad_end:String[] is_auto_play:Boolean lowest_level_pellan:Int32 highest_level_pellan:Int32 average_squad_level:Int32")]
    [InlineData("SendMinigameReset", "minigame_reset chapter_name:String mission_index:Int32 reset_cost:Int64")]
    [InlineData("SendMissionCollected", "assignment_collected assignment_type:null assignment_category:null")]
    [InlineData("SendObjectiveClaim", "objective_claim objective:null")]
    [InlineData("SendObjectiveChapterClaim", "objective_chapter_claim chapter_name:String")]
    [InlineData("SendSocialClick", "social_button_click community_type:String")]
    [InlineData("SendTrialCollected", "daily_trial_collected trial_type:null milestone:Boolean")]
    [InlineData("SendTroopAction", "troop_action action_type:String troop_quantity:Int64")]
    [InlineData("SendTutorial", "tutorial_substep_complete tutorial_type:String tutorial_step:Int32 tutorial_substep:Int32 tutorial_version:Int32 tutorial_ftue:Boolean")]
    [InlineData("SendTutorialComplete", "tutorial_step_complete tutorial_type:String tutorial_step:Int32")]
    [InlineData("SendUpgrade", "upgrade object_type:String object_name:String to_level:Int32")]
    public void EachReportingOperationLogsItsEventWithItsPropertiesInOrder(string operation, string expected)
    {
        // The lookup is by name alone, so it relies on each listed operation having no overload;
        // with two of them GetMethod would throw.
        MethodInfo method = typeof(AmplitudeHandler).GetMethod(operation)!;

        method.Invoke(handler, method.GetParameters().Select(parameter => Sample(parameter.ParameterType)).ToArray());

        AnalyticsEvent logged = Assert.Single(service.Events);
        // Builds one line from the event, such as "upgrade object_type:String object_name:String
        // to_level:Int32". An event without properties leaves just its name, and a null value is
        // shown as "null", which happens where Sample has no value for the parameter's type.
        Assert.Equal(expected, string.Join(" ", [logged.Name, .. (logged.Properties ?? []).Select(p => p.Key + ":" + (p.Value?.GetType().Name ?? "null"))]));
    }

    [Fact]
    public void EveryOtherOperationReportsNothing()
    {
        // DeclaredOnly limits the set to methods the handler itself defines. Interface operations
        // whose names are not in it run the interface's default bodies, and those must not reach
        // the service. A newly added override therefore leaves this test and needs a row in the
        // table above.
        var reporting = typeof(AmplitudeHandler).GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Select(method => method.Name).ToHashSet();
        IAnalyticsHandler asHandler = handler;

        foreach (MethodInfo method in typeof(IAnalyticsHandler).GetMethods().Where(method => !reporting.Contains(method.Name)))
        {
            method.Invoke(asHandler, method.GetParameters().Select(parameter => Sample(parameter.ParameterType)).ToArray());
        }

        Assert.DoesNotContain(service.Calls, call => call.Operation != nameof(IProductAnalytics.Initialize));
    }

    [Fact]
    public void AChatLineNamesTheRoomAndTheReceiverButNeverItsText()
    {
        // The text is passed in like any other argument, so its absence from the event and from
        // the recorded calls shows that the handler drops it.
        handler.SendChatSend(ChatRoomType.Message, 4242, "meet at the north gate");

        AnalyticsEvent logged = Assert.Single(service.Events);
        Assert.Equal([new("chat_room", "Message"), new("chat_receiver", 4242L)], logged.Properties!);
        Assert.DoesNotContain(service.Calls, call => call.Text.Contains("north gate", StringComparison.Ordinal));
    }

    [Fact]
    public void ASuccessfulTierFivePurchaseIsRevenueInDollarsAndGrowsBothTotals()
    {
        // The amount is looked up by tier in a dollar price table: tier 5 gives 4.99. The
        // product's own currency, EUR, travels separately as the revenue type.
        handler.SendPremiumPurchasingResult(PurchaseResultType.Success, Product(), "pack_small", Purchase(5), Receipt, null, false);

        AnalyticsRevenue revenue = Assert.Single(service.Revenues);
        Assert.Equal(("com.zorvikar.pack", 1, 4.99, Receipt, "EUR"), (revenue.ProductId, revenue.Quantity, revenue.Price, revenue.Receipt, revenue.RevenueType));
        Assert.Equal([new("purchase_subtype", "pack_small")], revenue.Properties);
        // No totals exist before this purchase, so they equal its price and a count of one.
        Assert.Equal(4.99, service.UserProperties["total_spend"]);
        Assert.Equal(1, service.UserProperties["total_purchases"]);
        // The revenue carries the receipt, but the text recorded for the call must not contain it.
        Assert.DoesNotContain(service.Calls, call => call.Text.Contains(Receipt, StringComparison.Ordinal));
    }

    [Fact]
    public void ATierMissingFromThePriceTableIsOneRemoteErrorAndNothingElse()
    {
        // Tier 6 has no dollar price. The purchase is then left out entirely, so neither revenue
        // nor totals change, and the only trace is the remote error.
        handler.SendPremiumPurchasingResult(PurchaseResultType.Success, Product(), "pack_odd", Purchase(6), Receipt, null, false);

        Assert.Equal("Missing purchase tier: 6 for USD", Assert.Single(RemoteMessages()));
        Assert.Empty(service.Revenues);
        Assert.Empty(service.UserProperties);
    }

    [Theory]
    [InlineData(PurchaseResultType.PurchaseFailed)]
    [InlineData(PurchaseResultType.VerificationFailed)]
    public void AFailedOrUnverifiedPurchaseReportsNothing(PurchaseResultType result)
    {
        handler.SendPremiumPurchasingResult(result, Product(), "pack_small", Purchase(5), Receipt, "declined", false);

        Assert.DoesNotContain(service.Calls, call => call.Operation != nameof(IProductAnalytics.Initialize));
        // Unlike a missing tier, a purchase that did not succeed is not a remote error either.
        Assert.Empty(RemoteMessages());
    }

    [Fact]
    public void ASecondCreationAfterAReloadKeepsOneHandlerAndSetsTheNewPlayer()
    {
        // The same player object gets a new id between the two creations, which imitates a reload
        // with another player.
        player.UniqueId = 1001;
        AmplitudeHandler.CreateAmplitudeHandler();
        player.UniqueId = 2002;
        AmplitudeHandler.CreateAmplitudeHandler();

        AnalyticsEventsManager.Get().SendFTUEComplete();

        // Had the second creation registered another handler, this one report would have produced
        // two events.
        Assert.Single(service.Events);
        Assert.Equal("2002", service.UserId);
        Assert.Equal(["ProductAnalytics.SetUserId(1001)", "ProductAnalytics.SetUserId(2002)"],
            service.Calls.Where(call => call.Operation == nameof(IProductAnalytics.SetUserId)).Select(call => call.Text));
    }

    [Fact]
    public void BeforeItsInitialisationTheServiceDropsAndCountsEveryReport()
    {
        var fresh = new ProductAnalyticsStandIn(NullPlatformLog.Instance);
        GamePlatform.SetServices(previous with { ProductAnalytics = fresh });

        handler.SendFTUEComplete();
        handler.SendPremiumPurchasingResult(PurchaseResultType.Success, Product(), "pack_small", Purchase(5), Receipt, null, false);

        // One drop comes from the tutorial event and three from the purchase: its revenue, the
        // total spent and the number of purchases.
        Assert.Equal(4, fresh.Dropped);
        Assert.Empty(fresh.Calls);
    }

    private static StoreProduct Product() => new("com.zorvikar.pack", true, Receipt, "4,99 €", 4.99m, "EUR");

    private static Purchase Purchase(int tier) => new("purchase", "pack") { Tier = tier };

    /// <summary>
    /// Each recorded request carries a JSON body, and its message field is the text that was
    /// logged.
    /// </summary>
    private List<string> RemoteMessages() =>
        remoteLog.Requests.Select(request => JsonNode.Parse(request.PostData)!["message"]!.GetValue<string>()).ToList();

    /// <summary>
    /// Int and long get separate values so that their kinds stay distinct in the expected lines. An
    /// enum gives its first value, and any type not listed gives null, as the model objects do. A
    /// new parameter type therefore shows as "null" until it gets a case here.
    /// </summary>
    private static object? Sample(Type type) =>
        type == typeof(string) ? "text"
        : type == typeof(int) ? 3
        : type == typeof(long) ? 4L
        : type == typeof(bool) ? true
        : type == typeof(double) ? 0.5
        : type.IsEnum ? Enum.GetValues(type).GetValue(0)
        : type == typeof(string[]) ? new[] { "a" }
        : null;
}
