/*
 * Turns counter changes into milestone events. The constructor subscribes to the data's change
 * event, builds the trigger table and, given an owner, starts the saving loop. Start waits for the
 * stored data to load, then switches Follow on, takes in the headquarters level and checks the
 * whole table. From then on a changed counter comes back through OnCounterModified to
 * ValidateTriggers, which tries the triggers on that counter. The whole table is checked once more
 * when tracking is allowed, for what was reached before the attribution service ran.
 */
using System.Collections;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Events.Systems;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Engine;
using Zorvikar.Engine.Scenes;
using static Zorvikar.Client.Services.Milestones.AnalyticsDefines;

namespace Zorvikar.Client.Services.Milestones;

/// <summary>
/// Counts, on the device, the early actions behind the attribution milestones and sends each milestone once
/// per installation, in the same call that raised its counter. The counts and the milestones sent live in a
/// file that is saved every two seconds while something changed; they carry over from session to session.
/// </summary>
public sealed partial class AnalyticsMMPEventListener : SystemEventListener
{
    private readonly AnalyticsMMPDataHandler stateHandler;
    private readonly List<AnalyticsMMPMilestoneTrigger> triggers;
    /// <summary>
    /// True from a Start that found the data loaded until the next End. A Start still waiting for
    /// the load leaves it false.
    /// </summary>
    private bool started;

    public AnalyticsMMPEventListener(Component? owner)
        : this(owner, new AnalyticsMMPDataHandler(Engine.Runtime.Application.PersistentDataPath))
    {
    }

    /// <summary>For a caller that brings its own data handler, as a test does with its own folder and disk work.</summary>
    internal AnalyticsMMPEventListener(Component? owner, AnalyticsMMPDataHandler stateHandler)
        : base(owner)
    {
        this.stateHandler = stateHandler;
        // Subscribed here and not in Start, so an End followed by another Start does not add a
        // second handler, which would check the triggers twice for one change.
        stateHandler.GetData().OnCounterModified += OnCounterModified;
        // Without an owner no periodic save runs, and saving is left to whoever holds the handler.
        owner?.StartRoutine(SaveRoutine());
        triggers = InitTriggers();
    }

    public AnalyticsMMPDataHandler StateHandler => stateHandler;

    public IReadOnlyList<AnalyticsMMPMilestoneTrigger> Triggers => triggers;

    private AnalyticsMMPData Data => stateHandler.GetData();

    public override void Start()
    {
        if (started)
        {
            LogUtils.LogError("MMP: Listener added multiple times");
            return;
        }

        if (!stateHandler.IsReady())
        {
            // Removing the handler first keeps a single subscription when Start is called again
            // during the load. With two, the load would run Start twice and the second run would
            // log the error above.
            stateHandler.OnDataLoaded -= OnDataLoaded;
            stateHandler.OnDataLoaded += OnDataLoaded;
            return;
        }

        // Has to be true before the consent callback is registered below: OnTrackingAllowed does
        // nothing while it is false, so a callback that came at once would be lost.
        started = true;
        Follow(true);
        InitHeadquarters();
        // Null checks the whole table, so a count carried over from an earlier session, past its
        // threshold but unsent, gets its chance without a new change.
        ValidateTriggers(null);

        // The attribution service starts only once tracking is allowed; what was reached before goes out then.
        EngineLegalConsentProvider.OnDataTrackingConsent(OnTrackingAllowed);
    }

    public override void End()
    {
        // Calls off a Start that still waits for the load, which would otherwise start the
        // listener after its end.
        stateHandler.OnDataLoaded -= OnDataLoaded;
        if (!started)
        {
            return;
        }

        started = false;
        Follow(false);
    }

    public void ValidateTriggers(string? counterKey)
    {
        if (!stateHandler.IsReady())
        {
            LogUtils.LogError("MMP: Not ready to validate triggers");
            return;
        }

        // Without a player nothing is sent or recorded, so the milestones stay open for a later
        // pass.
        if (Player.GetCurrentPlayer() is null)
        {
            return;
        }

        foreach (AnalyticsMMPMilestoneTrigger trigger in triggers)
        {
            // One change can pass several thresholds: with the service running, hard currency
            // spending that goes from 40 to 120 sends the 50 and the 100 milestone in this pass
            // and leaves 500 open. Thresholds passed earlier are tried again too, and Trigger
            // turns them away because their milestone is recorded.
            if (string.IsNullOrEmpty(counterKey) || trigger.counterKey == counterKey)
            {
                trigger.Trigger(Data);
            }
        }
    }

    /// <summary>The home city's highest headquarters level; nothing without a home city or a headquarters.</summary>
    public void InitHeadquarters()
    {
        if (HeadquartersLevel() is { } level)
        {
            // Written as the level itself, not as an increase, so repeating it at a later Start
            // does not count the same level twice.
            Data.SetCounter(MMP_Tracking_HeadQuartersLevel, level);
        }
    }

    private void OnDataLoaded(AnalyticsMMPData loaded)
    {
        stateHandler.OnDataLoaded -= OnDataLoaded;
        Start();
    }

    private void OnTrackingAllowed()
    {
        // The consent callback stays registered after End, so it can reach a stopped listener,
        // which then sends nothing.
        if (started)
        {
            ValidateTriggers(null);
        }
    }

    /// <summary>
    /// The value is not passed on, because Trigger reads the counter from the data itself.
    /// </summary>
    private void OnCounterModified(string key, long value) => ValidateTriggers(key);

    private IEnumerator SaveRoutine()
    {
        while (true)
        {
            yield return EngineUtils.WaitTwoSeconds;
            stateHandler.Save();
        }
    }

