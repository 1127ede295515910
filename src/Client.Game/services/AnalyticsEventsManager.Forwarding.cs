/*
 * Offers the game's analytics calls as plain methods and hands each to Forward as one state value
 * plus a lambda that names the handler method to run. Nothing is checked, formatted or filtered
 * here: nulls pass through, and a handler such as AmplitudeHandler decides what is reported. The
 * lambdas are static and can't capture, so a value has to be in the state to reach the handler.
 * Several arguments travel as a tuple, one travels as itself, and none is replaced by 0. A new
 * event needs a method here and a matching one on the handler type.
 */
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Documents.Units;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Platform.Store;

namespace Zorvikar.Client.Services;

public sealed partial class AnalyticsEventsManager
{
    /// <summary>
    /// The tuple takes its element names from the variables placed in it, which is why the lambda
    /// can read a.socialType; renaming a parameter means renaming it in the lambda too.
    /// </summary>
    public void SendAccountLinked(SocialLinkType socialType, string? socialId) =>
        Forward((socialType, socialId), static (handler, a) => handler.SendAccountLinked(a.socialType, a.socialId));

    /// <summary>
    /// A single argument needs no tuple, so here a is the SocialLinkType itself.
    /// </summary>
    public void SendAccountUnlinked(SocialLinkType socialType) =>
        Forward(socialType, static (handler, a) => handler.SendAccountUnlinked(a));

    /// <summary>
    /// AmplitudeHandler logs this as alliance_action with the description unchanged, so the text
    /// chosen by the caller becomes a reported value.
    /// </summary>
    public void SendAllianceAction(long allianceId, string? actionDescription) =>
        Forward((allianceId, actionDescription), static (handler, a) => handler.SendAllianceAction(a.allianceId, a.actionDescription));

    /// <summary>
    /// Level and donation go along on every call, whichever of them the action concerns, and
    /// AmplitudeHandler writes both.
    /// </summary>
    public void SendAllianceHqAction(long allianceId, string? actionDescription, int toLevel, long donationAmount) =>
        Forward((allianceId, actionDescription, toLevel, donationAmount), static (handler, a) => handler.SendAllianceHqAction(a.allianceId, a.actionDescription, a.toLevel, a.donationAmount));

    /// <summary>
    /// Tag and name are both strings, so swapping them in the lambda would compile and show up only
    /// in the reported data.
    /// </summary>
    public void SendAllianceCreate(long allianceId, string? allianceTag, string? allianceName) =>
        Forward((allianceId, allianceTag, allianceName), static (handler, a) => handler.SendAllianceCreate(a.allianceId, a.allianceTag, a.allianceName));

    /// <summary>
    /// For alliance 42 the state is the long 42, and the handler receives SendAllianceJoin(42).
    /// </summary>
    public void SendAllianceJoin(long allianceId) =>
        Forward(allianceId, static (handler, a) => handler.SendAllianceJoin(a));

    /// <summary>
    /// Passes the Player object, not an id, and lets null through, so a handler has to check it
    /// before reading from it.
    /// </summary>
    public void SendAlliancePromote(long allianceId, Player? player) =>
        Forward((allianceId, player), static (handler, a) => handler.SendAlliancePromote(a.allianceId, a.player));

    /// <summary>
    /// Has the same parameters as SendAlliancePromote; only the method named in the lambda makes
    /// this a demotion.
    /// </summary>
    public void SendAllianceDemote(long allianceId, Player? player) =>
        Forward((allianceId, player), static (handler, a) => handler.SendAllianceDemote(a.allianceId, a.player));

    public void SendAllianceHelp(long allianceId, AllianceHelpRequest? helpRequest, Reward? reward) =>
        Forward((allianceId, helpRequest, reward), static (handler, a) => handler.SendAllianceHelp(a.allianceId, a.helpRequest, a.reward));

    /// <summary>
    /// The list goes into the tuple by reference with no copy made here, and a null list stays
    /// distinct from an empty one.
    /// </summary>
    public void SendAllianceHelpAll(long allianceId, IReadOnlyList<AllianceHelpRequest>? helpRequests, Reward? reward) =>
        Forward((allianceId, helpRequests, reward), static (handler, a) => handler.SendAllianceHelpAll(a.allianceId, a.helpRequests, a.reward));

