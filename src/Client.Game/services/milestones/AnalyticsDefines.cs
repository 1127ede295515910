/*
 * Supplies the fixed texts under which progress is stored and reported. The MMP_Tracking_
 * constants name the counters that the event handlers pass to AdjustCounter and SetCounter; the
 * other constants name events, for SetMilestone to record or the attribution service to receive.
 * Counter keys and recorded milestones are written to the device as text, so a changed value no
 * longer matches what is stored there: GetCounter then answers 0, and a milestone already sent is
 * not found under its new name.
 */
namespace Zorvikar.Client.Services.Milestones;

/// <summary>
/// The texts of the attribution milestones: the counter keys the device keeps in "mmp_tracking.json", and
/// the event names, which are also the milestones' names in that file.
/// </summary>
public static class AnalyticsDefines
{
    public const string MMP_Tracking_HeadQuartersLevel = "headquartersLevel";
    /// <summary>
    /// Grows by the size of each drop in premium currency; gains leave it alone.
    /// </summary>
    public const string MMP_Tracking_HC_Spend = "hardCurrencySpent";
    public const string MMP_Tracking_Purchases = "purchases";
    public const string MMP_Tracking_BattlePassPurchases = "battlePassPurchases";
    /// <summary>
    /// Holds a level, not a tally: the highest carrier level, stored over the old value when an
    /// upgrade completes.
    /// </summary>
    public const string MMP_Tracking_PellanLevel = "pellanLevel";
    public const string MMP_Tracking_ChatSend = "chatsSent";
    /// <summary>
    /// Moves together with the general chat count, so one alliance message adds 1 to each.
    /// </summary>
    public const string MMP_Tracking_AllianceChatSend = "allianceChatsSent";
    public const string MMP_Tracking_ChallengeClaim = "challengesClaimed";
    /// <summary>
    /// Counts claims of a tier above 3, which add to challengesClaimed as well.
    /// </summary>
    public const string MMP_Tracking_ChallengeClaimGold = "challengesClaimedGold";
    public const string MMP_Tracking_PVP_MarchBegin = "pvpMarches";
    public const string MMP_Tracking_PVE_MarchBegin = "pveMarches";
    /// <summary>
    /// A rally march adds here and not to pveMarches.
    /// </summary>
    public const string MMP_Tracking_PVE_RallyMarchBegin = "pveRallyMarches";
    public const string MMP_Tracking_MiniGameCampaignChapter = "minigameCampaignChapter";
    public const string MMP_Tracking_ClaimAllianceCache = "claimAllianceCaches";
    public const string MMP_Tracking_AllianceHeadQuartersUpgrade = "allianceHeadquartersUpgrade";
    public const string MMP_Tracking_AllianceHeadQuartersReinforce = "allianceHeadquartersReinforce";
    public const string MMP_Tracking_AllianceHeadQuartersDonation = "allianceHeadquartersDonation";
    public const string MMP_Tracking_AdView = "adView";

    public const string MMP_HeadQuartersLevel_3 = "headquarters_level_3";
    public const string MMP_HeadQuartersLevel_5 = "headquarters_level_5";
    public const string MMP_HeadQuartersLevel_7 = "headquarters_level_7";
    public const string MMP_HeadQuartersLevel_10 = "headquarters_level_10";
    public const string MMP_HC_Spend50 = "hc_spend_50";
    public const string MMP_HC_Spend100 = "hc_spend_100";
    public const string MMP_HC_Spend500 = "hc_spend_500";
    public const string MMP_AdView = "ad_view";
    public const string MMP_AdView_5 = "ad_view_5";
    public const string MMP_AdView_10 = "ad_view_10";
    public const string MMP_AdView_15 = "ad_view_15";
    public const string MMP_AdView_20 = "ad_view_20";
    public const string MMP_AdView_25 = "ad_view_25";
    public const string MMP_AdView_30 = "ad_view_30";
    public const string MMP_AllianceHeadQuartersDonation = "alliance_hq_donation";
    public const string MMP_AllianceHeadQuartersReinforce = "alliance_hq_reinforce";
    public const string MMP_AllianceHeadQuartersUpgrade = "alliance_hq_upgrade";
    public const string MMP_ClaimAllianceCache = "claim_alliance_cache";
    public const string MMP_ChallengeClaim = "challenge_claim";
    public const string MMP_ChallengeClaimGold = "challenge_claim_gold";
    public const string MMP_PellanLevelUp3 = "pellan_level_up_3";
    public const string MMP_ChatSend = "chat_send";
    public const string MMP_ChatSendAlliance = "chat_send_alliance";
    public const string MMP_MiniGameCampaignChapter_1 = "minigame_campaign_chapter_1";
    public const string MMP_PVE_MarchBegin = "pve_march_begin";
    public const string MMP_PVE_RallyMarchBegin = "pve_rally_march_begin";
    public const string MMP_PVP_MarchBegin = "pvp_march_begin";
    public const string MMP_IAP_FirstPurchase = "iap_first_purchase";
    public const string MMP_IAP_SecondPurchase = "iap_second_purchase";
    public const string MMP_IAP_Purchase_5 = "iap_5_purchase";
    public const string MMP_IAP_Purchase_10 = "iap_10_purchase";
    public const string MMP_IAP_PurchaseBattlePass = "iap_purchase_battle_pass";
    /// <summary>
    /// The join is checked against a counter of the player's, not one from this class.
    /// </summary>
    public const string MMP_AllianceJoin = "alliance_join";
    /// <summary>
    /// Sent at each advert impression without SetMilestone, so the sending handler records no
    /// milestone for it.
    /// </summary>
    public const string MMP_AdCompleted = "ad_completed";
}
