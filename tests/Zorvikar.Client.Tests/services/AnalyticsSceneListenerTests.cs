/*
 * Checks which analytics reports AnalyticsSceneListener sends for the game events of a logged-in
 * player. A test logs a player in from a JSON snapshot, starts the listener, raises an event by
 * name through Raise, and compares the text of the calls that a recording handler wrote into the
 * shared calls list. That handler is registered with AnalyticsEventsManager in the constructor,
 * before a test can start the listener. Further tests cover the start and end of the listener and
 * its static helpers for march names, combat sides and squad levels. Dispose ends the listener
 * before it takes down the world and the engine.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Chats;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Data.Documents.Researches;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Features.Settings;
using Zorvikar.Client.Features.Shop.Purchasing;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Settings.Linking;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Services;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Platform;
using Zorvikar.Platform.AppServices;
using Zorvikar.Platform.Crash;

namespace Zorvikar.Client.Tests.Services;

/// <summary>
/// xUnit builds a new instance of this class for each test case, so a theory row gets its own
/// engine, world and call list, and a change that Raise makes to the player does not reach the next
/// row.
/// </summary>
public sealed class AnalyticsSceneListenerTests : IDisposable
{
    /// <summary>
    /// One item, crate, with two alternative prices. The store cases buy with price index 1, which
    /// is the second entry: one token and 50 of currency1. The first entry is priced in currency3,
    /// so picking the wrong index would show in the expected report.
    /// </summary>
    private const string Documents = """
        {"item": {"_subtypes": {"crate": {"item_costs": [
          {"costs": [{"subtype": "currency", "target_subtype": "currency3", "quantity": 900}]},
          {"costs": [{"subtype": "item", "target_subtype": "token", "quantity": 1}, {"subtype": "currency", "target_subtype": "currency1", "quantity": 50}]}]}}}}
        """;

    /// <summary>
    /// Must be the uid of the fixture's player: the chat cases use it to make a line the player's
    /// own, and the crash report test expects the same number as text.
    /// </summary>
    private const long PlayerUid = 7001;

    // The fixture player's city, made its home, with a farm; and a donation counter beside its other one.
    private static readonly string Snapshot = PlayerWorld.SnapshotWith(
        ("cities", JsonNode.Parse("""
            [{"subtype": "home", "uid": 20, "x": 100, "y": 100, "width": 20, "height": 20,
              "structures": [{"subtype": "farm", "uid": 30002, "level": 9, "x": 4, "y": 12, "width": 2, "height": 2}]}]
            """)),
        ("counters", JsonNode.Parse("""
            [{"subtype": "brakka_killed", "quantity": 31}, {"subtype": "alliance_currency_donated", "quantity": 1200}]
            """)));
    /// <summary>
    /// The alliance id that the expected reports carry for the fixture player. Here it only fills
    /// the chat room of ChatLine; the rows of the theory spell it out again.
    /// </summary>
    private const long AllianceUid = 88120034;
    /// <summary>
    /// Declared before the world because field initializers run in the order they are written, so
    /// the engine is already up when the world is built.
    /// </summary>
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new(Documents);
    /// <summary>
    /// Filled by the recording handler with one text per call, in the order the calls came. Raise
    /// empties it before it raises an event, so a test sees that event's reports without those of
    /// the start.
    /// </summary>
    private readonly List<string> calls = [];
    /// <summary>
    /// Null until a test starts a listener, as the tests of the static helpers need none; Dispose
    /// allows for that.
    /// </summary>
    private AnalyticsSceneListener? listener;

    public AnalyticsSceneListenerTests()
    {
        // The name "a" becomes the "a:" in front of each recorded call, which Reports cuts off by
        // its length. Change the two together.
        AnalyticsEventsManager.Get().AddAnalyticsHandler(RecordingAnalyticsHandler.Create("a", calls));
    }

    public void Dispose()
    {
        // A test may have ended the listener itself, so End has to bear a second call.
        listener?.End();
        world.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// Each row pairs a case name of Raise with the reports it must cause, in order and joined by "
    /// | ". An empty text means that the event must cause no report. A star stands for text that
    /// the row leaves open, such as the printed form of a carrier in front of its subtype.
    /// </summary>
    [Theory]
    [InlineData("account linked", "SendAccountLinked(Steam, null)")]
    [InlineData("account unlinked", "SendAccountUnlinked(Steam)")]
    [InlineData("alliance joined", "SendAllianceAction(88120034, join)")]
    [InlineData("alliance member kicked", "SendAllianceAction(88120034, kick)")]
    [InlineData("alliance mutiny", "")]
    [InlineData("carrier class changed", "SendCarrierChange(ember_sprite, stone_golem)")]
    [InlineData("carrier destroyed", "UpdatePlayerCarrierCount() | UpdateCarrier(*Subtype:stone_golem]) | SendCarrierDestroy(*Subtype:stone_golem])")]
    [InlineData("carriers received", "UpdatePlayerCarrierCount()")]
    [InlineData("chat line", "SendChatSend(Alliance, 0, null)")]
    [InlineData("chat line of another", "")]
    [InlineData("system chat line", "")]
    [InlineData("challenge claimed", "UpdateChallenge(challenge_contrib) | SendChallengeClaim(gather_frenzy, 1, 18)")]
    [InlineData("city relocated", "UpdateUserRealm(3021) | UpdatePlayerLocation()")]
    [InlineData("city teleported", "UpdatePlayerLocation()")]
    [InlineData("city skin upgraded", "SendCitySkinUpgrade(skin_stone, 2)")]
    [InlineData("city critical health", "SendCriticalHealth()")]
    [InlineData("alliance donation", "SendAllianceHqAction(88120034, bank_donation, 0, 300) | SendAllianceAction(88120034, bank_donation) | UpdateRecordCounter(alliance_currency_donated)")]
    [InlineData("other counter", "UpdateRecordCounter(brakka_killed)")]
    [InlineData("drone dispatched", "SendDroneDeploy(scout_run)")]
    [InlineData("drone collected", "SendDroneCollect(gems)")]
    [InlineData("hero level up", "SendHeroLevelChange(general, 0, -2) | UpdateHeroLevel()")]
    [InlineData("hero equip", "SendHeroEquip(general, sword_2) | UpdateHeroGear()")]
    [InlineData("hero unequip", "SendHeroUnequip(general, sword_2) | UpdateHeroGear()")]
    [InlineData("equipment upgrade", "SendEquipmentLevelUp(sword_1, sword_2)")]
    [InlineData("item used", "SendItemConsume(speedup_1h, 2, Default, Default, null, null)")]
    [InlineData("player renamed", "SendPlayerRename(rename_token, Tavik, Vask)")]
    [InlineData("bought in the item store", "SendHardCurrency(in_game_shop, crate, 3, currency1, -150) | SendUserPurchase(crate, 50, 3) | UpdateItem(crate, crate)")]
    [InlineData("bought in the supply shop", "UpdateItem(crate, crate)")]
    [InlineData("prisoner march deployed", "SendMarchBegin(7001_5500231, unknown, 100, 100, True, 120, 88, null, Iron Mine, *, System.String[])")]
    [InlineData("private message", "SendChatSend(Message, 7010, null)")]
    [InlineData("mission collected", "SendMissionCollected(scout_ruins)")]
    [InlineData("news reward", "SendCollectedNewsReward(null)")]
    [InlineData("objective collected", "SendObjectiveClaim(upgrade_farm)")]
    [InlineData("daily reward", "SendDailyRewardCollected(null)")]
    [InlineData("friend gift", "SendCurrencyGiven(currency1, 5, FriendCollect) | SendFriendCollected(5)")]
    [InlineData("language", "UpdateUserLanguage(fr)")]
    [InlineData("premium shop opened", "SendPremiumShopOpened()")]
    [InlineData("purchase started", "SendPremiumPurchaseStarted(gem_pack, store.gems, shop)")]
    [InlineData("rally created", "SendAllianceAction(88120034, create_rally)")]
    [InlineData("research completed", "SendUpgrade(research, improved_farming, 3)")]
    [InlineData("alliance research completed", "SendAllianceAction(88120034, research) | SendUpgrade(research, alliance_tactics, 0)")]
    [InlineData("structure completed", "SendUpgrade(building, farm, 9)")]
    [InlineData("debris cleared instantly", "")]
    [InlineData("trial claimed", "SendTrialCollected(gather_trial)")]
    [InlineData("first session completed", "SendFTUEComplete()")]
    [InlineData("social button", "SendSocialClick(Discord)")]
    [InlineData("units discarded", "SendTroopAction(discard, 10)")]
    [InlineData("units produced", "UpdateUnit(spearman) | UpdateUnit(archer)")]
    [InlineData("vip points", "UpdateVipPoints()")]
    [InlineData("vip time", "UpdateVipTime()")]
    [InlineData("power changed", "")]
    [InlineData("battle limit reset", "SendMinigameReset(chapter_1, 0, 20)")]
    [InlineData("free battle limit reset", "")]
    [InlineData("alliance node upgraded", "SendAllianceHqAction(88120034, hq_upgrade, 2, 0)")]
    [InlineData("another alliance's node", "")]
    [InlineData("carrier upgraded", "UpdateCarrier(*Subtype:stone_golem]) | SendCarrierUpgrade(*Subtype:stone_golem], 10, *)")]
    [InlineData("carrier set in a city", "SendCarrierCityAssigned(*Subtype:stone_golem], *, CitySet)")]
    [InlineData("hero skill points", "SendHeroSkill(*, Vanquish, charge, 2)")]
    [InlineData("purchase result", "SendPremiumPurchasingResult(Success, null, gem_pack, null, null, null, False)")]
    [InlineData("research started", "SendResearch(improved_farming, 3, 60, False, null)")]
    [InlineData("structure completed instantly with premium", "SendHardCurrency(instant_complete, structure_upgrade, 1, currency1, -40)")]
    [InlineData("shard reward", "SendShardCollect(null)")]
    [InlineData("tutorial substep", "SendTutorial(intro, 0, 0, 1, False, *)")]
    [InlineData("tutorial completed", "SendTutorialComplete(intro, 1)")]
    [InlineData("units sheltered", "SendTroopAction(shelter, 7)")]
    [InlineData("units production confirmed", "SendTroopAction(produce, 5)")]
    [InlineData("vip completed a structure", "SendVipCompleteStructure(farm)")]
    [InlineData("alliance node built", "SendAllianceHqAction(88120034, hq_upgrade, 1, 0)")]
    [InlineData("alliance node teleported", "SendAllianceHqAction(88120034, teleport, 0, 0)")]
    public void EachHubEventBecomesItsReports(string name, string expected)
    {
        Player player = StartWithPlayer();

        Raise(name, player);

        // The expected text is escaped first, so its brackets, dots and bars are taken literally;
        // the escaped stars are then turned into ".*". The anchors make a missing or an extra
        // report fail: for an empty expectation the pattern is "^$", which does not match a
        // report.
        Assert.Matches("^" + System.Text.RegularExpressions.Regex.Escape(expected).Replace(@"\*", ".*", StringComparison.Ordinal) + "$", Reports());
    }

    /// <summary>
    /// The same event gives three reports when the player has an alliance. Without one there is no
    /// alliance id to send, so the two alliance reports fall away and the counter is still updated.
    /// </summary>
    [Fact]
    public void ADonationOfAPlayerWithoutAnAllianceOnlyUpdatesTheCounter()
    {
        // Both keys are removed, with and without the underscore, so that the player is loaded
        // with no trace of the alliance.
        Player player = StartWithPlayer(With(("alliance", null), ("_alliance", null)));

        world.Events.InvokeCounterEvent(Donation(player));
        world.Dispatch();

        Assert.Equal("UpdateRecordCounter(alliance_currency_donated)", Reports());
    }

    /// <summary>
    /// With the fixture's realm the same event reports 3021. A player without a realm must give 0
    /// instead of failing, and the location must still be reported after it.
    /// </summary>
    [Fact]
    public void ARelocatedCityOfAPlayerWithoutARealmReportsRealmNone()
    {
        Player player = StartWithPlayer(With(("realm", null), ("_realm", null)));

        world.Events.InvokeCityEvent(new CityEventArgs(player.GetHomeCity()!, CityEventType.CityRelocated));
        world.Dispatch();

        Assert.Equal("UpdateUserRealm(0) | UpdatePlayerLocation()", Reports());
    }

    /// <summary>
    /// Intents without a name of their own give "unknown", and so does a bare number cast to the
    /// enum, so the lookup must not throw. AttackNpcCapturable is not treated like AttackNpc: it
    /// gives "unknown", not "pve_attack".
    /// </summary>
    [Theory]
    [InlineData(MarchIntent.AttackScout, "pvp_scout")]
    [InlineData(MarchIntent.AttackTerritoryNode, "pvp_attack")]
    [InlineData(MarchIntent.AttackNpc, "pve_attack")]
    [InlineData(MarchIntent.Reinforce, "reinforce_troops")]
    [InlineData(MarchIntent.Collect, "rescue_troops")]
    [InlineData(MarchIntent.Prisoner, "unknown")]
    [InlineData(MarchIntent.AttackNpcCapturable, "unknown")]
    [InlineData((MarchIntent)21, "unknown")]
    public void MarchesAreNamedByTheirIntent(MarchIntent intent, string name) =>
        Assert.Equal(name, AnalyticsSceneListener.GetMarchTypeFromIntent(intent));

    /// <summary>
    /// The outcome is read from the defender's side: a victory is "defence_win" and a defeat is
    /// "attack_win". A draw or an error names no winner and gives an empty text rather than null.
    /// </summary>
    [Theory]
    [InlineData(CombatOutcome.VictoryPower, "defence_win")]
    [InlineData(CombatOutcome.DefeatAnnihilation, "attack_win")]
    [InlineData(CombatOutcome.DrawPower, "")]
    [InlineData(CombatOutcome.Error, "")]
    public void ADefenceIsWonByTheSideTheOutcomeNames(CombatOutcome outcome, string side) =>
        Assert.Equal(side, AnalyticsSceneListener.DefenceSide(outcome));

    /// <summary>
    /// The average is cut down to a whole number, not rounded: 3, 4 and 6 give 13 / 3 = 4.33 and so
    /// 4, while 5 and 6 give 5.5 and so 5. An empty squad gives three zeros, so the empty list has
    /// to be handled before a lowest level is sought or a division is made.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 4, 6 }, 3, 6, 4)]
    [InlineData(new[] { 5, 6 }, 5, 6, 5)]
    [InlineData(new int[0], 0, 0, 0)]
    public void ASquadsLevelsGiveItsLowestHighestAndAverage(int[] levels, int lowest, int highest, int average) =>
        Assert.Equal(new AnalyticsSceneListener.LevelFigures(lowest, highest, average), AnalyticsSceneListener.GetLevelFigures(levels));

    /// <summary>
    /// The player's id reaches the crash reporter when two conditions hold: the app services have
    /// answered that they are available, and the consent allows data tracking. The test meets them
    /// one after the other and restarts the listener after each, so that its start looks at them
    /// again.
    /// </summary>
    [Fact]
    public void TheStartReportsThePlayersStatesAndTheCrashReportsNameThePlayerOnlyOnceTheServicesAreReadyAndTrackingIsAllowed()
    {
        var services = new ScriptedAppServices();
        var crash = new CrashReporterStandIn(NullPlatformLog.Instance);
        // Kept because the platform services are static and outlive this test; the finally block
        // puts them back even when an assertion fails.
        PlatformServices previous = GamePlatform.Services;
        GamePlatform.SetServices(previous with { AppServices = services, Crash = crash });
        var consent = new SceneObject("Consent").AddComponent<ZorvikConsentProvider>();
        // Set before the listener starts, so that its start finds this provider, which has granted
        // nothing yet.
        world.Game.SetLegalConsentProvider(consent);
        try
        {
            StartWithPlayer();
            // The start's own report is the single call so far, and Reports keeps it in that case.
            Assert.Equal("InitStates()", Reports());
            FirebaseManager.Instance.Start();
            services.Answer(() => services.Check.SetResult(AppServicesDependencyStatus.Available));
            Restart();
            // The services are ready by now, so the missing consent is what still holds the id
            // back.
            Assert.Null(crash.UserId);

            // Ad tracking stays refused on purpose: the id is expected all the same, so data
            // tracking is the permission that counts here.
            consent.Grant(true, dataTracking: true, adTracking: false, age: 30);
            Restart();

            Assert.Equal("7001", crash.UserId);
        }
        finally
        {
            GamePlatform.SetServices(previous);
        }
    }

    /// <summary>
    /// Covers the order that StartWithPlayer does not: here the listener starts first and the
    /// player logs in later. It also checks that End detaches the listener from the events it
    /// follows.
    /// </summary>
    [Fact]
    public void AListenerStartedBeforeThePlayerWaitsForItAndAfterItsEndNothingIsReported()
    {
        listener = new AnalyticsSceneListener(new SceneObject("Owner").AddComponent<Holder>());
        listener.Start();
        Player player = world.Login(Snapshot);
        // The login alone must not trigger the start's report; that comes once the scene is
        // initialised and the queued work is dispatched.
        Assert.Empty(calls);
        world.Session.SceneInit();
        world.Dispatch();
        world.Dispatch();
        Assert.Equal("InitStates()", Reports());
        // Without this the list would still hold the start's report when the troop power is
        // announced.
        calls.Clear();
        AnnounceTroopPower();
        // Just the operation's name is compared, as the figures of the power change are not the
        // point of this test.
        Assert.StartsWith("SendUnitSessionPowerChanged(", Reports(), StringComparison.Ordinal);

        listener.End();
        calls.Clear();
        // A sample from different event families. "language" is raised through a static method of
        // PlayerEvents, the others through the world's own events object.
        foreach (string name in new[] { "account linked", "city critical health", "alliance donation", "vip points", "language", "first session completed" })
        {
            Raise(name, player);
        }

        AnnounceTroopPower();
        Assert.Empty(calls);
    }

        /// <summary>
        /// Troop power has an event of its own, outside the world's player events, so the listener
        /// has to attach to it and let go of it separately. The name is written from Client on
        /// because a bare Services would bind to the Services namespace of these tests.
        /// </summary>
        private static void AnnounceTroopPower() =>
        Client.Services.Troops.AnalyticsPreferenceTroopPower.OnPowerChanged.Invoke(new Client.Services.Troops.TroopPowerEventArgs([new TroopTierChangedPower(1, -1, 50, 0)]));

    /// <summary>
    /// Ends and starts the same listener object, so a listener must be able to start again after
    /// its end. It needs a listener from StartWithPlayer and fails on null without one.
    /// </summary>
    private void Restart()
    {
        listener!.End();
        listener.Start();
    }

    /// <summary>
    /// Brings the player fully in before the listener starts, so that the start can report at once
    /// instead of waiting. Without an argument it uses the shared Snapshot; a test that needs a
    /// different player passes a text made by With.
    /// </summary>
    private Player StartWithPlayer(string? snapshot = null)
    {
        Player player = world.Login(snapshot ?? Snapshot);
        world.Session.SceneInit();
        world.Dispatch();
        world.Dispatch();
        listener = new AnalyticsSceneListener(new SceneObject("Owner").AddComponent<Holder>());
        listener.Start();
        return player;
    }

    /// <summary>The reports since the start's own, as "operation(arguments)" joined by " | ".</summary>
    private string Reports() =>
        string.Join(" | ", calls.Select(call => call["a:".Length..]).SkipWhile(call => call == "InitStates()" && calls.Count > 1));

    /// <summary>
    /// Turns a case name of the theory into the event it stands for, raises it and dispatches it,
    /// so that the reports are in the list on return. The notes at the cases show where the numbers
    /// of the expected reports come from.
    /// </summary>
    private void Raise(string name, Player player)
    {
        calls.Clear();
        PlayerEvents events = world.Events;
        // Read for every case, also those that use no carrier, so the snapshot must hold at least
        // one march carrier. The rows expect its subtype to be stone_golem.
        Carrier carrier = player.GetMarchCarriers()[0];
        // Made without a level. The level up row expects 0 and -2 although its event carries 2 and
        // 3, so giving this hero a level may change that row.
        var hero = new Hero("hero", "general");
        // With two dollar signs the single braces are plain JSON and the doubled ones insert the
        // subtype.
        Item Sword(string subtype) => new(world.Read<ItemMold>($$"""{"type": "item", "subtype": "{{subtype}}"}"""));
        switch (name)
        {
            case "account linked":
                events.InvokeAccountEvent(new AccountEventRegisterArgs(player, SocialLinkType.Steam, "outside-id-42", ThirdPartyAction.Register));
                break;
            case "account unlinked":
                events.InvokeAccountEvent(new AccountEventDeregisterArgs(player, SocialLinkType.Steam));
                break;
            case "alliance joined":
                events.InvokeAllianceEvent(new AllianceEventArgs(player.NetworkAlliance, AllianceEventType.Join));
                break;
            case "alliance member kicked":
                events.InvokeAllianceEvent(new AllianceEventArgs(player.NetworkAlliance, AllianceEventType.MemberKicked));
                break;
            case "alliance mutiny":
                events.InvokeAllianceEvent(new AllianceEventArgs(player.NetworkAlliance, AllianceEventType.MutinyClaim));
                break;
            case "carrier class changed":
                // The event carries the earlier class; the report puts it first and the carrier's
                // present subtype second.
                events.InvokeCarrierEvent(new CarrierChangedEventArgs(carrier, "ember_sprite"));
                break;
            case "carrier destroyed":
                events.InvokeCarrierEvent(new CarrierEventArgs(carrier, CarrierEventType.Destroyed, false));
                break;
            case "carriers received":
                events.InvokeCarrierEvent(new MultipleCarrierEventArgs(carrier, CarrierEventType.NewReceived, 2, false));
                break;
            case "chat line":
                events.InvokeChatEvent(ChatLine(PlayerUid, ChatDisplayType.Regular));
                break;
            case "chat line of another":
                // The sender is not the player, so nothing may be reported: a client reports the
                // lines its own player wrote.
                events.InvokeChatEvent(ChatLine(7010, ChatDisplayType.Regular));
                break;
            case "system chat line":
                // The sender is the player here, so it is the System display alone that keeps this
                // line out of the reports.
                events.InvokeChatEvent(ChatLine(PlayerUid, ChatDisplayType.System));
                break;
            case "challenge claimed":
                // The claimed tier counts from 0 and the report counts from 1, so 0 is sent as 1.
                // The position 18 is sent as it is.
                var contribution = new ChallengeContrib("challenge_contrib", "challenge_contrib") { ClaimedTier = 0, Position = 18 };
                events.InvokeChallengeEvent(new ChallengeClaimedEventArgs(new Challenge("challenge", "gather_frenzy"), null, contribution));
                break;
            case "city relocated":
                events.InvokeCityEvent(new CityEventArgs(player.GetHomeCity()!, CityEventType.CityRelocated));
                break;
            case "city teleported":
                events.InvokeCityEvent(new CityEventArgs(player.GetHomeCity()!, CityEventType.CityTeleported));
                break;
            case "city skin upgraded":
                events.InvokeCityEvent(new CitySkinUpgradeEventArgs(player.GetHomeCity()!, CityEventType.SkinUpgraded, "skin_stone", 2));
                break;
            case "city critical health":
                events.InvokeCityEvent(new CityEventArgs(player.GetHomeCity()!, CityEventType.CriticalHealth));
                break;
            case "alliance donation":
                // Three reports come from one event, in a fixed order: the alliance HQ action with
                // the amount, the alliance action, and the counter. The amount is the difference
                // of the two quantities, 1500 - 1200 = 300.
                events.InvokeCounterEvent(Donation(player));
                break;
            case "other counter":
                // A counter other than the donation one leads to its own update and to no alliance
                // report. The fixture has it at 31, so the event says it rose from 30.
                var kills = player.GetCounter("brakka_killed")!;
                events.InvokeCounterEvent(new CounterEventArgs(CounterEventType.Updated, kills, kills.Quantity - 1));
                break;
            case "drone dispatched":
                events.InvokeDroneEvent(new DroneDispatchEventArgs("scout_run"));
                break;
            case "drone collected":
                events.InvokeDroneEvent(new DroneCollectEventArgs("gems", null));
                break;
            case "hero level up":
                events.InvokeHeroEvent(new HeroLevelUpEventArgs(hero, 2, 3));
                break;
            case "hero equip":
                // Equipping reports the second sword, sword_2, and so does the unequip case below,
                // whose event differs just in its type.
                events.InvokeHeroEquipEvent(new HeroEquipEventArgs(hero, Sword("sword_1"), Sword("sword_2"), HeroEquipEventType.Equip));
                break;
            case "hero unequip":
                events.InvokeHeroEquipEvent(new HeroEquipEventArgs(hero, Sword("sword_1"), Sword("sword_2"), HeroEquipEventType.Unequip));
                break;
            case "equipment upgrade":
                events.InvokeHeroEquipEvent(new HeroEquipEventArgs(Sword("sword_1"), Sword("sword_2")));
                break;
            case "item used":
                events.InvokeItemEvent(new UseItemEventArgs("speedup_1h", ActionType.Default, ActionLocation.Default, null, 2, ItemEventType.Use));
                break;
            case "player renamed":
                events.InvokeItemEvent(new PlayerRenameEventArgs("rename_token", "Tavik", "Vask"));
                break;
            case "bought in the item store":
                // Three crates at price index 1, which asks 50 of currency1 apiece: the spending
                // is reported as -(3 * 50) = -150 and the purchase as 50 and 3. The token of the
                // same price has no report of its own.
                events.InvokeItemEvent(new BuyItemEventArgs(ItemEventType.BuySuccess, "crate", 3, 1, ActionLocation.ItemStore, ActionType.Default));
                break;
            case "bought in the supply shop":
                // The same purchase from another place. The location alone decides that the
                // spending and the purchase are not reported and that just the item is updated.
                events.InvokeItemEvent(new BuyItemEventArgs(ItemEventType.BuySuccess, "crate", 3, 1, ActionLocation.SupplyShop, ActionType.Default));
                break;
            case "prisoner march deployed":
                March march = player.GetMarches()[0];
                // The intent is overwritten because a prisoner march has no name in
                // GetMarchTypeFromIntent, so the report must say "unknown". The 100, 100 in the
                // row is the home city's place from Snapshot.
                march.Intent = MarchIntent.Prisoner;
                events.InvokeMarchEvent(new MarchDeployConfirmedEventArgs(player, march, false, new StagingMarch()));
                break;
            case "private message":
                // The row expects the kind of chat and the target 7010 and matches the whole
                // report, so it would fail if the content of the message were sent along.
                events.InvokeMessageEvent(new MessageEventArgs(new Message(new MessageMold { sender = PlayerUid, target = 7010, content = "the gate code is 4417" })));
                break;
            case "mission collected":
                events.InvokeMissionEvent(new MissionEventArgs(MissionEventArgs.MissionEventType.Collect, player.GetMissions()[0]));
                break;
            case "news reward":
                events.InvokeNewsEvent(new NewsRewardEventArgs(null, NewsEventType.RewardClaimed, null));
                break;
            case "objective collected":
                events.InvokeObjectiveEvent(new ObjectiveEventArgs(player.GetObjectives()[0], null, ObjectiveEventArgs.ObjectiveEventType.Collect));
                break;
            case "daily reward":
                // The source picks the report: DailyReward gives the daily reward's, and the shard
                // case sends the same event type with ResourceReward for the shard's. The reward
                // itself is null and is reported as null.
                events.InvokePlayerRewardEvent(new PlayerRewardLiteralEventArgs(null, RewardSource.DailyReward));
                break;
            case "friend gift":
                events.InvokePlayerRewardEvent(new PlayerRewardCurrencyEventArgs("currency1", 5, RewardSource.FriendCollect));
                break;
            case "language":
                // Player settings are announced through a static method, not through the world's
                // events object, so the listener has to follow both.
                PlayerEvents.FirePlayerSettingEvent(new PlayerSettingStringEventArgs(PlayerSettingEventType.Language, "fr"));
                break;
            case "premium shop opened":
                events.InvokePremiumShopEvent(new PremiumShopEventArgs(PremiumShopEventTypes.OpenShop));
                break;
            case "purchase started":
                events.InvokePremiumShopEvent(new PremiumPurchaseStartedEventArgs("gem_pack", "store.gems", "shop"));
                break;
            case "rally created":
                events.InvokeRallyEvent(new RallyEventArgs(RallyEventType.Created));
                break;
            case "research completed":
                events.InvokeResearchEvent(new ResearchUpgradeEventArgs(player.GetResearch().Find(topic => topic.Subtype == "improved_farming")!, ResearchEventType.ResearchCompleted, false, null, null, 0));
                break;
            case "alliance research completed":
                // This topic is not among the player's own, and its completion is reported twice:
                // as an action of the alliance and as an upgrade. The mold sets no level, so the
                // upgrade carries 0.
                events.InvokeResearchEvent(new ResearchUpgradeEventArgs(
                    new Research(new ResearchMold { subtype = "alliance_tactics" }), ResearchEventType.ResearchCompleted, false, null, null, 0));
                break;
            case "structure completed":
                events.InvokeStructureEvent(new StructureUpgradeEventArgs(Farm(player), StructureEventType.StructureConstructionCompleted, false, null, null, 0));
                break;
            case "debris cleared instantly":
                // Debris has no report even though premium currency was paid. The instant
                // completion of the farm further down is raised with the same cost and is
                // reported, so the kind of structure makes the difference.
                events.InvokeStructureEvent(new StructureUpgradeEventArgs(
                    new Structure("structure", "debris_1"), StructureEventType.StructureInstantCompleted, true, null,
                    [new Cost("currency", "currency1", 40)], 0));
                break;
            case "trial claimed":
                events.InvokeTrialEvent(new TrialEventArgs(player.GetDailyTrials()[0], TrialEventType.Claimed));
                break;
            case "first session completed":
                events.InvokeTutorialDelegate(new TutorialEventArgs(TutorialEventType.FTUECompleted));
                break;
            case "social button":
                events.InvokeUIEvent(new SocialButtonClickEventArgs(ButtonSound.Secondary, SocialCommunityType.Discord));
                break;
            case "units discarded":
                // The report carries the total over the unit types: 4 + 6 = 10.
                events.InvokeUnitEvent(new DiscardEventArgs([new UnitSelection("spearman", 4), new UnitSelection("archer", 6)]));
                break;
            case "units produced":
                // Here each unit type has its own update, in the order of the list, and there is
                // no total.
                events.InvokeUnitProductionEvent(new ProductionQueueEventArgs(
                    new ProductionQueue("production_queue", "barracks"),
                    new List<Unit> { new("unit", "spearman"), new("unit", "archer") }, ProductionEventType.UnitsProduced, false));
                break;
            case "vip points":
                events.InvokeVipEvent(new VipEventArgs(VipEventType.VipPointsChanged));
                break;
            case "vip time":
                events.InvokeVipEvent(new VipEventArgs(VipEventType.VipTimeChanged));
                break;
            case "power changed":
                // An event that the listener must leave without a report.
                events.InvokePowerChangedEvent(new PowerEventArgs(100, 5, default, default));
                break;
            case "battle limit reset":
                // A reset with a price of 20 is reported with that price; the next case has the
                // price 0 and must stay silent.
                events.InvokeBattleChapterEvent(new BattleChapterMissionResetDailyLimitEventArgs(Chapter(player), 0, 20));
                break;
            case "free battle limit reset":
                events.InvokeBattleChapterEvent(new BattleChapterMissionResetDailyLimitEventArgs(Chapter(player), 0, 0));
                break;
            case "alliance node upgraded":
                // The node's level, 2, is sent with the upgrade. The built case expects 1 and the
                // teleported case 0, although their node has level 2 as well.
                events.InvokeTerritoryNodeEvent(new TerritoryNodeEventArgs(TerritoryNodeEventType.NodeUpgraded, Node(player.NetworkAlliance)));
                break;
            case "another alliance's node":
                // The node belongs to an alliance that is not the player's, so its upgrade is not
                // this player's to report.
                events.InvokeTerritoryNodeEvent(new TerritoryNodeEventArgs(TerritoryNodeEventType.NodeUpgraded, Node(new Alliance("alliance", "other"))));
                break;
            case "carrier upgraded":
                // The price is in currency3, and the row expects no SendHardCurrency; in these
                // rows that report appears for currency1.
                events.InvokeCarrierEvent(new CarrierUpgradeEventArgs(carrier, CarrierEventType.UpgradeCompleted, 10, [new Cost("currency", "currency3", 500)]));
                break;
            case "carrier set in a city":
                events.InvokeCarrierEvent(new CarrierCityEventArgs(carrier, player.GetHomeCity()!, CarrierEventType.CitySet));
                break;
            case "hero skill points":
                events.InvokeHeroEvent(new HeroSkillLevelEventArgs(hero, HeroSkillCategoryType.Vanquish, "charge", 2));
                break;
            case "purchase result":
                events.InvokePremiumShopEvent(new PurchasingResultEventArgs(PurchaseResultType.Success, null, "gem_pack", null, null));
                break;
            case "research started":
                events.InvokeResearchEvent(new ResearchUpgradeEventArgs(player.GetResearch().Find(topic => topic.Subtype == "improved_farming")!, ResearchEventType.ResearchStarted, false, null, null, 60));
                break;
            case "structure completed instantly with premium":
                // The cost of 40 is reported as spending, so with a minus sign, and
                // SendHardCurrency is the one report expected.
                events.InvokeStructureEvent(new StructureUpgradeEventArgs(Farm(player), StructureEventType.StructureInstantCompleted, true, null, [new Cost("currency", "currency1", 40)], 0));
                break;
            case "shard reward":
                events.InvokePlayerRewardEvent(new PlayerRewardLiteralEventArgs(null, RewardSource.ResourceReward));
                break;
            case "tutorial substep":
                events.InvokeTutorialDelegate(new TutorialChangeEventArgs(TutorialChangeEventType.SubstepAdvanced, new ClientTutorial("intro")));
                break;
            case "tutorial completed":
                events.InvokeTutorialDelegate(new TutorialChangeEventArgs(TutorialChangeEventType.Completed, new ClientTutorial("intro")));
                break;
            case "units sheltered":
                // Shelter reports the total of the quantities, 3 + 4 = 7, as the discard case
                // does.
                events.InvokeUnitEvent(new ShelterEventArgs(ShelterEventType.Sheltered, null, [new Unit("unit", "spearman") { Quantity = 3 }, new Unit("unit", "archer") { Quantity = 4 }]));
                break;
            case "units production confirmed":
                events.InvokeUnitEvent(new UnitProductionConfirmedEventArgs(new Unit("unit", "spearman"), 5, 0, false, null));
                break;
            case "vip completed a structure":
                events.InvokeVipEvent(new VipCompleteStructureEventArgs(Farm(player)));
                break;
            case "alliance node built":
                events.InvokeTerritoryNodeEvent(new TerritoryNodeEventArgs(TerritoryNodeEventType.NodeBuilt, Node(player.NetworkAlliance)));
                break;
            case "alliance node teleported":
                events.InvokeTerritoryNodeEvent(new TerritoryNodeEventArgs(TerritoryNodeEventType.NodeTeleported, Node(player.NetworkAlliance)));
                break;
            default:
                // A misspelt name must fail loudly: it would raise nothing, and a row that expects
                // no report would pass without testing anything.
                throw new ArgumentException("No such case: " + name, nameof(name));
        }

        // The event is raised above and the world's waiting work is run here, so the reports are
        // complete before the test reads them.
        world.Dispatch();
    }

    /// <summary>
    /// Gives a changed copy of Snapshot as text. A null value removes its key and another value
    /// replaces it, so a JSON null cannot be written this way. Snapshot itself stays as it is,
    /// because the text is parsed anew on each call.
    /// </summary>
    private static string With(params (string Key, JsonNode? Value)[] changes)
    {
        var snapshot = JsonNode.Parse(Snapshot)!.AsObject();
        foreach (var (key, value) in changes)
        {
            snapshot.Remove(key);
            if (value is not null)
            {
                snapshot[key] = value;
            }
        }

        return snapshot.ToJsonString();
    }

    /// <summary>
    /// The room is the alliance's for each chat case, so the cases differ in the sender and the
    /// display alone, the two things that decide whether a line is reported.
    /// </summary>
    private static ChatMessageEventArgs ChatLine(long sender, ChatDisplayType display) =>
        new(new Chat(new ChatMold { sender = sender, display = (int)display, content = "meet at the north gate" }),
            new ChatRoom(ChatRoomType.Alliance, ChatDisplayRoomType.Alliance, AllianceUid, 1));

    private static CounterEventArgs Donation(Player player)
    {
        var counter = player.GetCounter("alliance_currency_donated")!;
        // Changes the player's own counter, so that the counter and the event agree on the new
        // quantity. The 1200 passed below is the quantity in Snapshot; the donation reported is
        // the difference, 300.
        counter.Quantity = 1500;
        return new CounterEventArgs(CounterEventType.Updated, counter, 1200);
    }

    /// <summary>
    /// The position is that of the farm in Snapshot and has to move with it. The level 9 in the
    /// expected reports comes from there too.
    /// </summary>
    private static Structure Farm(Player player) => player.GetHomeCity()!.GetStructureAtPosition(4, 12)!;

    /// <summary>
    /// The fixture must hold at least one battle chapter with an instance; the rows expect its
    /// subtype to be chapter_1.
    /// </summary>
    private static BattleChapter Chapter(Player player) => player.GetBattleChapters()![0].GetInstance()!;

    /// <summary>
    /// A node of the alliance HQ's subtype, as the expected reports are HQ actions. The alliance is
    /// set afterwards and decides whether the listener counts the node as the player's.
    /// </summary>
    private static TerritoryNode Node(Alliance? alliance)
    {
        var node = new TerritoryNode(TerritoryNode.TerritoryNodeType, AllianceHQUtils.HQNodeSubtype) { Level = 2 };
        node.SetAlliance(alliance);
        return node;
    }

    /// <summary>
    /// An empty component that gives the listener an owner on a scene object.
    /// </summary>
    private sealed class Holder : Component;
}