    /// <summary>
    /// Both values are longs, alliance first and player second, so the compiler can't notice a
    /// swap.
    /// </summary>
    public void SendAllianceKick(long allianceId, long playerUid) =>
        Forward((allianceId, playerUid), static (handler, a) => handler.SendAllianceKick(a.allianceId, a.playerUid));

    public void SendAllianceLeave(long allianceId) =>
        Forward(allianceId, static (handler, a) => handler.SendAllianceLeave(a));

    /// <summary>
    /// The whole notification is the state, which leaves the choice of battle details to the
    /// handler.
    /// </summary>
    public void SendBattle(CombatMarchNotification? combatMarchNotification) =>
        Forward(combatMarchNotification, static (handler, a) => handler.SendBattle(a));

    public void SendBoostItem(string? type, string? itemSubtype, string? targetSubtype) =>
        Forward((type, itemSubtype, targetSubtype), static (handler, a) => handler.SendBoostItem(a.type, a.itemSubtype, a.targetSubtype));

    /// <summary>
    /// The duration is passed as a bare number with no conversion, so the caller and the handlers
    /// have to agree on its unit.
    /// </summary>
    public void SendBuffActivated(string? buffSubtype, long duration) =>
        Forward((buffSubtype, duration), static (handler, a) => handler.SendBuffActivated(a.buffSubtype, a.duration));

    public void SendCacheClaimed(CacheCollectResult? cacheCollectResult) =>
        Forward(cacheCollectResult, static (handler, a) => handler.SendCacheClaimed(a));

    /// <summary>
    /// Old comes before new; both are nullable strings, and a null on either side is passed on as
    /// it is.
    /// </summary>
    public void SendCarrierChange(string? oldCarrierSubtype, string? newCarrierSubtype) =>
        Forward((oldCarrierSubtype, newCarrierSubtype), static (handler, a) => handler.SendCarrierChange(a.oldCarrierSubtype, a.newCarrierSubtype));

    /// <summary>
    /// The level is given beside the carrier, so a handler needn't guess whether the carrier object
    /// already shows the upgrade.
    /// </summary>
    public void SendCarrierUpgrade(Carrier? carrier, int level, IReadOnlyList<Cost>? costs) =>
        Forward((carrier, level, costs), static (handler, a) => handler.SendCarrierUpgrade(a.carrier, a.level, a.costs));

    /// <summary>
    /// One method covers the different assignment events, and eventType tells the handler which one
    /// took place.
    /// </summary>
    public void SendCarrierCityAssigned(Carrier? carrier, City? city, CarrierEventType eventType) =>
        Forward((carrier, city, eventType), static (handler, a) => handler.SendCarrierCityAssigned(a.carrier, a.city, a.eventType));

    public void SendCarrierDestroy(Carrier? carrier) =>
        Forward(carrier, static (handler, a) => handler.SendCarrierDestroy(a));

    /// <summary>
    /// The two flags are independent, so a spin can be reported as both high roller and free.
    /// </summary>
    public void SendCasinoSpin(bool isHighRoller, bool isFreeSpin, string? rewardSubtype) =>
        Forward((isHighRoller, isFreeSpin, rewardSubtype), static (handler, a) => handler.SendCasinoSpin(a.isHighRoller, a.isFreeSpin, a.rewardSubtype));

    /// <summary>
    /// AmplitudeHandler sends these three as challenge_name, milestone and leaderboard_position.
    /// </summary>
    public void SendChallengeClaim(string? challengeSubtype, int challengeMilestone, int leaderboardPosition) =>
        Forward((challengeSubtype, challengeMilestone, leaderboardPosition), static (handler, a) => handler.SendChallengeClaim(a.challengeSubtype, a.challengeMilestone, a.leaderboardPosition));

    /// <summary>
    /// The message text does reach the handler method. AmplitudeHandler leaves it out of its event,
    /// and a new handler has to make that choice for itself.
    /// </summary>
    public void SendChatSend(ChatRoomType roomType, long targetUid, string? message) =>
        Forward((roomType, targetUid, message), static (handler, a) => handler.SendChatSend(a.roomType, a.targetUid, a.message));

