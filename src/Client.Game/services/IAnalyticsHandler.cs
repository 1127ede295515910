/*
 * Reports on accounts, alliances, combat, carriers, rewards, currency, heroes and items, declared
 * as default interface methods, so a class can implement the interface with no report of its own,
 * as FirebaseAnalyticsHandler does. A call through the interface runs the handler's public method
 * with the same name and parameter types, or else the empty body. That match is silent: after a
 * parameter type changes here, a handler's old method still compiles but is no longer called. The
 * defaults are not members of the handler class, so callers need a reference of the interface type
 * to reach them.
 */
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Platform.Store;

namespace Zorvikar.Client.Services;

/// <summary>
/// The client's analytics vocabulary: one outside service's translation of the game's reports. Every
/// operation is empty by default, so a handler writes only those its service acts on; none returns a
/// value or reports a failure back to the game.
/// </summary>
public partial interface IAnalyticsHandler
{
    /// <summary>
    /// The social id comes with this report but not with SendAccountUnlinked, so a handler that
    /// needs it at unlinking must have kept it from here.
    /// </summary>
    void SendAccountLinked(SocialLinkType socialType, string? socialId)
    {
    }

    void SendAccountUnlinked(SocialLinkType socialType)
    {
    }

    void SendAllianceAction(long allianceId, string? actionDescription)
    {
    }

    void SendAllianceHqAction(long allianceId, string? actionDescription, int toLevel, long donationAmount)
    {
    }

    void SendAllianceCreate(long allianceId, string? allianceTag, string? allianceName)
    {
    }

    void SendAllianceJoin(long allianceId)
    {
    }

    void SendAlliancePromote(long allianceId, Player? player)
    {
    }

    void SendAllianceDemote(long allianceId, Player? player)
    {
    }

    void SendAllianceHelp(long allianceId, AllianceHelpRequest? helpRequest, Reward? reward)
    {
    }

    /// <summary>
    /// One call covers the whole list with a single reward: three requests arrive as one report, so
    /// a handler that counts requests must read the list's Count.
    /// </summary>
    void SendAllianceHelpAll(long allianceId, IReadOnlyList<AllianceHelpRequest>? helpRequests, Reward? reward)
    {
    }

    void SendAllianceKick(long allianceId, long playerUid)
    {
    }

    void SendAllianceLeave(long allianceId)
    {
    }

    void SendBattle(CombatMarchNotification? combatMarchNotification)
    {
    }

    void SendBoostItem(string? type, string? itemSubtype, string? targetSubtype)
    {
    }

    void SendBuffActivated(string? buffSubtype, long duration)
    {
    }

    void SendCacheClaimed(CacheCollectResult? cacheCollectResult)
    {
    }

    void SendCarrierChange(string? oldCarrierSubtype, string? newCarrierSubtype)
    {
    }

    void SendCarrierUpgrade(Carrier? carrier, int level, IReadOnlyList<Cost>? costs)
    {
    }

    void SendCarrierCityAssigned(Carrier? carrier, City? city, CarrierEventType eventType)
    {
    }

    void SendCarrierDestroy(Carrier? carrier)
    {
    }

    void SendCasinoSpin(bool isHighRoller, bool isFreeSpin, string? rewardSubtype)
    {
    }

    void SendChallengeClaim(string? challengeSubtype, int challengeMilestone, int leaderboardPosition)
    {
    }

    void SendChatSend(ChatRoomType roomType, long targetUid, string? message)
    {
    }

    void SendCityDefence(AttackedNotification? attackedNotification)
    {
    }

    void SendCitySkinUpgrade(string? skinItemSubtype, int skinItemLevel)
    {
    }

    void SendCollectedTimedReward(string? rewardSubtype)
    {
    }

    void SendCollectedNewsReward(NewsReward? newsReward)
    {
    }

    void SendCriticalHealth()
    {
    }

    /// <summary>
    /// The amount is a double, while SendHardCurrency takes whole numbers as long. A handler that
    /// writes it as text needs the invariant culture, as AppsFlyerHandler uses for revenue, or 2.5
    /// becomes "2,5" on some devices.
    /// </summary>
    void SendCurrencyGiven(string? currency, double amount, RewardSource source)
    {
    }

    void SendCurrencyShortage(string? currencySubtype)
    {
    }

    void SendDailyRewardCollected(Reward? reward)
    {
    }

    void SendDefenceResult(long attackingPlayerId, string? winningSide)
    {
    }

    void SendDeliveryReceived(long partnerUid)
    {
    }

    void SendDroneCollect(string? rewardSubtype)
    {
    }

    void SendDroneDeploy(string? missionSubtype)
    {
    }

    void SendHeroEquip(Hero? hero, Item? item)
    {
    }

    void SendHeroUnequip(Hero? hero, Item? item)
    {
    }

    void SendEquipmentCraft(ItemMold? itemMold, int quantity, CostMold[]? costs)
    {
    }

    /// <summary>
    /// The old item comes first and no difference is passed, so a handler that reports the gain
    /// must compare the two, after checking both for null.
    /// </summary>
    void SendEquipmentLevelUp(Item? oldItem, Item? newItem)
    {
    }

    void SendHardCurrency(string? action, string? purchaseSubtype, long quanityPurchased, string? currencySubtype, long currencyChange)
    {
    }

    void SendHeroLevelChange(Hero? hero, long current, long delta)
    {
    }

    void SendHeroSkill(Hero? hero, HeroSkillCategoryType category, string? skillSubtype, int points)
    {
    }

    void SendLoadingProgress(string? loadingState)
    {
    }

    /// <summary>
    /// Gives the rewards as subtype strings, where SendItemUse gives Reward objects; a handler that
    /// implements one does not receive the other. usingObject is typed as plain object, so its type
    /// must be tested before anything is read from it.
    /// </summary>
    void SendItemConsume(string? itemSubtype, long quantity, ActionType action, ActionLocation location, object? usingObject, string[]? rewardSubtypes)
    {
    }

    void SendItemUse(string? itemSubtype, long quantity, ActionType action, ActionLocation location, object? usingObject, IReadOnlyList<Reward>? rewards)
    {
    }
}
