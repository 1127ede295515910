/*
 * Translates progress and spending events into analytics calls, one handler per kind of event. The
 * handlers first drop events that arrive after the listener is destroyed, then pick a report by
 * event type or argument class, and event types without a branch are ignored. Where both a state
 * refresh and a report are due for carriers and challenges, the refresh goes first. Premium
 * currency is recognised through the shared PremiumSubtype, with gains sent as positive amounts
 * and spending as negative ones.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Services;

// The reports of growth and spending: carriers, challenges, research, structures, shops, tutorials and units.
public sealed partial class AnalyticsSceneListener
{
    /// <summary>
    /// The type alone selects the first, second and last branches, while the class and city
    /// branches also need the matching argument class; without it the event falls through and
    /// nothing is sent.
    /// </summary>
    public void OnCarrierEvent(object? sender, CarrierEventArgs args)
    {
        if (IsDestroyed())
        {
            return;
        }

        switch (args.EventType)
        {
            case CarrierEventType.NewReceived or CarrierEventType.OverflowClaimed:
                Manager.UpdatePlayerCarrierCount();
                UpdateCarrierState(args);
                break;
            case CarrierEventType.UpgradeCompleted:
                UpdateCarrierState(args);
                // The report needs both the upgrade arguments and a carrier, but the state refresh
                // above has already happened without depending on the former.
                if (args is CarrierUpgradeEventArgs { Carrier: { } upgraded } upgrade)
                {
                    Manager.SendCarrierUpgrade(upgraded, upgrade.Reached, upgrade.Costs);
                }

                break;
            case CarrierEventType.ClassChanged when args is CarrierChangedEventArgs changed:
                Manager.SendCarrierChange(changed.previousSubtype, changed.Carrier?.Subtype);
                break;
            case CarrierEventType.CitySet or CarrierEventType.CityRecalled when args is CarrierCityEventArgs city:
                Manager.SendCarrierCityAssigned(city.Carrier, city.City, city.EventType);
                break;
            case CarrierEventType.Destroyed:
                Manager.UpdatePlayerCarrierCount();
                UpdateCarrierState(args);
                if (args.Carrier is { } destroyed)
                {
                    Manager.SendCarrierDestroy(destroyed);
                }

                break;
        }
    }

    private static void UpdateCarrierState(CarrierEventArgs args)
    {
        // An event about several carriers is left out even if its Carrier is set, so callers can
        // pass their arguments on unchecked; such an event refreshes at most the carrier count.
        if (args is not MultipleCarrierEventArgs && args.Carrier is { } carrier)
        {
            Manager.UpdateCarrier(carrier);
        }
    }

    public void OnChallengeEvent(object? sender, ChallengeEventArgs args)
    {
        if (IsDestroyed() || args.eventType != ChallengeEventType.RewardClaimed || args is not ChallengeClaimedEventArgs claimed
            || Player.GetCurrentPlayer() is not { } player || claimed.challenge is not { } challenge)
        {
            return;
        }

        // The contribution carried by the event takes precedence, and the player's stored one is
        // the fallback. With neither, the whole claim goes unreported, its premium currency
        // included.
        if ((claimed.contribution ?? player.GetChallengeContribution(challenge)) is not { } contribution)
        {
            return;
        }

        Manager.UpdateChallenge(contribution);
        // The tier is sent one higher than the stored value, so a ClaimedTier of 0 is reported as
        // 1.
        Manager.SendChallengeClaim(challenge.Subtype, contribution.ClaimedTier + 1, contribution.Position);
        // Only premium currency in the reward is reported. The quantity keeps its sign because it
        // is a gain: a reward of 25 is sent as 25. A null reward or currency list counts as empty.
        foreach (var currency in claimed.reward?.GetCurrencies() ?? [])
        {
            if (currency.Subtype == PremiumSubtype)
            {
                Manager.SendHardCurrency("claim_reward", challenge.Subtype, 1, currency.Subtype, currency.Quantity);
            }
        }
    }

    public void OnPremiumShopEvent(object? sender, PremiumShopEventArgs args)
    {
        if (IsDestroyed())
        {
            return;
        }

        // The cases are tried in order, so an event of type OpenShop is reported as an opening
        // whatever its argument class; the other two are chosen by class alone.
        switch (args)
        {
            case { EventType: PremiumShopEventTypes.OpenShop }:
                Manager.SendPremiumShopOpened();
                break;
            case PremiumPurchaseStartedEventArgs started:
                Manager.SendPremiumPurchaseStarted(started.purchaseSubtype, started.productId, started.purchaseSource);
                break;
            case PurchasingResultEventArgs result:
                Manager.SendPremiumPurchasingResult(result.resultType, result.product, result.purchaseSubtype, result.purchase, null, result.error, false);
                break;
        }
    }

    public void OnResearchEvent(object? sender, ResearchEventArgs args)
    {
        if (IsDestroyed() || args is not ResearchUpgradeEventArgs upgrade)
        {
            return;
        }

        // Starting or instantly completing sends the level being aimed at, together with time and
        // costs, whereas ordinary completion sends the level the research now has.
        switch (args.eventType)
        {
            case ResearchEventType.ResearchStarted or ResearchEventType.ResearchInstantCompleted:
                Manager.SendResearch(args.research, LevelNumber(args.research, upgrade.upgradeToLevel), upgrade.upgradeTime, upgrade.instantComplete, upgrade.costs);
                break;
            case ResearchEventType.ResearchCompleted:
                // A research counts as an alliance one when its subtype contains "alliance" in
                // exactly that case; a null subtype does not count.
                if (args.research.Subtype?.Contains("alliance", StringComparison.Ordinal) == true)
                {
                    // Returning here also skips the upgrade report below. A player who merely has
                    // no alliance still gets that report.
                    if (Player.GetCurrentPlayer() is not { } player)
                    {
                        return;
                    }

                    if (player.HasAlliance())
                    {
                        Manager.SendAllianceAction(player.GetAllianceUid(), "research");
                    }
                }

                Manager.SendUpgrade("research", args.research.Subtype, args.research.GetLevel());
                break;
        }
    }

    /// <summary>The number of the level a research goes to: its place in the research's level table.</summary>
    private static int LevelNumber(Data.Model.Researches.Research research, Data.Model.Researches.ResearchLevel? level)
    {
        // The level is found by identity, not by equal content: if GetLevelAt(3) returns this very
        // object, the result is 3. The range includes the maximum level. A null level skips the
        // loop, and a level not found runs through it; both end with the research's current level.
        for (int index = 0; level is not null && index <= research.GetMaxLevel(); index++)
        {
            if (ReferenceEquals(research.GetLevelAt(index), level))
            {
                return index;
            }
        }

        return research.GetLevel();
    }

    public void OnStructureEvent(object? sender, StructureEventArgs args)
    {
        if (IsDestroyed() || args is not StructureUpgradeEventArgs upgrade)
        {
            return;
        }

        // Ordinary completion is reported as a building upgrade, while instant completion is
        // examined only for premium currency spent.
        switch (args.eventType)
        {
            case StructureEventType.StructureConstructionCompleted:
                Manager.SendUpgrade("building", args.structure.Subtype, args.structure.GetLevel());
                break;
            case StructureEventType.StructureInstantCompleted:
                OnInstantCompletion(upgrade);
                break;
        }
    }

    private static void OnInstantCompletion(StructureUpgradeEventArgs upgrade)
    {
        // The type key is the subtype's own text for every structure of a known type; one of no known type is neither.
        string typeKey = StructureTypeConverter.TryGet(upgrade.structure.Subtype, out var type) ? StructureTypeConverter.Get(type) : upgrade.structure.Subtype ?? string.Empty;
        // Clearing blocked ground or debris is kept out of the spending report, as is an event not
        // flagged as instantly completed. The match is case-sensitive and finds the word anywhere
        // in the key.
        if (typeKey.Contains("blocked", StringComparison.Ordinal) || typeKey.Contains("debris", StringComparison.Ordinal) || !upgrade.instantComplete)
        {
            return;
        }

        // Only the first premium cost counts, and it is negated as spending: a cost of 40 is sent
        // as -40. Null costs, or costs without premium currency, send nothing.
        if (upgrade.costs?.Find(cost => cost.GetTargetSubtype() == PremiumSubtype) is { } premium)
        {
            Manager.SendHardCurrency("instant_complete", "structure_upgrade", 1, premium.GetTargetSubtype(), -premium.Quantity);
        }
    }

    private static void OnItemBought(BuyItemEventArgs buy)
    {
        // The mold supplies the costs for the index the purchase used, so the reports below rest
        // on the item's configured price and not on an amount carried by the event.
        ItemMold? mold = MoldManager.Get()?.GetMold<ItemMold>(buy.ItemSubtype);
        if (buy.ActionType == ActionType.Craft)
        {
            if (mold?.GetCosts(buy.CostIndex) is { Length: > 0 } craftCosts)
            {
                Manager.SendEquipmentCraft(mold, buy.Quantity, craftCosts!);
            }
        }
        else if (buy.Location != ActionLocation.SupplyShop && mold?.GetCosts(buy.CostIndex) is { } costs
            && Array.Find(costs, cost => cost?.GetTargetSubtype() == PremiumSubtype) is { } premium)
        {
            // Item store purchases send two reports. This one carries the negated total, so 3
            // items at 50 give -150, while the purchase report below carries the unit price 50 and
            // the quantity 3 separately.
            if (buy.Location == ActionLocation.ItemStore)
            {
                Manager.SendHardCurrency("in_game_shop", buy.ItemSubtype, buy.Quantity, PremiumSubtype, -(int)(buy.Quantity * premium.quantity));
            }

            Manager.SendUserPurchase(mold, (int)premium.quantity, buy.Quantity);
        }

        // The refresh applies to crafts and purchases alike, including supply shop ones that sent
        // no report. The item is built from the mold, so it takes the bought quantity before being
        // handed on.
        if ((Item?)mold is { } item)
        {
            item.Quantity = buy.Quantity;
            Manager.UpdateItem(item, buy.ItemSubtype);
        }
    }

    public void OnTutorialEvent(object? sender, EventArgs args)
    {
        if (IsDestroyed())
        {
            return;
        }

        // A failure while reading the tutorial or sending its report is logged and goes no
        // further, so analytics cannot interrupt the code that raised the tutorial event.
        try
        {
            switch (args)
            {
                case TutorialChangeEventArgs { changeEventType: TutorialChangeEventType.SubstepAdvanced } substep:
                    var tutorial = substep.tutorial;
                    Manager.SendTutorial(
                        tutorial.GetTutorialSubtype(), tutorial.GetActiveStep(), tutorial.GetActiveSubstep(), 1,
                        tutorial.IsFTUE(), StepReward(tutorial.GetTutorialSubtype()));
                    break;
                case TutorialChangeEventArgs { changeEventType: TutorialChangeEventType.Completed } completed:
                    Manager.SendTutorialComplete(completed.tutorial.GetTutorialSubtype(), completed.tutorial.GetTutorialStepCount());
                    break;
                case TutorialEventArgs { eventType: TutorialEventType.FTUECompleted }:
                    Manager.SendFTUEComplete();
                    break;
            }
        }
        catch (Exception exception)
        {
            LogUtils.LogException(exception);
        }
    }

    /// <summary>
    /// Gives null when there is no current player, no tutorial record with this subtype or no
    /// current step, and the tutorial report is then sent without a reward.
    /// </summary>
    private static Data.Model.Rewards.Reward? StepReward(string tutorialSubtype) =>
        Player.GetCurrentPlayer()?.GetTutorials().Find(record => record.Subtype == tutorialSubtype)?.GetCurrentStep()?.Reward;

    public void OnUnitEvent(object? sender, UnitEventArgs args)
    {
        if (IsDestroyed() || Player.GetCurrentPlayer() is null)
        {
            return;
        }

        // Each action is reported as one total over its units, so sheltering 30 and 20 sends 50. A
        // null shelter list gives 0 and is still reported.
        switch (args)
        {
            case ShelterEventArgs { shelterEventType: ShelterEventType.Sheltered or ShelterEventType.Unsheltered } shelter:
                Manager.SendTroopAction(
                    shelter.shelterEventType == ShelterEventType.Sheltered ? "shelter" : "unshelter",
                    shelter.units?.Sum(unit => unit.Quantity) ?? 0);
                break;
            case DiscardEventArgs discard:
                Manager.SendTroopAction("discard", discard.unitSelections.Sum(selection => selection.quantity));
                break;
            case UnitProductionConfirmedEventArgs production:
                Manager.SendTroopAction("produce", production.quantity);
                break;
        }
    }

    public void OnUnitProductionEvent(object? sender, ProductionQueueEventArgs args)
    {
        if (IsDestroyed() || args.eventType != ProductionEventType.UnitsProduced)
        {
            return;
        }

        foreach (var unit in args.units)
        {
            Manager.UpdateUnit(unit);
        }
    }
}