    public void SendCityDefence(AttackedNotification? attackedNotification) =>
        Forward(attackedNotification, static (handler, a) => handler.SendCityDefence(a));

    public void SendCitySkinUpgrade(string? skinItemSubtype, int skinItemLevel) =>
        Forward((skinItemSubtype, skinItemLevel), static (handler, a) => handler.SendCitySkinUpgrade(a.skinItemSubtype, a.skinItemLevel));

    public void SendCollectedTimedReward(string? rewardSubtype) =>
        Forward(rewardSubtype, static (handler, a) => handler.SendCollectedTimedReward(a));

    public void SendCollectedNewsReward(NewsReward? newsReward) =>
        Forward(newsReward, static (handler, a) => handler.SendCollectedNewsReward(a));

    /// <summary>
    /// The amount is a double, where most quantities here are whole numbers, and the source stays
    /// an enumeration value for the handler to turn into text.
    /// </summary>
    public void SendCurrencyGiven(string? currency, double amount, RewardSource source) =>
        Forward((currency, amount, source), static (handler, a) => handler.SendCurrencyGiven(a.currency, a.amount, a.source));

    public void SendDailyRewardCollected(Reward? reward) =>
        Forward(reward, static (handler, a) => handler.SendDailyRewardCollected(a));

    /// <summary>
    /// Carries the attacker's id and the winning side as text, while SendCityDefence hands over a
    /// whole notification; neither call triggers the other.
    /// </summary>
    public void SendDefenceResult(long attackingPlayerId, string? winningSide) =>
        Forward((attackingPlayerId, winningSide), static (handler, a) => handler.SendDefenceResult(a.attackingPlayerId, a.winningSide));

    public void SendDeliveryReceived(long partnerUid) =>
        Forward(partnerUid, static (handler, a) => handler.SendDeliveryReceived(a));

    public void SendDroneCollect(string? rewardSubtype) =>
        Forward(rewardSubtype, static (handler, a) => handler.SendDroneCollect(a));

    public void SendDroneDeploy(string? missionSubtype) =>
        Forward(missionSubtype, static (handler, a) => handler.SendDroneDeploy(a));

    /// <summary>
    /// Hero and item are passed as objects, and either may be null.
    /// </summary>
    public void SendHeroEquip(Hero? hero, Item? item) =>
        Forward((hero, item), static (handler, a) => handler.SendHeroEquip(a.hero, a.item));

    /// <summary>
    /// Mirrors SendHeroEquip with the same state, so the lambda's method name is the only thing
    /// that separates the two.
    /// </summary>
    public void SendHeroUnequip(Hero? hero, Item? item) =>
        Forward((hero, item), static (handler, a) => handler.SendHeroUnequip(a.hero, a.item));

    /// <summary>
    /// Takes molds for the item and its costs, unlike the equip and level-up calls, which take Item
    /// objects.
    /// </summary>
    public void SendEquipmentCraft(ItemMold? itemMold, int quantity, CostMold[]? costs) =>
        Forward((itemMold, quantity, costs), static (handler, a) => handler.SendEquipmentCraft(a.itemMold, a.quantity, a.costs));

    /// <summary>
    /// Both items are passed so that a handler can compare them; they share a type, so the old one
    /// must stay first.
    /// </summary>
    public void SendEquipmentLevelUp(Item? oldItem, Item? newItem) =>
        Forward((oldItem, newItem), static (handler, a) => handler.SendEquipmentLevelUp(a.oldItem, a.newItem));

    /// <summary>
    /// Holds two separate amounts: AmplitudeHandler reports quanityPurchased as amount_purchased
    /// and currencyChange as currency_change. The tuple element keeps the parameter's spelling.
    /// </summary>
    public void SendHardCurrency(string? action, string? purchaseSubtype, long quanityPurchased, string? currencySubtype, long currencyChange) =>
        Forward((action, purchaseSubtype, quanityPurchased, currencySubtype, currencyChange), static (handler, a) => handler.SendHardCurrency(a.action, a.purchaseSubtype, a.quanityPurchased, a.currencySubtype, a.currencyChange));

