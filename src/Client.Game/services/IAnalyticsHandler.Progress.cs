/*
 * Reports on marches, minigames, objectives, purchases, research, building, units and tutorials,
 * each with an empty default body. Data flows one way, from the caller through the interface to
 * the handler's method of the same signature; AppsFlyerHandler supplies
 * SendPremiumPurchasingResult and leaves the rest empty. String, list and model arguments are
 * marked nullable, so a handler must check them before reading. No pairing of started and
 * completed reports is kept here: a handler that matches them must hold that state itself.
 */
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Platform.Store;

namespace Zorvikar.Client.Services;

public partial interface IAnalyticsHandler
{
    /// <summary>
    /// Start and target are two pairs of ints parted by commanderUsed. Swapped coordinates compile
    /// without a warning, so keep x before y in each pair.
    /// </summary>
    void SendMarchBegin(string? marchId, string? marchName, int fromX, int fromY, bool commanderUsed, int targetX, int targetY, string? targetType, string? targetId, long armyPower, string[]? commandersSubtype)
    {
    }

    void SendMarchDeployed(March? march, StagingMarch? stagingMarch)
    {
    }

    void SendMarchItem(string? itemSubtype)
    {
    }

    void SendMilestone(string? milestone, string? name, long level, long sublevel, int version, Reward? reward)
    {
    }

    /// <summary>
    /// averageLevel is an int, so the rounding is settled before the call: levels 3 and 4 average
    /// 3.5, which must arrive as 3 or 4.
    /// </summary>
    void SendMinigameDefeat(string? chapterName, string? missionName, int waveReached, int turnCount, string[]? commanderSquad, bool isAuto, int minLevel, int maxLevel, int averageLevel)
    {
    }

    void SendMinigameStart(string? chapterName, string? missionName, string[]? commanderSquad, bool chapterComplete, bool missionComplete, bool isAuto, int minLevel, int maxLevel, int averageLevel)
    {
    }

    /// <summary>
    /// Two arrays of the same type stand side by side, commanderSquad first and commandSquadEnd
    /// second; swapping them compiles and reverses any comparison a handler makes.
    /// </summary>
    void SendMinigameVictory(string? chapterName, string? missionName, int starsAchieved, int turnCount, string[]? commanderSquad, string[]? commandSquadEnd, bool isAuto, int minLevel, int maxLevel, int averageLevel)
    {
    }

    void SendMinigameReset(string? chapterName, int missionIndex, long resetCost)
    {
    }

    void SendMissionCollected(Mission? mission)
    {
    }

    void SendFriendCollected(long premiumValue)
    {
    }

    void SendObjectiveClaim(Objective? objective)
    {
    }

    void SendObjectiveChapterClaim(string? objectiveCategoryName)
    {
    }

    void SendPlayerRename(string? itemSubtype, string? prevName, string? newName)
    {
    }

    void SendPremiumPurchaseStarted(string? purchaseSubtype, string? productId, string? purchaseSource)
    {
    }

    void SendPremiumPurchaseCompleted(string? purchaseSubtype)
    {
    }

    void SendPremiumShopOpened()
    {
    }

    void SendPurchaseableRewardCollected(Reward? reward)
    {
    }

    /// <summary>
    /// The result type is an argument, so each handler filters for itself: AppsFlyerHandler returns
    /// unless it is Success and both product and purchase are present. For a price of 4.99 it then
    /// sends revenue "4.99" with quantity "1", and ignores receipt, error and isFeatured. Change
    /// the parameters here and there together, or its method no longer implements this one and
    /// purchases go unreported without a compile error.
    /// </summary>
    void SendPremiumPurchasingResult(PurchaseResultType resultType, StoreProduct? product, string? purchaseSubtype, Purchase? purchase, string? receipt, string? error, bool isFeatured)
    {
    }

    void SendResearch(Research? research, int level, long potentialTimeNeeded, bool isInstant, IReadOnlyList<Cost>? costs)
    {
    }

    void SendUpgrade(string? upgradeType, string? upgradeName, int toLevel)
    {
    }

    void SendUserPurchase(ItemMold? itemMold, long premiumCost, int quantity)
    {
    }

    void SendShardCollect(Reward? reward)
    {
    }

    void SendShelteredUnits(IReadOnlyList<Unit>? units, bool sheltered)
    {
    }

    void SendSocialClick(SocialCommunityType socialCommunityType)
    {
    }

    void SendStructureBuild(Structure? structure, long potentialTimeNeeded, bool isInstant, IReadOnlyList<Cost>? costs)
    {
    }

    /// <summary>
    /// A separate report from SendStructureBuild, with the target level as its own argument; a
    /// handler that follows both kinds of work needs both methods.
    /// </summary>
    void SendStructureUpgrade(Structure? structure, int upgradeToLevel, long potentialTimeNeeded, bool isInstant, IReadOnlyList<Cost>? costs)
    {
    }

    void SendTrialCollected(Trial? trial)
    {
    }

    void SendTroopAction(string? action, long quantity)
    {
    }

    void SendTutorial(string? tutorialSubtype, int stepLevel, int substepLevel, int version, bool isFTUE, Reward? reward)
    {
    }

    void SendTutorialComplete(string? tutorialSubtype, int stepLevel)
    {
    }

    void SendFTUEComplete()
    {
    }

    void SendUnitDiscard(UnitSelection[]? unitSelections)
    {
    }

    void SendUnitSessionPowerChanged(IReadOnlyList<TroopTierChangedPower>? troopPowerTiers)
    {
    }

    void SendUnitProduction(Unit? unit, long quantity, long potentialTimeNeeded, bool isInstant, IReadOnlyList<Cost>? costs)
    {
    }

    void SendVipCompleteResearch(Research? research)
    {
    }

    void SendVipCompleteStructure(Structure? structure)
    {
    }

    void SendIntroVideoAction(VideoEventType action, bool isTutorial)
    {
    }

    void SendAccountNoDevice()
    {
    }

    void SendCapturableLost(string? landmarkSubtype)
    {
    }

    void SendCapturableCaptured(string? landmarkSubtype)
    {
    }

    /// <summary>
    /// Passes no data, so a handler that fills its state here must read the starting values from
    /// the game's model.
    /// </summary>
    void InitStates()
    {
    }

    void UpdateUserLanguage(string? language)
    {
    }
}