    /// <summary>
    /// Milestones reached in the same pass go out in the order of these rows. A row without a
    /// number has threshold 1, so the first count sends it. The milestone key is what gets recorded
    /// as sent, so it must differ from row to row: two rows sharing one would send a single event
    /// between them.
    /// </summary>
    private static List<AnalyticsMMPMilestoneTrigger> InitTriggers() =>
    [
        new(MMP_Tracking_HeadQuartersLevel, 3, MMP_HeadQuartersLevel_3, AnalyticsMMPEvents.GetHeadquartersEventProperties),
        new(MMP_Tracking_HeadQuartersLevel, 5, MMP_HeadQuartersLevel_5, AnalyticsMMPEvents.GetHeadquartersEventProperties),
        new(MMP_Tracking_HeadQuartersLevel, 7, MMP_HeadQuartersLevel_7, AnalyticsMMPEvents.GetHeadquartersEventProperties),
        new(MMP_Tracking_HeadQuartersLevel, 10, MMP_HeadQuartersLevel_10, AnalyticsMMPEvents.GetHeadquartersEventProperties),
        new(MMP_Tracking_HC_Spend, 50, MMP_HC_Spend50, AnalyticsMMPEvents.GetHardCurrencySpendProperties),
        new(MMP_Tracking_HC_Spend, 100, MMP_HC_Spend100, AnalyticsMMPEvents.GetHardCurrencySpendProperties),
        new(MMP_Tracking_HC_Spend, 500, MMP_HC_Spend500, AnalyticsMMPEvents.GetHardCurrencySpendProperties),
        new(MMP_Tracking_AdView, 1, MMP_AdView, AnalyticsMMPEvents.GetAdViewProperties),
        new(MMP_Tracking_AdView, 5, MMP_AdView_5, AnalyticsMMPEvents.GetAdViewProperties),
        new(MMP_Tracking_AdView, 10, MMP_AdView_10, AnalyticsMMPEvents.GetAdViewProperties),
        new(MMP_Tracking_AdView, 15, MMP_AdView_15, AnalyticsMMPEvents.GetAdViewProperties),
        new(MMP_Tracking_AdView, 20, MMP_AdView_20, AnalyticsMMPEvents.GetAdViewProperties),
        new(MMP_Tracking_AdView, 25, MMP_AdView_25, AnalyticsMMPEvents.GetAdViewProperties),
        new(MMP_Tracking_AdView, 30, MMP_AdView_30, AnalyticsMMPEvents.GetAdViewProperties),
        new(MMP_Tracking_AllianceHeadQuartersDonation, MMP_AllianceHeadQuartersDonation, AnalyticsMMPEvents.GetAllianceHeadquartersDonationProperties),
        new(MMP_Tracking_AllianceHeadQuartersReinforce, MMP_AllianceHeadQuartersReinforce, AnalyticsMMPEvents.GetAllianceHeadquartersReinforceProperties),
        new(MMP_Tracking_AllianceHeadQuartersUpgrade, MMP_AllianceHeadQuartersUpgrade, AnalyticsMMPEvents.GetAllianceHeadquartersUpgradeProperties),
        new(MMP_Tracking_ClaimAllianceCache, MMP_ClaimAllianceCache, AnalyticsMMPEvents.GetAllianceCacheClaimProperties),
        new(MMP_Tracking_ChallengeClaim, MMP_ChallengeClaim, AnalyticsMMPEvents.GetChallengeClaimProperties),
        new(MMP_Tracking_ChallengeClaimGold, MMP_ChallengeClaimGold, AnalyticsMMPEvents.GetChallengeGoldClaimProperties),
        new(MMP_Tracking_PellanLevel, 3, MMP_PellanLevelUp3, AnalyticsMMPEvents.GetPellanLevelUpProperties),
        new(MMP_Tracking_ChatSend, MMP_ChatSend, AnalyticsMMPEvents.GetChatSendProperties),
        new(MMP_Tracking_AllianceChatSend, MMP_ChatSendAlliance, AnalyticsMMPEvents.GetAllianceChatSendProperties),
        new(MMP_Tracking_MiniGameCampaignChapter, MMP_MiniGameCampaignChapter_1, AnalyticsMMPEvents.GetMiniGameCampaignProperties),
        new(MMP_Tracking_PVE_MarchBegin, MMP_PVE_MarchBegin, AnalyticsMMPEvents.GetPVEMarchBeginProperties),
        new(MMP_Tracking_PVE_RallyMarchBegin, MMP_PVE_RallyMarchBegin, AnalyticsMMPEvents.GetPVERallyMarchBeginProperties),
        new(MMP_Tracking_PVP_MarchBegin, MMP_PVP_MarchBegin, AnalyticsMMPEvents.GetPVPMarchBeginProperties),
        new(MMP_Tracking_Purchases, 1, MMP_IAP_FirstPurchase, AnalyticsMMPEvents.GetPurchaseProperties),
        new(MMP_Tracking_Purchases, 2, MMP_IAP_SecondPurchase, AnalyticsMMPEvents.GetPurchaseProperties),
        new(MMP_Tracking_Purchases, 5, MMP_IAP_Purchase_5, AnalyticsMMPEvents.GetPurchaseProperties),
        new(MMP_Tracking_Purchases, 10, MMP_IAP_Purchase_10, AnalyticsMMPEvents.GetPurchaseProperties),
        new(MMP_Tracking_BattlePassPurchases, MMP_IAP_PurchaseBattlePass, AnalyticsMMPEvents.GetPurchaseProperties),
    ];
}