    /// <summary>
    /// Passing the change beside the current value spares a handler from remembering the previous
    /// one. With current 12 and delta 2 it can work out 10.
    /// </summary>
    public void SendHeroLevelChange(Hero? hero, long current, long delta) =>
        Forward((hero, current, delta), static (handler, a) => handler.SendHeroLevelChange(a.hero, a.current, a.delta));

    public void SendHeroSkill(Hero? hero, HeroSkillCategoryType category, string? skillSubtype, int points) =>
        Forward((hero, category, skillSubtype, points), static (handler, a) => handler.SendHeroSkill(a.hero, a.category, a.skillSubtype, a.points));

    public void SendLoadingProgress(string? loadingState) =>
        Forward(loadingState, static (handler, a) => handler.SendLoadingProgress(a));

    /// <summary>
    /// Rewards come as subtype strings here. usingObject is typed as object, so a handler has to
    /// test its type before using it; AmplitudeHandler ignores it.
    /// </summary>
    public void SendItemConsume(string? itemSubtype, long quantity, ActionType action, ActionLocation location, object? usingObject, string[]? rewardSubtypes) =>
        Forward((itemSubtype, quantity, action, location, usingObject, rewardSubtypes), static (handler, a) => handler.SendItemConsume(a.itemSubtype, a.quantity, a.action, a.location, a.usingObject, a.rewardSubtypes));

    /// <summary>
    /// Shares its first five arguments with SendItemConsume but carries Reward objects. They are
    /// separate events, and calling one doesn't raise the other.
    /// </summary>
    public void SendItemUse(string? itemSubtype, long quantity, ActionType action, ActionLocation location, object? usingObject, IReadOnlyList<Reward>? rewards) =>
        Forward((itemSubtype, quantity, action, location, usingObject, rewards), static (handler, a) => handler.SendItemUse(a.itemSubtype, a.quantity, a.action, a.location, a.usingObject, a.rewards));

    /// <summary>
    /// C# stores a tuple of more than seven values as nested tuples, but the names still work, so
    /// a.commandersSubtype reads the eleventh value directly. The four coordinates are all ints and
    /// have to keep their order.
    /// </summary>
    public void SendMarchBegin(string? marchId, string? marchName, int fromX, int fromY, bool commanderUsed, int targetX, int targetY, string? targetType, string? targetId, long armyPower, string[]? commandersSubtype) =>
        Forward((marchId, marchName, fromX, fromY, commanderUsed, targetX, targetY, targetType, targetId, armyPower, commandersSubtype), static (handler, a) => handler.SendMarchBegin(a.marchId, a.marchName, a.fromX, a.fromY, a.commanderUsed, a.targetX, a.targetY, a.targetType, a.targetId, a.armyPower, a.commandersSubtype));

    /// <summary>
    /// Passes both march objects as they are; either can be null, and a handler has to cope with
    /// that.
    /// </summary>
    public void SendMarchDeployed(March? march, StagingMarch? stagingMarch) =>
        Forward((march, stagingMarch), static (handler, a) => handler.SendMarchDeployed(a.march, a.stagingMarch));

    public void SendMarchItem(string? itemSubtype) =>
        Forward(itemSubtype, static (handler, a) => handler.SendMarchItem(a));

    /// <summary>
    /// Level and sublevel are longs while version is an int, so the name and level describe the
    /// milestone and the version stays separate.
    /// </summary>
    public void SendMilestone(string? milestone, string? name, long level, long sublevel, int version, Reward? reward) =>
        Forward((milestone, name, level, sublevel, version, reward), static (handler, a) => handler.SendMilestone(a.milestone, a.name, a.level, a.sublevel, a.version, a.reward));

    /// <summary>
    /// The last three ints are the lowest, highest and average level in that order; a mix-up would
    /// compile.
    /// </summary>
    public void SendMinigameDefeat(string? chapterName, string? missionName, int waveReached, int turnCount, string[]? commanderSquad, bool isAuto, int minLevel, int maxLevel, int averageLevel) =>
        Forward((chapterName, missionName, waveReached, turnCount, commanderSquad, isAuto, minLevel, maxLevel, averageLevel), static (handler, a) => handler.SendMinigameDefeat(a.chapterName, a.missionName, a.waveReached, a.turnCount, a.commanderSquad, a.isAuto, a.minLevel, a.maxLevel, a.averageLevel));

