/*
 * Answers questions about the current player's research: what is running, how many slots are
 * taken, and whether a level may start. State is read afresh on each call, from the player that
 * SharedPlayerUtils returns and from the ResearchCache on that player's controller; the class
 * holds none of its own. The ValidateUpgrade overloads stop at the first failing check and return
 * it as a ResearchValidationResult. Their slot checks go through HasResearcherAvailable, which
 * compares the slot stat with GetBusyResearchers, while prices and requirements come from the
 * shared upgrade, cost and requirement helpers.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Researches;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Rules;

/// <summary>Whether research may start now and why not, the research slots, and finished research.</summary>
public static class SharedResearchUtils
{
    public static List<Research>? GetCurrentResearch() => GetCache()?.GetCurrentResearch();

    public static bool IsPlayerResearching() => GetCache()?.IsPlayerResearching() ?? false;

    /// <summary>The research document's number of levels past the first; 0, with a warning, without the document.</summary>
    public static int NumberOfLevelsInSkill(string? researchSubtype)
    {
        var molds = MoldManager.Get();
        if (molds == null || !molds.HasMold<ResearchMold>(researchSubtype) || molds.GetMold<ResearchMold>(researchSubtype) is not { } research)
        {
            LogUtils.LogWarning("ResearchSubtype: " + researchSubtype);
            return 0;
        }

        // The levels array includes the first level, so ten entries give 9.
        return (research.levels?.Length ?? 0) - 1;
    }

    public static bool IsResearchCompleted(string? researchSubtype, int level)
    {
        if (SharedPlayerUtils.GetCurrentPlayer() is not Player player)
        {
            LogUtils.LogError("Player was null during tutorial action!?");
            return false;
        }

        // Research missing from the player's list counts as not completed, whatever the level
        // asked for; reaching exactly the level is enough.
        return Find(player, researchSubtype) is { } research && research.GetLevel() >= level;
    }

    /// <summary>The research in progress whose timer ends after the server time plus the offset.</summary>
    public static int GetBusyResearchers(ResearchCache? researchCache, long offset)
    {
        // A missing cache is logged and counted as nothing busy, so the caller then sees every
        // slot as free.
        if (researchCache == null)
        {
            FrameworkLogger.Error("ResearchCache is null");
            return 0;
        }

        // The comparison is strict: with offset 599, research ending 600 seconds from now is still
        // busy, and one ending at 599 is not. Research without a timer is not counted.
        var until = TimerManager.GetServerTimeSeconds() + offset;
        return researchCache.InProgress.Count(research => research.GetUpgradeTimer() is { } timer && timer.GetCompletionTime() > until);
    }

    /// <summary>A research slot is free now, and still is just before an upgrade of that many seconds would end.</summary>
    public static bool HasResearcherAvailable(long upgradeTime)
    {
        var player = SharedPlayerUtils.GetCurrentPlayer();
        var cache = GetCache();
        if (player == null)
        {
            return false;
        }

        // A slot is free only while the stat exceeds the busy count: 2 slots with 1 running
        // passes, 2 with 2 does not.
        if (player.GetStatValue(SharedPlayerUtils.ResearchersStat, 0) <= GetBusyResearchers(cache, 0))
        {
            return false;
        }

        // Slots and running research are both taken at the same later moment, so a slot that
        // lapses midway blocks the start. With 2 slots now, 1 at the later moment, and one
        // research still running then, the first check passes (2 > 1) but this one fails (1 > 1).
        var later = upgradeTime - 1;
        return player.GetStatValue(SharedPlayerUtils.ResearchersStat, later) > GetBusyResearchers(cache, later);
    }

    public static bool HasResearcherAvailable(IUpgradeLevel? level) => HasResearcherAvailable(SharedUpgradeUtils.GetUpgradeTimeSeconds(level, true));

    /// <summary>
    /// Counts slots in total, busy ones included; 0 without a player.
    /// </summary>
    public static int GetAllResearcherSlots() => (int)(SharedPlayerUtils.GetCurrentPlayer()?.GetStatValue(SharedPlayerUtils.ResearchersStat, 0) ?? 0);

    /// <summary>
    /// Looks only at research in the player's own list, so an empty list gives true.
    /// </summary>
    public static bool IsMaxedOut(Player? player) => player != null && player.GetResearch().TrueForAll(research => research.IsUpgradedToMax());

    /// <summary>
    /// Checks only that the research exists and is not already running; levels, requirements, costs
    /// and slots are left to ValidateUpgrade.
    /// </summary>
    public static ResearchValidationResult ValidateResearch(Research? research) =>
        research == null ? ResearchValidationResult.UnableToResearch
        : research.IsUpgrading() ? ResearchValidationResult.AlreadyUpgrading
        : ResearchValidationResult.Success;

    public static ResearchValidationResult ValidateUpgrade(Research? research, bool playSounds) => ValidateUpgrade(research, false, playSounds, false, false);

    /// <summary>
    /// Whether research the player owns may go up a level now, the first failing check answering: a next level,
    /// its requirements, then by the way it is paid (time skipped, instant, boosted, or ordinarily: a busy slot
    /// answering before missing costs).
    /// </summary>
    public static ResearchValidationResult ValidateUpgrade(Research? research, bool instant, bool playSounds, bool boosting, bool timeSkip)
    {
        if (research == null)
        {
            return ResearchValidationResult.UnableToResearch;
        }

        var next = research.GetNextLevel();
        if (next == null)
        {
            return ResearchValidationResult.UpgradeLevelReached;
        }

        var player = SharedPlayerUtils.GetCurrentPlayer();
        if (player == null || !research.ValidateRequirements(player, player.GetHomeCity()))
        {
            return ResearchValidationResult.RequirementsNotMet;
        }

        // Without a cost service the time skip is not priced here, and control falls through to
        // the instant, boosted or ordinary checks below.
        if (timeSkip && SharedPlayerUtils.GetServiceNoErrors<Services.ICostService>() is { } costs)
        {
            return TimeSkip(player, next, boosting, costs);
        }

        if (instant)
        {
            // A running upgrade is priced by its remaining time, one not yet started by the
            // premium cost of the whole next level. No slot is checked on this path.
            var price = research.IsUpgrading()
                ? SharedCostUtils.GetTimeCost(research.GetUpgradeTimeRemaining(), false)
                : SharedUpgradeUtils.GetPremiumCurrencyUpgradeCost(next);
            return SharedUpgradeUtils.ValidatePremiumCosts(player, price, research.IsUpgrading() || playSounds)
                ? ResearchValidationResult.Success
                : ResearchValidationResult.NotEnoughPremiumCurrency;
        }

        if (boosting)
        {
            // timeSkip can still be true here only when no cost service was found; the slot check
            // is then left out.
            if (!timeSkip && !HasResearcherAvailable(next))
            {
                return ResearchValidationResult.ResearchersAreBusy;
            }

            return SharedUpgradeUtils.ValidateCosts(player, next, playSounds) ? ResearchValidationResult.Success : ResearchValidationResult.NotEnoughCurrency;
        }

        // Costs are checked silently first, because a busy slot outranks them: a player lacking
        // both gets ResearchersAreBusy and no cost event.
        var affordable = SharedUpgradeUtils.ValidateCosts(player, next, false);
        var slot = HasResearcherAvailable(next);
        if (affordable && slot)
        {
            return ResearchValidationResult.Success;
        }

        if (!slot)
        {
            return ResearchValidationResult.ResearchersAreBusy;
        }

        // The check runs again so that its event comes when asked for.
        SharedUpgradeUtils.ValidateCosts(player, next, playSounds);
        return ResearchValidationResult.NotEnoughCurrency;
    }

    /// <summary>
    /// The ordinary way to start: not instant, boosted or time-skipped.
    /// </summary>
    public static ResearchValidationResult ValidateUpgrade(Research research, ResearchLevel level, bool playSounds) =>
        ValidateUpgrade(research, level, false, playSounds, false, false);

    /// <summary>Whether research the player does not own yet may start at that level: requirements first, then, ordinarily, costs before slots.</summary>
    public static ResearchValidationResult ValidateUpgrade(Research? research, ResearchLevel level, bool instant, bool playSounds, bool boosting, bool timeSkip)
    {
        var player = SharedPlayerUtils.GetCurrentPlayer();
        if (player == null || !RequirementUtils.CheckRequirementsMet(player, player.GetHomeCity(), level.GetUpgradeRequirements()))
        {
            return ResearchValidationResult.RequirementsNotMet;
        }

        if (timeSkip && SharedPlayerUtils.GetServiceNoErrors<Services.ICostService>() is { } costs)
        {
            return TimeSkip(player, level, boosting, costs);
        }

        if (instant)
        {
            // Always the premium cost of the whole level, since research not yet owned has no
            // running timer to price instead.
            return SharedUpgradeUtils.ValidatePremiumCosts(player, SharedUpgradeUtils.GetPremiumCurrencyUpgradeCost(level), playSounds)
                ? ResearchValidationResult.Success
                : ResearchValidationResult.NotEnoughPremiumCurrency;
        }

        if (boosting)
        {
            if (!timeSkip && !HasResearcherAvailable(level))
            {
                return ResearchValidationResult.ResearchersAreBusy;
            }

            return SharedUpgradeUtils.ValidateCosts(player, level, playSounds) ? ResearchValidationResult.Success : ResearchValidationResult.NotEnoughCurrency;
        }

        // A player lacking both currency and a slot gets NotEnoughCurrency here, whereas the form
        // for owned research answers ResearchersAreBusy. The single check can therefore take
        // playSounds directly.
        if (!SharedUpgradeUtils.ValidateCosts(player, level, playSounds))
        {
            return ResearchValidationResult.NotEnoughCurrency;
        }

        return HasResearcherAvailable(level) ? ResearchValidationResult.Success : ResearchValidationResult.ResearchersAreBusy;
    }

    // Skipping the time pays the missing resources in the premium currency, given a slot (or a boost).
    private static ResearchValidationResult TimeSkip(IPlayer player, IUpgradeLevel level, bool boosting, Services.ICostService costs)
    {
        var missing = SharedUpgradeUtils.GetPremiumCostUpgrade(level);
        if (!HasResearcherAvailable(level) && !boosting)
        {
            return ResearchValidationResult.ResearchersAreBusy;
        }

        // Holding exactly the missing amount is enough: with 50 missing, 50 held succeeds and 49
        // does not. playSounds is not passed to this path.
        return player.CurrencySet.Quantity(costs.GetPremiumCurrencySubtype()) < missing
            ? ResearchValidationResult.NotEnoughPremiumCurrency
            : ResearchValidationResult.Success;
    }

    /// <summary>
    /// Matches the subtype exactly, case included, and gives null when the player has no such
    /// research.
    /// </summary>
    private static Research? Find(Player player, string? subtype) =>
        player.GetResearch().Find(research => string.Equals(research.Subtype, subtype, StringComparison.Ordinal));

    /// <summary>
    /// Null when there is no current player, it is not a Player, or it lacks a controller or cache;
    /// callers turn that into null, false or a busy count of 0.
    /// </summary>
    private static ResearchCache? GetCache() => (SharedPlayerUtils.GetCurrentPlayer() as Player)?.Controller?.ResearchCache;
}
