using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Data.Model.Units;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Extensions;

namespace Zorvikar.Client.Features.Inbox;

/// <summary>What a level-up report lists as improved: stats, storage limits, power and the level's reward.</summary>
public static partial class NotificationsUtils
{
    public const string PowerTextKey = "power_text";

    /// <summary>
    /// The rows of a structure that reached <paramref name="level"/>: changed stats, currency limits, the power it
    /// gained and the level's reward. Without the structure or the level's document there is nothing to list.
    /// </summary>
    public static List<ImprovementModel> GetLevelUpImprovements(Structure? structure, int level)
    {
        var rows = new List<ImprovementModel>();
        if (structure?.GetLevelMoldAt(level) is not { } reached)
        {
            return rows;
        }

        StructureLevelMold? previous = structure.GetLevelMoldAt(level - 1);
        StructureLevel? levelObject = structure.GetLevelAt(level);
        rows.AddRange(GetImprovementStats(levelObject, previous?.stats));
        CurrencyMold?[] limits = reached.limit ?? [];
        CurrencyMold?[] previousLimits = previous?.limit ?? [];
        for (int i = 0; i < limits.Length; i++)
        {
            if (limits[i] is not { } limit)
            {
                continue;
            }

            long before = i < previousLimits.Length ? previousLimits[i]?.GetQuantity() ?? 0 : 0;
            rows.Add(new ImprovementModel(LanguageContext.GetServerLanguageEntry(limit.GetName()),
                FormatUtils.DisplayShortenedValue(before), FormatUtils.DisplayShortenedValue(limit.GetQuantity())));
        }

        AddPowerRow(rows, structure, level);
        rows.AddRange(GetImprovementRewards(levelObject?.GetLevelReward()));
        return rows;
    }

    /// <summary>The stats that changed from the previous level's documents to <paramref name="objectLevel"/>, before and after.</summary>
    public static List<ImprovementModel> GetImprovementStats(ILevel? objectLevel, StatMold?[]? lastLevelStats) =>
        StatGroupUtils.PairLevelStats(objectLevel, lastLevelStats)
            .Select(pair => ImprovementUtils.GetStatModel(pair.otherStat, pair.levelStat))
            .ToList();

    /// <summary>One row for each part of the reward: items, currencies, hero experience above 0, then units; none without a reward.</summary>
    public static List<ImprovementModel> GetImprovementRewards(Reward? reward)
    {
        var rows = new List<ImprovementModel>();
        if (reward == null)
        {
            return rows;
        }

        foreach (Item item in reward.GetItems())
        {
            rows.Add(ImprovementUtils.GetItemModel(item));
        }

        foreach (Currency currency in reward.GetCurrencies())
        {
            rows.Add(new ImprovementModel(LanguageContext.GetServerLanguageEntry(currency.GetName()), currency.GetQuantity(), true, ImprovementUtils.RewardShortenCutoff));
        }

        if (reward.HeroXpGain > 0)
        {
            rows.Add(ImprovementUtils.GetHeroXpReward(reward.HeroXpGain));
        }

        foreach (Unit unit in reward.GetUnits())
        {
            rows.Add(new ImprovementModel(LanguageContext.GetServerLanguageEntry(unit.GetName()), unit.GetQuantity(), true, ImprovementUtils.RewardShortenCutoff));
        }

        return rows;
    }

    public static ImprovementModel GetPowerImprovement(long power) =>
        new(LanguageContext.GetScriptLanguageEntry(PowerTextKey, PowerTextKey), power, true, ImprovementUtils.RewardShortenCutoff);

    public static ImprovementModel GetCurrencyImporvement(CurrencyMold currency) => ImprovementUtils.GetCurrencyReward(currency);

    /// <summary>False only when the previous level's stat exists with the same modifier and value.</summary>
    public static bool CheckForImprovementStatDifference(Stat? currentStat, StatMold? lastLevelStat) => StatGroupUtils.StatsDiffer(currentStat, (Stat?)lastLevelStat);

    /// <summary>The power row of a level-up: the gain of the level before as the current value, the new gain as the next one.</summary>
    internal static void AddPowerRow(List<ImprovementModel> rows, ILevelable levelable, int level)
    {
        long gain = SharedUpgradeUtils.GetPowerGainForLevel(levelable, level);
        if (gain > 0)
        {
            rows.Add(new ImprovementModel(GetPowerImprovement(gain).name,
                FormatUtils.DisplayShortenedValue(SharedUpgradeUtils.GetPowerGainForLevel(levelable, level - 1)), FormatUtils.DisplayShortenedValue(gain)));
        }
    }
}