    /// <summary>
    /// Has no wave or turn count; the two completion flags stand in their place, chapter before
    /// mission.
    /// </summary>
    public void SendMinigameStart(string? chapterName, string? missionName, string[]? commanderSquad, bool chapterComplete, bool missionComplete, bool isAuto, int minLevel, int maxLevel, int averageLevel) =>
        Forward((chapterName, missionName, commanderSquad, chapterComplete, missionComplete, isAuto, minLevel, maxLevel, averageLevel), static (handler, a) => handler.SendMinigameStart(a.chapterName, a.missionName, a.commanderSquad, a.chapterComplete, a.missionComplete, a.isAuto, a.minLevel, a.maxLevel, a.averageLevel));

    /// <summary>
    /// Two string arrays stand side by side, the squad at the start and the squad at the end, and
    /// AmplitudeHandler reports the second as commander_squad_end.
    /// </summary>
    public void SendMinigameVictory(string? chapterName, string? missionName, int starsAchieved, int turnCount, string[]? commanderSquad, string[]? commandSquadEnd, bool isAuto, int minLevel, int maxLevel, int averageLevel) =>
        Forward((chapterName, missionName, starsAchieved, turnCount, commanderSquad, commandSquadEnd, isAuto, minLevel, maxLevel, averageLevel), static (handler, a) => handler.SendMinigameVictory(a.chapterName, a.missionName, a.starsAchieved, a.turnCount, a.commanderSquad, a.commandSquadEnd, a.isAuto, a.minLevel, a.maxLevel, a.averageLevel));

    /// <summary>
    /// Uses the mission's index, where the other minigame calls use its name, so a handler that
    /// joins the two needs its own lookup.
    /// </summary>
    public void SendMinigameReset(string? chapterName, int missionIndex, long resetCost) =>
        Forward((chapterName, missionIndex, resetCost), static (handler, a) => handler.SendMinigameReset(a.chapterName, a.missionIndex, a.resetCost));

    /// <summary>
    /// A null mission is still forwarded, and AmplitudeHandler then logs the event with null
    /// properties.
    /// </summary>
    public void SendMissionCollected(Mission? mission) =>
        Forward(mission, static (handler, a) => handler.SendMissionCollected(a));

    public void SendFriendCollected(long premiumValue) =>
        Forward(premiumValue, static (handler, a) => handler.SendFriendCollected(a));

    public void SendObjectiveClaim(Objective? objective) =>
        Forward(objective, static (handler, a) => handler.SendObjectiveClaim(a));

    /// <summary>
    /// Takes the category's name, not an Objective, so there is nothing further for a handler to
    /// read from.
    /// </summary>
    public void SendObjectiveChapterClaim(string? objectiveCategoryName) =>
        Forward(objectiveCategoryName, static (handler, a) => handler.SendObjectiveChapterClaim(a));

    /// <summary>
    /// The previous name comes before the new one; the item's subtype leads, and all three may be
    /// null.
    /// </summary>
    public void SendPlayerRename(string? itemSubtype, string? prevName, string? newName) =>
        Forward((itemSubtype, prevName, newName), static (handler, a) => handler.SendPlayerRename(a.itemSubtype, a.prevName, a.newName));

    /// <summary>
    /// Reports the start of a purchase only; its completion and the store's result are separate
    /// calls, and nothing here links them.
    /// </summary>
    public void SendPremiumPurchaseStarted(string? purchaseSubtype, string? productId, string? purchaseSource) =>
        Forward((purchaseSubtype, productId, purchaseSource), static (handler, a) => handler.SendPremiumPurchaseStarted(a.purchaseSubtype, a.productId, a.purchaseSource));

    /// <summary>
    /// Carries only the subtype, so it has no price. AmplitudeHandler records revenue from
    /// SendPremiumPurchasingResult instead.
    /// </summary>
    public void SendPremiumPurchaseCompleted(string? purchaseSubtype) =>
        Forward(purchaseSubtype, static (handler, a) => handler.SendPremiumPurchaseCompleted(a));

