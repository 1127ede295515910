/*
 * Follows a march from staging through setting out, recall and interaction to completion, checking
 * stage times, events and what the owner pays or gets back. The constructor logs in a player with
 * a home city, a hero in its throne and one carrier, and collects march events in a list. Marches
 * already under way come from Scout and are attached with Owned, while marches being set up come
 * from March.Create. Times are offsets from the fixed server time Now. Tests that check events
 * call world.Dispatch before reading the list.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using static Zorvikar.Client.Data.Events.MarchEventArgs;

namespace Zorvikar.Client.Tests.Data.Model.Marches;

/// <summary>A march through its stages: setting out, recall, completion with what it hands back, and the staging edits.</summary>
public sealed class MarchLifecycleTests : IDisposable
{
    private const long Now = PlayerWorld.ServerTime;

    /// <summary>
    /// The 0.05 tax modifier sets the delivery numbers used below: 100 gold costs 5 more.
    /// </summary>
    private const string Documents = """
        {"currency": {"_subtypes": {"gold": {}, "food": {}, "gems": {}}},
         "hero": {"_subtypes": {"warden": {}}},
         "unit": {"_subtypes": {"rider": {}}},
         "trial": {"_subtypes": {"gather_trial": {}}},
         "stat": {"_subtypes": {"march_currency_tax_modifier": {"value": 0.05, "modifier": 1}}}}
        """;

    private readonly PlayerWorld world = new(Documents);
    private readonly Player player;
    private readonly List<MarchEventArgs> events = [];

    public MarchLifecycleTests()
    {
        // The city stands at 0, 0, which is also where the marches here start, so a returning
        // march can find it. The hero's structure_uid matches the throne, which is what lets the
        // hero go back there.
        player = world.Login(PlayerWorld.SnapshotWith(
            ("marches", JsonNode.Parse("[]")),
            ("march_carriers", JsonNode.Parse("""[{"subtype": "ember_sprite", "id": 1}]""")),
            ("cities", JsonNode.Parse("""
                [{"subtype": "home", "uid": 20011, "x": 0, "y": 0, "structures": [
                  {"subtype": "throne", "uid": 5, "level": 1, "x": 0, "y": 0, "heroes": [{"subtype": "warden", "uid": 77, "structure_uid": 5}]}]}]
                """))));
        world.Events.MarchEvent += (_, args) => events.Add(args);
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void ARecallAtFortyPercentOfTheWayTakesFortySecondsBackAndShowsSixtyPercentAtOnce()
    {
        // 60 cells at a scout's 40 × 0.9 cells a minute: 100 seconds each way.
        var march = Owned(Scout(60, stage: MarchStage.Marching, start: Now - 40, complete: Now + 60));

        march.RecallByPlayer(true);
        world.Dispatch();

        // After 40 of 100 seconds out, the way back takes 40. The start is set to Now - 60, before
        // the recall itself, so the stage still spans 100 seconds and progress reads 60 / 100 at
        // once.
        Assert.Equal((MarchStage.Returning, Now + 40, Now - 60), (march.Stage, march.StageCompleteTime, march.StageStartTime));
        Assert.Equal(0.6f, march.GetProgress(), 3);
        Assert.True(march.IsRecalling());
        Assert.Equal(MarchEventType.MarchRecall, Assert.Single(events).eventType);
    }

    [Fact]
    public void ARecallAfterTheOutwardTimeHasPassedTakesTheWholeWayBack()
    {
        // The outward stage ended a second ago, so there is no part of the way left to save: the
        // return starts at Now and takes the full 100 seconds.
        var march = Owned(Scout(60, stage: MarchStage.Marching, start: Now - 100, complete: Now - 1));

        march.RecallByPlayer(true);

        Assert.Equal((Now, Now + 100), (march.StageStartTime, march.StageCompleteTime));
    }

    /// <summary>
    /// While marching, recall is refused only when it is a free recall and the stage time has run
    /// out. While interacting, it needs time left and one of the intents Gather, Contest or Secure.
    /// Staging and returning marches cannot be recalled.
    /// </summary>
    [Theory]
    [InlineData(MarchStage.Marching, MarchIntent.AttackNpc, false, 60, true)]
    [InlineData(MarchStage.Marching, MarchIntent.AttackNpc, false, -1, true)]
    [InlineData(MarchStage.Marching, MarchIntent.AttackNpc, true, 60, true)]
    [InlineData(MarchStage.Marching, MarchIntent.AttackNpc, true, -1, false)]
    [InlineData(MarchStage.Interacting, MarchIntent.Gather, false, 60, true)]
    [InlineData(MarchStage.Interacting, MarchIntent.Contest, false, 60, true)]
    [InlineData(MarchStage.Interacting, MarchIntent.Secure, false, 60, true)]
    [InlineData(MarchStage.Interacting, MarchIntent.Gather, false, -1, false)]
    [InlineData(MarchStage.Interacting, MarchIntent.AttackNpc, false, 60, false)]
    [InlineData(MarchStage.Staging, MarchIntent.Gather, false, 60, false)]
    [InlineData(MarchStage.Returning, MarchIntent.Gather, false, 60, false)]
    public void WhetherAMarchMayBeRecalled(MarchStage stage, MarchIntent intent, bool freeRecall, long secondsLeft, bool allowed)
    {
        var march = March.Create(player, 0, 0, 5, 5, intent);
        march.Stage = stage;
        march.FreeRecall = freeRecall;
        march.StageCompleteTime = Now + secondsLeft;

        Assert.Equal(allowed, march.CanRecall());
    }

    /// <summary>
    /// With the split on, the leader gets 4 of 10 gold among four owners, which fits 10 / 4 cut to
    /// 2 for each of the three others and the remainder staying with the leader. With it off, the
    /// whole 10 goes to the leader.
    /// </summary>
    [Theory]
    [InlineData(true, 4)]
    [InlineData(false, 10)]
    public void ARallysLeaderKeepsAShareOfTheLootWhenTheServerSplitsIt(bool split, long kept)
    {
        UseConfig("{\"combat\": {\"split_rally_rewards\": " + (split ? "true" : "false") + "}}");
        var march = world.Read<MarchMold>($$"""
            {"subtype": "march", "id": 3, "intent": 15, "stage": 3, "currencies": [{"subtype": "gold", "quantity": 10}],
             "unit_groups": [{"subtype": "unit_group", "owner": {{player.UniqueId}}}, {"subtype": "unit_group", "owner": 801}, {"subtype": "unit_group", "owner": 802}, {"subtype": "unit_group", "owner": 803}]}
            """);
        var rally = Owned(new March(march));
        var gold = player.CurrencySet.Quantity("gold");

        rally.Complete(true, false);

        Assert.Equal(gold + kept, player.CurrencySet.Quantity("gold"));
    }

    [Fact]
    public void ADeliveryTakesItsGoodsWithTheTaxAndGivesBackExactlyThat()
    {
        // Adding the difference brings the balance to exactly 200, whatever the snapshot holds.
        player.CurrencySet.Add("gold", 200 - player.CurrencySet.Quantity("gold"));
        var delivery = March.Create(player, 0, 0, 6, 8, MarchIntent.Delivery);
        delivery.AdjustCurrency("gold", 100);

        // Adding the march to the player is what takes the goods: 100 plus a tax of 5, leaving 95.
        player.AddMarch(delivery);

        Assert.Equal(95, player.CurrencySet.Quantity("gold"));
        Assert.Equal(105, Assert.Single(delivery.GetDeliveryCostsTaken()!).Quantity);
        delivery.RefundDeliveryCosts();
        // The second refund must change nothing. If the costs taken were not used up by the first,
        // the balance would reach 305.
        delivery.RefundDeliveryCosts();
        Assert.Equal(200, player.CurrencySet.Quantity("gold"));
    }

    /// <summary>
    /// A plain ceiling on doubles fails for 100 × 0.07, which comes out slightly above 7 and would
    /// be charged as 8. Real fractions still go up: 15 × 0.1 is 1.5 and costs 2.
    /// </summary>
    [Theory]
    [InlineData(100, 0.07, 7)]
    [InlineData(15, 0.1, 2)]
    [InlineData(1001, 0.3, 301)]
    [InlineData(100, 0.05, 5)]
    [InlineData(0, 0.3, 0)]
    public void TheDeliveryTaxIsTheProductRoundedUpWithoutADoublesRoundingError(long quantity, double tax, long expected) =>
        Assert.Equal(expected, March.DeliveryTax(quantity, tax));

    [Fact]
    public void ADeliveryTheOwnerCannotPayTakesNothing()
    {
        // The balance is one gold short of the 105 needed. Payment is all or nothing, so the 104
        // remain and the failure is reported by the return value and the log.
        player.CurrencySet.Add("gold", 104 - player.CurrencySet.Quantity("gold"));
        var delivery = March.Create(player, 0, 0, 6, 8, MarchIntent.Delivery);
        delivery.AdjustCurrency("gold", 100);

        Assert.False(delivery.DeductDeliveryCosts());

        Assert.Equal(104, player.CurrencySet.Quantity("gold"));
        Assert.Contains("Unable to take enough delivery costs: goldTotal: 105 Tax: 5", world.Log.Errors);
    }

    [Fact]
    public void SettingOutTakesTheHeroFromItsStructureCountsTheCarriersMarchAndDropsTheShieldOfAHostileMarch()
    {
        // The shield falls only for intents the server lists as hostile, so the config is put in
        // place before the march starts.
        UseConfig("""{"combat": {"hostile_intents": [1]}}""");
        var home = player.GetHome()!;
        home.ShieldExpireTime = Now + 600;
        var throne = home.GetStructureByUid(5)!;
        var hero = throne.GetHero()!;
        var carrier = player.GetCarrier(1)!;
        var marches = carrier.MarchCount;
        var march = March.Create(home, player, 6, 8, MarchIntent.AttackMarch);
        march.Hero = hero;
        march.GetAllAssignedCarriers().Add(new Zorvikar.Client.Data.Model.Carriers.AssignedCarrier(carrier));

        march.Start();
        world.Dispatch();

        // The hero leaves the structure on start, so it is not at home and on the march at the
        // same time.
        Assert.Null(throne.GetHero());
        Assert.Equal(marches + 1, carrier.MarchCount);
        // The shield had 600 seconds left. Its expiry is moved into the past, which ends it at
        // once.
        Assert.True(home.ShieldExpireTime < Now);
        Assert.Equal((MarchStage.Marching, Now), (march.Stage, march.StageStartTime));
        Assert.Equal(MarchEventType.MarchStart, Assert.Single(events).eventType);
    }

    [Fact]
    public void ACompletedMarchBringsItsUnitsToItsStartCityAndItsHeroToTheHeroStructure()
    {
        var home = player.GetHome()!;
        var throne = home.GetStructureByUid(5)!;
        var hero = throne.GetHero()!;
        // The hero is taken out first, as starting a march would do. Otherwise finding it in the
        // throne at the end would prove nothing.
        throne.RemoveHero(hero);
        var riders = home.GetUnitCountByUnit("rider");
        var march = Owned(Scout(5, MarchStage.Returning, Now - 10, Now));
        march.Hero = hero;
        march.AdjustUnit("rider", 12);

        march.Complete(true, false);

        Assert.Equal(riders + 12, home.GetUnitCountByUnit("rider"));
        Assert.Same(hero, throne.GetHero());
        Assert.True(march.IsCompleted());
        Assert.DoesNotContain(march, player.GetMarches());
    }

    [Fact]
    public void CompletingTwiceLogsOnceAndHandsNothingBackTheSecondTime()
    {
        var march = Owned(Scout(5, MarchStage.Returning, Now - 10, Now));
        march.AdjustCurrency("gold", 7);
        var gold = player.CurrencySet.Quantity("gold");

        march.Complete(false, true);
        // The second call finds the march completed: it logs the error and must neither pay the 7
        // gold again nor raise another event. The second argument is what reaches the event as
        // silent.
        march.Complete(false, true);
        world.Dispatch();

        Assert.Equal(gold + 7, player.CurrencySet.Quantity("gold"));
        Assert.Single(world.Log.Errors, error => error == "March 0 with intent: AttackScout was already completed!");
        var complete = Assert.Single(events);
        Assert.Equal((MarchEventType.MarchComplete, true), (complete.eventType, complete.silent));
    }

    [Fact]
    public void StagingUnitsAreMatchedIgnoringCaseAndZeroRemovesThem()
    {
        var march = March.Create(player, 0, 0, 6, 8, MarchIntent.Gather);
        // AdjustUnit sets the quantity and does not add to it: 5 followed by 8 gives 8 in one
        // stack, though the case differs.
        march.AdjustUnit("Rider", 5);
        march.AdjustUnit("rider", 8);
        Assert.Equal(8, Assert.Single(march.GetUnits()).Quantity);

        march.AdjustUnit("RIDER", 0);
        // Setting a unit that is not in the march to 0 must not create an empty stack.
        march.AdjustUnit("archer", 0);
        Assert.Empty(march.GetUnits());

        // Once deploying is set, edits are ignored with a warning, so the units being sent cannot
        // change.
        march.SetDeploying(true);
        march.AdjustUnit("rider", 3);
        Assert.Empty(march.GetUnits());
        Assert.Contains("Unable to modify units while deploying", world.Log.Warnings);
    }

    [Fact]
    public void ANewerCopyFromTheServerMovesAMarchingMarchThroughItsInteraction()
    {
        var march = Owned(Scout(5, MarchStage.Marching, Now - 10, Now));
        var newer = Scout(9, MarchStage.Returning, Now, Now + 30);

        march.Update(newer);
        world.Dispatch();

        Assert.Equal((MarchStage.Returning, 9, Now + 30), (march.Stage, march.DestinationX, march.StageCompleteTime));
        // The server copy jumps from marching to returning, yet the interaction in between is
        // still announced, and before the resume, so listeners see the stages in order.
        Assert.Equal([MarchEventType.MarchInteract, MarchEventType.MarchResume], events.Select(e => e.eventType));
    }

    [Fact]
    public void WithoutAnOwnerTheUidIsMinusOneAndLogged()
    {
        var march = Scout(5, MarchStage.Marching, Now - 10, Now + 10);

        Assert.Equal((-1L, -1L), (march.GetOwnerUid(), march.GetRealmUid()));
        Assert.Equal(["No owner for march, but owner was retrieved.", "No owner for march, but realm uid was retrieved."], world.Log.Errors);
        Assert.Equal("March [Id=0,Intent=AttackScout,Stage=Marching,Carrier=False]", march.ToString());
        // Time and progress need no owner: 10 of 20 seconds have passed, so 10 remain and progress
        // is 0.5.
        Assert.Equal((10L, 0.5f), (march.GetStageTimeRemaining(), march.GetProgress()));
    }

    /// <summary>
    /// Puts the march straight into the player's list. Going through AddMarch could also run its
    /// side effects, such as taking delivery goods.
    /// </summary>
    private March Owned(March march)
    {
        march.Owner = player;
        player.GetMarches().Add(march);
        return march;
    }

    /// <summary>
    /// Intent 0 is AttackScout, whose pace does not depend on units, so x alone sets the distance
    /// and with it the travel time.
    /// </summary>
    private March Scout(int x, MarchStage stage, long start, long complete) =>
        new(world.Read<MarchMold>($$"""{"subtype": "march", "intent": 0, "stage": {{(int)stage}}, "destination_x": {{x}}, "stage_start_ts": {{start}}, "stage_complete_ts": {{complete}}}"""));

    private void UseConfig(string json)
    {
        var config = new ServerConfig();
        SharedJsonConfig.Parse(config, JsonNode.Parse(json));
        world.Session.SetServerConfig(config);
    }
}
