/*
 * Turns player, shop, advert and scene events into counts held in the milestone data. Follow
 * subscribes the handlers and remembers each source in a field; called with false, it unsubscribes
 * from those same fields. The counting handlers filter their event, then add with AdjustCounter or
 * store a level or flag with SetCounter, and a changed count is announced at once through
 * OnCounterModified. A completed headquarters goes to InitHeadquarters instead, while the alliance
 * join and the finished advert send their attribution event directly. Battle starts arrive
 * indirectly, from a follower that is fed the scene changes.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Engine.Scenes;
using Zorvikar.Platform.Adverts;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model.Shops;
using static Zorvikar.Client.Services.Milestones.AnalyticsDefines;

namespace Zorvikar.Client.Services.Milestones;

// What the listener follows while started, and how each event moves its counters.
public sealed partial class AnalyticsMMPEventListener
{
    private const string AlliancesJoinedCounter = "alliances_joined";
    /// <summary>
    /// Worked out once for the type, so a currency event only has to compare two texts.
    /// </summary>
    private static readonly string PremiumSubtype = CurrencyTypeConverter.Get(CurrencyExtensions.PremiumCurrency);
    private static readonly string AllianceCreditsSubtype = CurrencyTypeConverter.Get(CurrencyType.AllianceCredits);

    // What Start subscribed, so End takes away exactly that even when the player or alliance changed since.
    private PlayerEvents? hubEvents;
    private CurrencySet? allianceCurrencies;
    private CurrencySetEventBuffer? currencyBuffer;
    private EngineScenes? scenes;
    private IAdMediationService? adverts;

    /// <summary>
    /// Calls must alternate between on and off: a second on would attach the handlers twice and
    /// count events double, while a second off finds the sources null and at most stops the battle
    /// follower again.
    /// </summary>
    private void Follow(bool on)
    {
        if (on)
        {
            PlayerEvents.HandlePlayerEvents(events =>
            {
                // Kept from inside the callback, so the unsubscribing branch has a hub only once
                // the handlers are being attached.
                hubEvents = events;
                events.StructureEvent += OnStructureEvent;
                events.AllianceEvent += OnAllianceEvent;
                events.ChatEvent += OnChatEvent;
                events.ChallengeEvent += OnChallengeEvent;
                events.MarchEvent += OnMarchEvent;
                events.CarrierEvent += OnCarrierEvent;
                events.TerritoryNodeEvent += OnTerritoryNodeEvent;
                events.PremiumShopEvent += OnPremiumShopEvent;
            });
            if (Player.GetCurrentPlayer() is { } player)
            {
                // An alliance joined during the session counts its donations only from the next start.
                allianceCurrencies = player.HasAlliance() ? player.NetworkAlliance?.GetCurrencySet() : null;
                if (allianceCurrencies is not null)
                {
                    allianceCurrencies.CurrencyChanged += OnAllianceCurrencyChanged;
                }

                // Spending is heard through the set's event buffer; without a player or a buffer,
                // none is counted.
                currencyBuffer = player.CurrencySet.GetEventBuffer();
                if (currencyBuffer is not null)
                {
                    currencyBuffer.CurrencyChanged += OnCurrencyChanged;
                }
            }

            scenes = Engine.EngineLoop.Current?.Scenes;
            if (scenes is not null)
            {
                scenes.ActiveSceneChanged += OnSceneChanged;
            }

            adverts = GamePlatform.Services.Adverts;
            adverts.ImpressionDataReady += OnImpressionDataReady;
            return;
        }

        if (hubEvents is { } hub)
        {
            hub.StructureEvent -= OnStructureEvent;
            hub.AllianceEvent -= OnAllianceEvent;
            hub.ChatEvent -= OnChatEvent;
            hub.ChallengeEvent -= OnChallengeEvent;
            hub.MarchEvent -= OnMarchEvent;
            hub.CarrierEvent -= OnCarrierEvent;
            hub.TerritoryNodeEvent -= OnTerritoryNodeEvent;
            hub.PremiumShopEvent -= OnPremiumShopEvent;
            hubEvents = null;
        }

        if (allianceCurrencies is not null)
        {
            allianceCurrencies.CurrencyChanged -= OnAllianceCurrencyChanged;
            allianceCurrencies = null;
        }

        if (currencyBuffer is not null)
        {
            currencyBuffer.CurrencyChanged -= OnCurrencyChanged;
            currencyBuffer = null;
        }

        if (scenes is not null)
        {
            scenes.ActiveSceneChanged -= OnSceneChanged;
            scenes = null;
        }

        if (adverts is not null)
        {
            adverts.ImpressionDataReady -= OnImpressionDataReady;
            adverts = null;
        }

        // Reads the field and not Followed, so ending does not create a follower; a stopped one is
        // kept and serves the next start.
        battles?.Stop();
    }

    /// <summary>
    /// Null means no player, home city or headquarters was found; otherwise the highest level wins,
    /// so headquarters at 3 and 5 give 5.
    /// </summary>
    private static int? HeadquartersLevel()
    {
        int? highest = null;
        foreach (var structure in Player.GetCurrentPlayer()?.GetHomeCity()?.GetStructures() ?? [])
        {
            // Comparing a level with a null int? gives false, so the null test is what lets the
            // first headquarters in.
            if (StructureTypeConverter.TryGet(structure.Subtype, out var type) && type == StructureType.Headquarters
                && (highest is null || structure.GetLevel() > highest))
            {
                highest = structure.GetLevel();
            }
        }

        return highest;
    }

    public void OnStructureEvent(object? sender, StructureEventArgs args)
    {
        // The building must be a headquarters of the home city and stand at that city's highest
        // headquarters level: one finished at 4 beside another at 6 is passed over. With no player
        // or city the Contains test is null, which the comparison with true turns into a no.
        if (args.eventType == StructureEventType.StructureConstructionCompleted
            && StructureTypeConverter.TryGet(args.structure.Subtype, out var type) && type == StructureType.Headquarters
            && Player.GetCurrentPlayer()?.GetHomeCity()?.GetStructures().Contains(args.structure) == true
            && HeadquartersLevel() == args.structure.GetLevel())
        {
            InitHeadquarters();
        }
    }

    public void OnAllianceEvent(object? sender, AllianceEventArgs args)
    {
        switch (args.EventType)
        {
            case AllianceEventType.CacheClaim:
                Data.AdjustCounter(MMP_Tracking_ClaimAllianceCache, 1);
                break;
            // The order in this guard matters: SetMilestone records the name as it answers, so it
            // is asked only once the joined counter is known to be above 0. The other way round,
            // the milestone could be recorded with no event going out.
            case AllianceEventType.Join
                when Player.GetCurrentPlayer()?.GetCounter(AlliancesJoinedCounter) is { Quantity: > 0 } && Data.SetMilestone(MMP_AllianceJoin):
                GamePlatform.Services.Attribution.SendEvent(MMP_AllianceJoin, AnalyticsMMPEvents.GetAllianceJoinProperties());
                break;
        }
    }

    public void OnChatEvent(object? sender, ChatEventArgs args)
    {
        if (args.ChatEventType != ChatEventType.Chat)
        {
            return;
        }

        Data.AdjustCounter(MMP_Tracking_ChatSend, 1);
        if (args.ChatRoom.displayRoomType == Zorvikar.Client.Data.Model.Chats.ChatDisplayRoomType.Alliance)
        {
            Data.AdjustCounter(MMP_Tracking_AllianceChatSend, 1);
        }
    }

    public void OnChallengeEvent(object? sender, ChallengeEventArgs args)
    {
        // A claim without a reward or a contribution is not counted at all; the bracket lookup
        // below also needs the contribution's CoreLevel.
        if (args is not ChallengeClaimedEventArgs { challenge: { } challenge, reward: not null, contribution: { } contribution })
        {
            return;
        }

        Data.AdjustCounter(MMP_Tracking_ChallengeClaim, 1);
        // The tier is looked up for the player's bracket, so no bracket means no gold claim; tier
        // 4 is the first that counts.
        if (challenge.GetChallengeBracket(contribution.CoreLevel) is { } bracket && challenge.GetChallengeTier(bracket) > 3)
        {
            Data.AdjustCounter(MMP_Tracking_ChallengeClaimGold, 1);
        }
    }

    public void OnMarchEvent(object? sender, MarchEventArgs args)
    {
        if (args.eventType != MarchEventArgs.MarchEventType.MarchStart)
        {
            return;
        }

        switch (args.march.Intent)
        {
            // Three attack intents share one count; intents not listed in this switch move no
            // counter.
            case MarchIntent.AttackPlayerRaid or MarchIntent.AttackPlayerDestroy or MarchIntent.AttackPlayerCapture:
                Data.AdjustCounter(MMP_Tracking_PVP_MarchBegin, 1);
                break;
            case MarchIntent.AttackNpc:
                // A null Location fails the pattern, so such a march is counted as an ordinary
                // one.
                Data.AdjustCounter(args.march.Location is { RequireRally: true } ? MMP_Tracking_PVE_RallyMarchBegin : MMP_Tracking_PVE_MarchBegin, 1);
                break;
        }
    }

    public void OnCarrierEvent(object? sender, CarrierEventArgs args)
    {
        // Max throws on an empty sequence of plain numbers, hence the Count test. With carriers at
        // 2 and 5, an upgrade of the first to 3 stores 5 again, which SetCounter ignores.
        if (args.EventType == CarrierEventType.UpgradeCompleted && Player.GetCurrentPlayer()?.GetMarchCarriers() is { Count: > 0 } carriers)
        {
            Data.SetCounter(MMP_Tracking_PellanLevel, carriers.Max(carrier => carrier.GetLevel()));
        }
    }

    public void OnTerritoryNodeEvent(object? sender, TerritoryNodeEventArgs args)
    {
        switch (args.EventType)
        {
            case TerritoryNodeEventType.NodeUpgraded:
                Data.AdjustCounter(MMP_Tracking_AllianceHeadQuartersUpgrade, 1);
                break;
            case TerritoryNodeEventType.NodeReinforced:
                Data.AdjustCounter(MMP_Tracking_AllianceHeadQuartersReinforce, 1);
                break;
        }
    }

    public void OnPremiumShopEvent(object? sender, PremiumShopEventArgs args)
    {
        if (args is not PurchasingResultEventArgs { resultType: PurchaseResultType.Success } result)
        {
            return;
        }

        Data.AdjustCounter(MMP_Tracking_Purchases, 1);
        // A battle pass moves both purchase counts; a result with no purchase object compares as
        // unequal and moves only the first.
        if (result.purchase?.GetPurchaseType() == PurchaseType.BattlePass)
        {
            Data.AdjustCounter(MMP_Tracking_BattlePassPurchases, 1);
        }
    }

    public void OnAllianceCurrencyChanged(object? sender, ValueChangeEventArgs args)
    {
        if (sender is Currency { Subtype: { } subtype } && subtype == AllianceCreditsSubtype && args.change > 0)
        {
            // Stored as a flag: gains of 20 and then 30 both leave 1, and the second returns early
            // from SetCounter without marking the data dirty or announcing a change.
            Data.SetCounter(MMP_Tracking_AllianceHeadQuartersDonation, 1);
        }
    }

    public void OnCurrencyChanged(object? sender, CurrencyChangeBufferedEventArgs args)
    {
        if (args.subtype == PremiumSubtype && args.change < 0)
        {
            // The change is negative here, so its sign is turned: with 40 already counted, a
            // change of -30 stores 70.
            Data.AdjustCounter(MMP_Tracking_HC_Spend, -args.change);
        }
    }

    public void OnImpressionDataReady(object? sender, AdImpressionEventArgs impression)
    {
        // AdjustCounter raises OnCounterModified before it returns, so its subscribers run ahead
        // of the event sent below.
        Data.AdjustCounter(MMP_Tracking_AdView, 1);
        GamePlatform.Services.Attribution.SendEvent(MMP_AdCompleted, AnalyticsMMPEvents.GetAdCompletedProperties(impression));
    }

    private IBattleFollower? battles;

    /// <summary>Makes the follower of the battle scenes' carrier battles; none is followed without it.</summary>
    public BattleFollowerFactory? Battles { get; init; }

    /// <summary>
    /// Made at the first scene change and then reused; without a factory it stays null and scene
    /// changes are dropped.
    /// </summary>
    private IBattleFollower? Followed => battles ??= Battles?.Invoke(_ => OnBattleStart(), null);

    public void OnSceneChanged(Scene previous, Scene next) => Followed?.OnSceneChanged(previous, next);

    public void OnBattleStart()
    {
        // Both tests are needed: OnLastMissionOfChapter stops at the last but one completion, so
        // it would still pass with the whole chapter done, and the count of completed chapters
        // rules that out.
        if (Player.GetCurrentPlayer() is { } player && GetMiniGameChapter(player) == 0 && OnLastMissionOfChapter(player, 0))
        {
            Data.AdjustCounter(MMP_Tracking_MiniGameCampaignChapter, 1);
        }
    }

    /// <summary>Whether the player has completed all but the last mission of that chapter; a one-mission chapter never is.</summary>
    public static bool OnLastMissionOfChapter(Player? player, int currentChapter)
    {
        if (player is null || Chapters(player).FirstOrDefault(chapter => chapter.GetChapterIndex() == currentChapter) is not { } chapter)
        {
            return false;
        }

        int completed = 0;
        // The number of completions to reach, not an index: with three missions it is 2, so the
        // second completed mission answers true. With one mission it is 0, which a count starting
        // at 1 never equals.
        int last = chapter.GetMissions().Count - 1;
        foreach (BattleChapterMission mission in chapter.GetMissions())
        {
            // Looked at only when a mission counts, so a chapter whose one mission is not yet done is not on its last.
            if (mission.TotalCompleted >= 1 && ++completed == last)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Counts completed chapters wherever they stand in the list, so a later one alone also gives
    /// 1. TrueForAll holds on an empty list, so a chapter without missions counts as completed.
    /// </summary>
    private static int GetMiniGameChapter(Player player) =>
        Chapters(player).Count(chapter => chapter.GetMissions().TrueForAll(mission => mission.TotalCompleted >= 1));

    /// <summary>
    /// Runs lazily, so a search that stops at its match does not fetch the chapters after it. A
    /// null list yields nothing, and entries without an instance are skipped.
    /// </summary>
    private static IEnumerable<BattleChapter> Chapters(Player player)
    {
        foreach (var lazy in player.GetBattleChapters() ?? [])
        {
            if (lazy.GetInstance() is { } chapter)
            {
                yield return chapter;
            }
        }
    }
}