    public void SendPurchaseableRewardCollected(Reward? reward) =>
        Forward(reward, static (handler, a) => handler.SendPurchaseableRewardCollected(a));

    /// <summary>
    /// Forwarded whatever the result is. AmplitudeHandler acts on Success only, takes the price
    /// from the purchase's tier, and uses neither error nor isFeatured.
    /// </summary>
    public void SendPremiumPurchasingResult(PurchaseResultType resultType, StoreProduct? product, string? purchaseSubtype, Purchase? purchase, string? receipt, string? error, bool isFeatured) =>
        Forward((resultType, product, purchaseSubtype, purchase, receipt, error, isFeatured), static (handler, a) => handler.SendPremiumPurchasingResult(a.resultType, a.product, a.purchaseSubtype, a.purchase, a.receipt, a.error, a.isFeatured));

    /// <summary>
    /// The potential time is passed along with isInstant, so a handler can still see how long the
    /// research would have taken when it was instant.
    /// </summary>
    public void SendResearch(Research? research, int level, long potentialTimeNeeded, bool isInstant, IReadOnlyList<Cost>? costs) =>
        Forward((research, level, potentialTimeNeeded, isInstant, costs), static (handler, a) => handler.SendResearch(a.research, a.level, a.potentialTimeNeeded, a.isInstant, a.costs));

    public void SendUpgrade(string? upgradeType, string? upgradeName, int toLevel) =>
        Forward((upgradeType, upgradeName, toLevel), static (handler, a) => handler.SendUpgrade(a.upgradeType, a.upgradeName, a.toLevel));

    /// <summary>
    /// The cost and the quantity are passed separately and not multiplied here.
    /// </summary>
    public void SendUserPurchase(ItemMold? itemMold, long premiumCost, int quantity) =>
        Forward((itemMold, premiumCost, quantity), static (handler, a) => handler.SendUserPurchase(a.itemMold, a.premiumCost, a.quantity));

    public void SendShardCollect(Reward? reward) =>
        Forward(reward, static (handler, a) => handler.SendShardCollect(a));

    /// <summary>
    /// One call covers both directions: the flag is true when the units go into shelter and false
    /// otherwise.
    /// </summary>
    public void SendShelteredUnits(IReadOnlyList<Unit>? units, bool sheltered) =>
        Forward((units, sheltered), static (handler, a) => handler.SendShelteredUnits(a.units, a.sheltered));

    public void SendSocialClick(SocialCommunityType socialCommunityType) =>
        Forward(socialCommunityType, static (handler, a) => handler.SendSocialClick(a));

    /// <summary>
    /// Has no level argument, unlike SendStructureUpgrade, so a handler that wants one has to read
    /// it from the structure.
    /// </summary>
    public void SendStructureBuild(Structure? structure, long potentialTimeNeeded, bool isInstant, IReadOnlyList<Cost>? costs) =>
        Forward((structure, potentialTimeNeeded, isInstant, costs), static (handler, a) => handler.SendStructureBuild(a.structure, a.potentialTimeNeeded, a.isInstant, a.costs));

    /// <summary>
    /// The target level is passed explicitly, so the event doesn't depend on whether the structure
    /// object has been updated yet.
    /// </summary>
    public void SendStructureUpgrade(Structure? structure, int upgradeToLevel, long potentialTimeNeeded, bool isInstant, IReadOnlyList<Cost>? costs) =>
        Forward((structure, upgradeToLevel, potentialTimeNeeded, isInstant, costs), static (handler, a) => handler.SendStructureUpgrade(a.structure, a.upgradeToLevel, a.potentialTimeNeeded, a.isInstant, a.costs));

    /// <summary>
    /// The object is needed whole because AmplitudeHandler reads both its subtype and its
    /// ContributeToClaimed value.
    /// </summary>
    public void SendTrialCollected(Trial? trial) =>
        Forward(trial, static (handler, a) => handler.SendTrialCollected(a));

    public void SendTroopAction(string? action, long quantity) =>
        Forward((action, quantity), static (handler, a) => handler.SendTroopAction(a.action, a.quantity));

