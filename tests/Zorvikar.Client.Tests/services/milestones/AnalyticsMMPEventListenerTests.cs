using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Features.Settings;
using Zorvikar.Client.Features.Shop.Purchasing;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Services.Milestones;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Platform;
using Zorvikar.Platform.Adverts;
using Zorvikar.Platform.Attribution;

namespace Zorvikar.Client.Tests.Services.Milestones;

public sealed class AnalyticsMMPEventListenerTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new();
    /// <summary>
    /// Captured by a field initialiser, which runs before the constructor body replaces the
    /// services, so Dispose has the earlier set to restore. The constructor changes just
    /// Attribution in a copy of it.
    /// </summary>
    private readonly PlatformServices previous = GamePlatform.Services;
    private readonly AttributionStandIn attribution = new(NullPlatformLog.Instance);
    /// <summary>
    /// Initialisers run in textual order, so the engine has been started before this scene object
    /// is created.
    /// </summary>
    private readonly Holder owner = new SceneObject("Owner").AddComponent<Holder>();
    /// <summary>
    /// Filled by Start(), so that Dispose can end each listener a test made. The restart test also
    /// reaches its first listener through it.
    /// </summary>
    private readonly List<AnalyticsMMPEventListener> listeners = [];

    public AnalyticsMMPEventListenerTests()
    {
        GamePlatform.SetServices(previous with { Attribution = attribution });
    }

    private string Folder => engine.DataFolder;

    private string FilePath => Path.Combine(Folder, AnalyticsMMPDataHandler.fileName);

    /// <summary>
    /// Tears down in reverse order of set-up: listeners end while the platform services and the
    /// world are still there, and the engine goes last. The restart test has already ended its
    /// first listener, so End() is called twice on that one and has to tolerate it.
    /// </summary>
    public void Dispose()
    {
        foreach (AnalyticsMMPEventListener listener in listeners)
        {
            listener.End();
        }

        GamePlatform.SetServices(previous);
        world.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// Level 10 passes the thresholds 3, 5, 7 and 10 in one go, so one start sends four events in
    /// ascending order. The to_level property is the level the player has, 10 in each, not the
    /// threshold that was passed. No dispatch follows Start(), so the events must go out during the
    /// call.
    /// </summary>
    [Fact]
    public void WithoutAFileAPlayerAtHeadquartersTenReachesTheFourLevelMilestonesInOrder()
    {
        AttributionStarted();
        Login(headquarters: 10);

        Start();

        Assert.Equal(
            [
                "headquarters_level_3(object_type=building, object_name=headquarters, action=upgrade, to_level=10)",
                "headquarters_level_5(object_type=building, object_name=headquarters, action=upgrade, to_level=10)",
                "headquarters_level_7(object_type=building, object_name=headquarters, action=upgrade, to_level=10)",
                "headquarters_level_10(object_type=building, object_name=headquarters, action=upgrade, to_level=10)",
            ],
            Sent());
    }

    /// <summary>
    /// Negative changes of currency1 add up as spending: 30 stays below 50, then 30 + 25 = 55
    /// passes it, and the amount sent is that total, not the threshold. The gain of 400 must not
    /// lower the running sum, and the 900 taken from currency3 must not count towards it.
    /// </summary>
    [Fact]
    public void SpendingThirtyThenTwentyFivePremiumReachesFiftyOnTheSecondSpendAndGainsChangeNothing()
    {
        AttributionStarted();
        Login();
        AnalyticsMMPEventListener listener = Start();

        listener.OnCurrencyChanged(null, Change("currency1", -30));
        listener.OnCurrencyChanged(null, Change("currency1", 400));
        listener.OnCurrencyChanged(null, Change("currency3", -900));
        Assert.Empty(Sent());
        listener.OnCurrencyChanged(null, Change("currency1", -25));

        Assert.Equal(["hc_spend_50(object_type=currency, object_name=currency1, action=spent, amount=55)"], Sent());
    }

    /// <summary>
    /// Results other than Success leave the purchase count alone, so the fourth attempt is the
    /// second purchase. That one also counts as the first pass, which has a count of its own; hence
    /// amount=2 and amount=1 from the same event, with the general milestone first.
    /// </summary>
    [Fact]
    public void ASecondPurchaseThatIsTheFirstPassSendsTheSecondPurchaseThenThePass()
    {
        AttributionStarted();
        Login();
        Start();

        Purchase(new Purchase("purchase", "gems") { Style = 0 }, PurchaseResultType.Success);
        Purchase(new Purchase("purchase", "gems") { Style = 0 }, PurchaseResultType.VerificationFailed);
        Purchase(new Purchase("purchase", "gems") { Style = 0 }, PurchaseResultType.PurchaseFailed);
        Purchase(new Purchase("purchase", "season") { Style = 10 }, PurchaseResultType.Success);

        Assert.Equal(
            ["iap_first_purchase(action=purchased, amount=1)", "iap_second_purchase(action=purchased, amount=2)", "iap_purchase_battle_pass(action=purchased, amount=1)"],
            Sent());
    }

    /// <summary>
    /// The second join shows the guard within one listener, the third the guard across listeners.
    /// The save between them puts the milestone in the file before the second listener starts on
    /// the same folder.
    /// </summary>
    [Fact]
    public void JoiningAnAllianceIsSentOncePerInstallationEvenAfterARestart()
    {
        AttributionStarted();
        Player player = Login();
        Start();

        JoinAlliance(player);
        JoinAlliance(player);
        SaveAfterTwoSeconds();
        listeners[0].End();
        Start();
        JoinAlliance(player);

        Assert.Equal(["alliance_join(object_type=alliance, object_name=player, action=joined)"], Sent());
    }

    [Fact]
    public void ALegacyFileIsConvertedAndTheNextSaveWritesTheCurrentForm()
    {
        // Covers each kind of legacy value: true becomes a milestone, false is dropped, a number
        // becomes a counter, and the text value is reported as an error without stopping the rest
        // of the conversion. The file has to exist before Start() creates the handler and the
        // listener.
        File.WriteAllText(FilePath, """{"headquarters_level_3": true, "chat_send": false, "headquartersLevel": 4, "note": "x"}""");
        AttributionStarted();
        Login();

        AnalyticsMMPEventListener listener = Start();
        // No event is raised before this save, yet the file is rewritten, so the conversion itself
        // has to leave the state needing a save.
        SaveAfterTwoSeconds();

        Assert.Equal(["headquarters_level_3"], listener.StateHandler.GetData().Milestones);
        Assert.Equal(4, listener.StateHandler.GetData().GetCounter("headquartersLevel"));
        Assert.Contains(world.Log.Errors, line => line.Contains("MMP Data does not match legacy format", StringComparison.Ordinal));
        Assert.Equal("""{"counters":{"headquartersLevel":4},"milestones":["headquarters_level_3"]}""", File.ReadAllText(FilePath));
    }

    /// <summary>
    /// headquartersLevel is set when the listener starts and chatsSent by the later event, which
    /// gives their order in the file. adView is adjusted by 0, stays at zero and is left out.
    /// Comparing bytes also rules out a byte order mark or extra whitespace, which a text
    /// comparison could miss.
    /// </summary>
    [Fact]
    public void TheFileHoldsTheCountersInTheirFirstOrderAboveZeroThenTheMilestonesAsSent()
    {
        AttributionStarted();
        Login(headquarters: 3);
        AnalyticsMMPEventListener listener = Start();

        world.Events.InvokeChatEvent(new ChatEventArgs(new ChatRoom(ChatRoomType.Realm, ChatDisplayRoomType.HomeRealm, 1, 1), ChatEventType.Chat));
        world.Dispatch();
        listener.StateHandler.GetData().AdjustCounter("adView", 0);
        SaveAfterTwoSeconds();

        Assert.Equal(
            Encoding.UTF8.GetBytes("""{"counters":{"headquartersLevel":3,"chatsSent":1},"milestones":["headquarters_level_3","chat_send"]}"""),
            File.ReadAllBytes(FilePath));
    }

    /// <summary>
    /// At start neither consent nor attribution is there, so level 3 is reached but must not be
    /// recorded as a milestone; recorded unsent, it would be taken for a repeat later. Granting
    /// data tracking then sends it without a further game event, even with ad tracking refused.
    /// </summary>
    [Fact]
    public void AMilestoneReachedBeforeTrackingWasAllowedIsSentOnceItIs()
    {
        var consent = new SceneObject("Consent").AddComponent<ZorvikConsentProvider>();
        world.Game.SetLegalConsentProvider(consent);
        Login(headquarters: 3);
        AnalyticsMMPEventListener listener = Start();
        Assert.Empty(listener.StateHandler.GetData().Milestones);

        AttributionStarted();
        consent.Grant(true, dataTracking: true, adTracking: false, age: 30);

        Assert.Equal(["headquarters_level_3(object_type=building, object_name=headquarters, action=upgrade, to_level=3)"], Sent());
    }

    [Fact]
    public void AFailedWriteLeavesTheStateUnsavedSoTheNextSaveWritesItWithoutAnotherChange()
    {
        // The folder does not exist yet, so the first write fails. The state must stay dirty, so
        // that the second wait writes it once the folder is there, although nothing has changed in
        // between.
        string folder = Path.Combine(Folder, "not_yet");
        AttributionStarted();
        Login(headquarters: 3);
        AnalyticsMMPEventListener listener = Start(folder);

        SaveAfterTwoSeconds();
        Assert.True(listener.StateHandler.GetData().IsDirty());
        Directory.CreateDirectory(folder);
        SaveAfterTwoSeconds();

        Assert.Equal("""{"counters":{"headquartersLevel":3},"milestones":["headquarters_level_3"]}""", File.ReadAllText(Path.Combine(folder, AnalyticsMMPDataHandler.fileName)));
    }

    [Fact]
    public void StartingTwiceLogsOnceAndCountsEachEventOnce()
    {
        AttributionStarted();
        Login();
        AnalyticsMMPEventListener listener = Start();

        // The second call must log an error and add no further subscription; otherwise the single
        // chat message below would be counted as 2. A message in an alliance room raises both the
        // general and the alliance counter.
        listener.Start();
        world.Events.InvokeChatEvent(new ChatEventArgs(new ChatRoom(ChatRoomType.Alliance, ChatDisplayRoomType.Alliance, 1, 1), ChatEventType.Chat));
        world.Dispatch();

        Assert.Single(world.Log.Errors, line => line.Contains("MMP: Listener added multiple times", StringComparison.Ordinal));
        Assert.Equal(1, listener.StateHandler.GetData().GetCounter("chatsSent"));
        Assert.Equal(1, listener.StateHandler.GetData().GetCounter("allianceChatsSent"));
    }

    /// <summary>
    /// Each row lists total_completed for the missions in order. [1, 0] and [1, 1, 0] leave just
    /// the last one open. [1, 0, 0] leaves two open and [1] none. [0] is the special case: the sole
    /// mission is open, but with no finished mission before it the answer is false.
    /// </summary>
    [Theory]
    [InlineData("[1, 0]", true)]
    [InlineData("[1, 1, 0]", true)]
    [InlineData("[1, 0, 0]", false)]
    [InlineData("[0]", false)]
    [InlineData("[1]", false)]
    public void OnlyAChapterWithAllButItsLastMissionDoneStandsOnItsLastMission(string completed, bool onLast)
    {
        // Mission subtypes count from 1, so index 0 becomes chapter_1_mission_1. The doubled
        // dollar sign makes single braces plain JSON and double braces the inserted values.
        var missions = JsonNode.Parse(completed)!.AsArray()
            .Select((done, index) => JsonNode.Parse($$"""{"subtype": "chapter_1_mission_{{index + 1}}", "total_completed": {{done}}}"""))
            .ToArray();
        Player player = world.Login(PlayerWorld.SnapshotWith(("battle_chapters", new JsonArray(new JsonObject { ["subtype"] = "chapter_1", ["missions"] = new JsonArray(missions) }))));

        Assert.Equal(onLast, AnalyticsMMPEventListener.OnLastMissionOfChapter(player, 0));
    }

    [Fact]
    public void AnAdvertsRevenueIsWrittenTheSameUnderADecimalCommaCulture()
    {
        // German formatting would write 0.5 as "0,5", so the expected "0.5" proves that the
        // current culture is not used. The culture is put back in the finally block even if the
        // assertion fails, so it does not affect tests that run afterwards.
        CultureInfo culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var properties = AnalyticsMMPEvents.GetAdCompletedProperties(new AdImpressionEventArgs("network", "unit", "rewarded", 0.5));

            Assert.Equal(new KeyValuePair<string, string?>("value", "0.5"), properties[^1]);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// Most tests call this before starting the listener, so that milestones already reached at
    /// start can be sent at once. The consent test calls it late on purpose.
    /// </summary>
    private void AttributionStarted()
    {
        attribution.Initialize("test-developer-key");
        attribution.Start();
    }

    /// <summary>
    /// With headquarters at 0 the home city has no structures, so no level milestone is reached; a
    /// positive value adds one headquarters building at that level. SceneInit and Dispatch run
    /// here, before a listener exists, so that events caused by the login are not counted by it.
    /// </summary>
    private Player Login(int headquarters = 0)
    {
        var structures = headquarters > 0
            ? $$"""[{"subtype": "headquarters", "uid": 30001, "level": {{headquarters}}, "x": 1, "y": 1, "width": 3, "height": 3}]"""
            : "[]";
        Player player = world.Login(PlayerWorld.SnapshotWith(
            ("cities", JsonNode.Parse($$"""[{"subtype": "home", "uid": 20, "x": 100, "y": 100, "width": 20, "height": 20, "structures": {{structures}}}]""")),
            ("counters", JsonNode.Parse("""[{"subtype": "alliances_joined", "quantity": 1}]"""))));
        world.Session.SceneInit();
        world.Dispatch();
        return player;
    }

    /// <summary>
    /// The handler is given a runner that does its file work inline, so a write has finished by the
    /// time the engine step that caused it returns. The listener is put in the list before it
    /// starts, so Dispose ends it even if Start() throws.
    /// </summary>
    private AnalyticsMMPEventListener Start(string? folder = null)
    {
        var listener = new AnalyticsMMPEventListener(owner, new AnalyticsMMPDataHandler(folder ?? Folder, work => work()));
        listeners.Add(listener);
        world.Dispatch();
        listener.Start();
        return listener;
    }

    /// <summary>
    /// Steps 2.1 s, a little beyond the two-second save delay, so the result does not hang on
    /// landing exactly on the limit.
    /// </summary>
    private void SaveAfterTwoSeconds()
    {
        engine.StepFor(2.1);
        world.Dispatch();
    }

    private void Purchase(Purchase purchase, PurchaseResultType result)
    {
        world.Events.InvokePremiumShopEvent(new PurchasingResultEventArgs(result, null, purchase.Subtype, purchase, null));
        world.Dispatch();
    }

    private void JoinAlliance(Player player)
    {
        world.Events.InvokeAllianceEvent(new AllianceEventArgs(player.NetworkAlliance, AllianceEventType.Join));
        world.Dispatch();
    }

    /// <summary>
    /// A negative change is spending and a positive one a gain.
    /// </summary>
    private static CurrencyChangeBufferedEventArgs Change(string subtype, long change) => new(CurrencySource.Default, subtype, change, 0);

    /// <summary>
    /// Flattens each recorded event to name(key=value, ...), so that one list comparison covers the
    /// names, the order of the properties and the order of sending.
    /// </summary>
    private List<string> Sent() =>
        attribution.Events.Select(sent => sent.Name + "(" + string.Join(", ", sent.Values.Select(value => value.Key + "=" + value.Value)) + ")").ToList();

    /// <summary>
    /// A component without behaviour, there because the listener's constructor takes an owner.
    /// </summary>
    private sealed class Holder : Component;
}