    /// <summary>
    /// The reward is handed over as well, though AmplitudeHandler doesn't report it.
    /// </summary>
    public void SendTutorial(string? tutorialSubtype, int stepLevel, int substepLevel, int version, bool isFTUE, Reward? reward) =>
        Forward((tutorialSubtype, stepLevel, substepLevel, version, isFTUE, reward), static (handler, a) => handler.SendTutorial(a.tutorialSubtype, a.stepLevel, a.substepLevel, a.version, a.isFTUE, a.reward));

    /// <summary>
    /// Covers a whole step, so it has no substep; SendTutorial reports the substeps.
    /// </summary>
    public void SendTutorialComplete(string? tutorialSubtype, int stepLevel) =>
        Forward((tutorialSubtype, stepLevel), static (handler, a) => handler.SendTutorialComplete(a.tutorialSubtype, a.stepLevel));

    /// <summary>
    /// There is nothing to pass, so 0 fills the state parameter and the lambda discards it. The
    /// other calls without arguments do the same.
    /// </summary>
    public void SendFTUEComplete() =>
        Forward(0, static (handler, _) => handler.SendFTUEComplete());

    /// <summary>
    /// The selections go out in a single call as one array, not as one event for each unit.
    /// </summary>
    public void SendUnitDiscard(UnitSelection[]? unitSelections) =>
        Forward(unitSelections, static (handler, a) => handler.SendUnitDiscard(a));

    public void SendUnitSessionPowerChanged(IReadOnlyList<TroopTierChangedPower>? troopPowerTiers) =>
        Forward(troopPowerTiers, static (handler, a) => handler.SendUnitSessionPowerChanged(a));

    /// <summary>
    /// Quantity and potential time are both longs next to each other, so their order has to match
    /// the handler's.
    /// </summary>
    public void SendUnitProduction(Unit? unit, long quantity, long potentialTimeNeeded, bool isInstant, IReadOnlyList<Cost>? costs) =>
        Forward((unit, quantity, potentialTimeNeeded, isInstant, costs), static (handler, a) => handler.SendUnitProduction(a.unit, a.quantity, a.potentialTimeNeeded, a.isInstant, a.costs));

    /// <summary>
    /// Separate from SendResearch and without its level, time and costs; only the research object
    /// is passed.
    /// </summary>
    public void SendVipCompleteResearch(Research? research) =>
        Forward(research, static (handler, a) => handler.SendVipCompleteResearch(a));

    public void SendVipCompleteStructure(Structure? structure) =>
        Forward(structure, static (handler, a) => handler.SendVipCompleteStructure(a));

    public void SendIntroVideoAction(VideoEventType action, bool isTutorial) =>
        Forward((action, isTutorial), static (handler, a) => handler.SendIntroVideoAction(a.action, a.isTutorial));

    public void SendAccountNoDevice() =>
        Forward(0, static (handler, _) => handler.SendAccountNoDevice());

    /// <summary>
    /// The counterpart of SendCapturableCaptured, with the same single string; the method name
    /// carries the outcome.
    /// </summary>
    public void SendCapturableLost(string? landmarkSubtype) =>
        Forward(landmarkSubtype, static (handler, a) => handler.SendCapturableLost(a));

    public void SendCapturableCaptured(string? landmarkSubtype) =>
        Forward(landmarkSubtype, static (handler, a) => handler.SendCapturableCaptured(a));

    /// <summary>
    /// Carries no data, so a handler has to read any starting state for itself.
    /// </summary>
    public void InitStates() =>
        Forward(0, static (handler, _) => handler.InitStates());

    public void UpdateUserLanguage(string? language) =>
        Forward(language, static (handler, a) => handler.UpdateUserLanguage(a));

    /// <summary>
    /// The realm is given by its id only; a handler that reports a name has to look it up.
    /// </summary>
    public void UpdateUserRealm(long realmUid) =>
        Forward(realmUid, static (handler, a) => handler.UpdateUserRealm(a));

    /// <summary>
    /// Only the currency's subtype is passed, not the balance, so a handler has to read the amount
    /// itself, and the call belongs after the balance has changed.
    /// </summary>
    public void UpdateCurrencyBalanceState(string? currencySubtype) =>
        Forward(currencySubtype, static (handler, a) => handler.UpdateCurrencyBalanceState(a));

    /// <summary>
    /// Like the other updates without arguments, this is only a signal that something changed; the
    /// caller should have stored the new values first.
    /// </summary>
    public void UpdateResourceCaps() =>
        Forward(0, static (handler, _) => handler.UpdateResourceCaps());

    public void UpdateResourceRates() =>
        Forward(0, static (handler, _) => handler.UpdateResourceRates());

    public void UpdatePlayerCarrierCount() =>
        Forward(0, static (handler, _) => handler.UpdatePlayerCarrierCount());

    public void UpdatePlayerLocation() =>
        Forward(0, static (handler, _) => handler.UpdatePlayerLocation());

    /// <summary>
    /// Passes the Counter object itself, so its name and value stay together and a handler reads
    /// both from it.
    /// </summary>
    public void UpdateRecordCounter(Counter? counter) =>
        Forward(counter, static (handler, a) => handler.UpdateRecordCounter(a));

    public void UpdateVipPoints() =>
        Forward(0, static (handler, _) => handler.UpdateVipPoints());

    public void UpdateVipTime() =>
        Forward(0, static (handler, _) => handler.UpdateVipTime());

    public void UpdateHeroLevel() =>
        Forward(0, static (handler, _) => handler.UpdateHeroLevel());

    public void UpdateHeroGear() =>
        Forward(0, static (handler, _) => handler.UpdateHeroGear());

    public void UpdateHeroStamina() =>
        Forward(0, static (handler, _) => handler.UpdateHeroStamina());

    /// <summary>
    /// A null structure is passed on unchanged, so a handler has to allow for it.
    /// </summary>
    public void UpdateFortressStructure(Structure? structure) =>
        Forward(structure, static (handler, a) => handler.UpdateFortressStructure(a));

    /// <summary>
    /// Null is forwarded like any name, which leaves its meaning to the handler.
    /// </summary>
    public void UpdateAllianceName(string? name) =>
        Forward(name, static (handler, a) => handler.UpdateAllianceName(a));

    /// <summary>
    /// Text settings and number settings have separate methods; the setting argument says which one
    /// changed, and the caller has to pick the method that fits its value.
    /// </summary>
    public void UpdateAllianceStringSetting(AllianceSetting setting, string? settingValue) =>
        Forward((setting, settingValue), static (handler, a) => handler.UpdateAllianceStringSetting(a.setting, a.settingValue));

    public void UpdateAllianceIntSetting(AllianceSetting setting, int settingValue) =>
        Forward((setting, settingValue), static (handler, a) => handler.UpdateAllianceIntSetting(a.setting, a.settingValue));

    public void UpdateCarrier(Carrier? carrier) =>
        Forward(carrier, static (handler, a) => handler.UpdateCarrier(a));

    /// <summary>
    /// The compiler chooses between this and the UnitMold overload by the argument's declared type,
    /// and the lambda picks the matching handler overload the same way.
    /// </summary>
    public void UpdateUnit(Unit? unit) =>
        Forward(unit, static (handler, a) => handler.UpdateUnit(a));

    /// <summary>
    /// Serves callers that hold only the mold; a bare null argument should be cast to show which
    /// overload is meant.
    /// </summary>
    public void UpdateUnit(UnitMold? unitMold) =>
        Forward(unitMold, static (handler, a) => handler.UpdateUnit(a));

    /// <summary>
    /// The subtype is passed beside the item, so a handler can still tell which item is meant when
    /// the object is null.
    /// </summary>
    public void UpdateItem(Item? item, string? itemSubtype) =>
        Forward((item, itemSubtype), static (handler, a) => handler.UpdateItem(a.item, a.itemSubtype));

    public void UpdateChallenge(ChallengeContrib? contribution) =>
        Forward(contribution, static (handler, a) => handler.UpdateChallenge(a));

    /// <summary>
    /// Forwards only the request to reset; no state is kept in these methods, so there is nothing
    /// to clear here.
    /// </summary>
    public void ResetStates() =>
        Forward(0, static (handler, _) => handler.ResetStates());
}
