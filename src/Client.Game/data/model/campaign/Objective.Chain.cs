/*
 * Holds an objective's chain of levels, filled from the mold by InitChain, and works out
 * completion, power and reward from it. CalculateReward prefers the reward stored on the current
 * level; failing that, it picks a percentage by category and hands the level to the static
 * overload, which adds up a share of the currency costs found in the structure and research molds.
 * The objective's Level is a zero-based index into this chain and also the index used to look up
 * those costs, so both must be numbered alike.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Documents.Researches;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Campaign;

// The chain of levels: completion, and the reward of a level that carries none of its own.
public partial class Objective
{
    public const int DefaultStructureRewardPercent = 25;

    public const int DefaultResearchRewardPercent = 15;

    private const string StructureRequirement = "structure";
    private const string ResearchRequirement = "research";
    private const string CurrencyCost = "currency";

    private readonly List<ObjectiveLevel> levels = [];

    public ObjectiveCategory? Category { get; set; }

    public bool Temporary { get; set; }

    public IReadOnlyList<ObjectiveLevel> Levels => levels;

    public string? GetName() => Name;

    public ObjectiveCategory? GetCategory() => Category;

    public long GetCurrentPower() => GetLevelAt(Level)?.Power ?? 0;

    public ObjectiveLevel? GetLevelAt(int index) => index >= 0 && index < levels.Count ? levels[index] : null;

    /// <summary>
    /// The highest valid index, not a count: three levels give 2, and an empty chain gives -1.
    /// </summary>
    public int GetMaxLevel() => levels.Count - 1;

    /// <summary>Whether every level of the chain is complete, not only the current one; a chain without levels counts as complete.</summary>
    public bool IsComplete()
    {
        if (levels.Count == 0)
        {
            FrameworkLogger.Error("Objective has no levels");
            return true;
        }

        return levels.TrueForAll(level => level.IsComplete());
    }

    public bool IsCompleteAtLevel(int level)
    {
        var entry = GetLevelAt(level);
        if (entry == null)
        {
            FrameworkLogger.Warning(Name + ", Level " + level + ": Trying to find an objective level that doesn't exist.");
            return false;
        }

        return entry.IsComplete();
    }

    /// <summary>The current level's reward; without one, a share of the costs of the structure or research it asks for.</summary>
    public Reward? CalculateReward()
    {
        var level = GetLevelAt(Level);
        if (level?.Reward != null)
        {
            return level.Reward;
        }

        // The converter returns Structure for a missing or unmapped subtype, so such an objective
        // goes on with the structure percentage instead of ending at the warning below.
        var type = ObjectiveCategoryTypeConverter.Get(Category?.Subtype);
        if (type != ObjectiveCategoryType.Structure && type != ObjectiveCategoryType.Research)
        {
            FrameworkLogger.Warning("Attempted to calculate reward with an invalid percentage");
            return null;
        }

        var percentage = type == ObjectiveCategoryType.Research ? GetResearchObjectiveRewardPercentage() : GetStructureObjectiveRewardPercentage();
        // The level may still be null here when Level lies outside the chain; the overload answers
        // that with null.
        return CalculateReward(level, Level, percentage);
    }

    /// <summary>
    /// A reward of the currency costs, times the percentage and rounded down, of the structures and research
    /// the level asks for at the objective's own level index; none when nothing is left.
    /// </summary>
    public static Reward? CalculateReward(ObjectiveLevel? objectiveLevel, int level, double percentage)
    {
        if (objectiveLevel == null || level < 0)
        {
            return null;
        }

        var molds = MoldManager.Get();
        var amounts = new List<(string Subtype, long Amount)>();
        foreach (var requirement in objectiveLevel.GetRequirements())
        {
            // Costs are looked up at the objective's level index, not at one taken from the
            // requirement. A missing mold, a missing level or another kind of requirement gives
            // null, which the loop below treats as no costs.
            CostMold?[]? costs = requirement.Subtype switch
            {
                StructureRequirement => molds?.GetMold<StructureMold>(requirement.TargetSubtype)?.GetLevelAt(level)?.costs,
                ResearchRequirement => molds?.GetMold<ResearchMold>(requirement.TargetSubtype)?.GetLevelAt(level)?.costs,
                _ => null,
            };
            foreach (var cost in costs ?? [])
            {
                // Rounding down happens per cost, before the sums: two costs of 10 at 0.25 give 2
                // + 2 = 4, not 5. Costs that aren't in currency count as 0 and drop out.
                var amount = cost == null || cost.subtype != CurrencyCost || cost.target_subtype == null ? 0 : (long)Math.Floor(cost.quantity * percentage);
                if (amount > 0)
                {
                    // Amounts of the same currency are merged, so the reward holds one entry per
                    // subtype, in the order first met.
                    var index = amounts.FindIndex(entry => entry.Subtype == cost!.target_subtype);
                    if (index < 0)
                    {
                        amounts.Add((cost!.target_subtype!, amount));
                    }
                    else
                    {
                        amounts[index] = (amounts[index].Subtype, amounts[index].Amount + amount);
                    }
                }
            }
        }

        var currencies = new List<Currency>();
        foreach (var (subtype, amount) in amounts)
        {
            if (Currency.Create(subtype, amount) is { } currency)
            {
                currencies.Add(currency);
            }
        }

        return currencies.Count == 0 ? null : Reward.Create(currencies);
    }

    public static double GetStructureObjectiveRewardPercentage() => ReadPercentage("structure_objective_reward", DefaultStructureRewardPercent);

    public static double GetResearchObjectiveRewardPercentage() => ReadPercentage("research_objective_reward", DefaultResearchRewardPercent);

    // Without a session nothing is paid; a session without a configuration pays the default share.
    private static double ReadPercentage(string key, int defaultPercent)
    {
        var session = GameManager.GetGameSessionHelper();
        if (session == null || session.IsDisposed)
        {
            // A share of 0 brings each amount to 0, so CalculateReward ends with null rather than
            // an empty reward.
            return 0;
        }

        var config = session.GetServerConfig();
        // The setting is a whole percent, 25 becoming 0.25; dividing by 100d keeps the fraction
        // that integer division would cut to 0.
        return (config?.GetInteger(key, defaultPercent) ?? defaultPercent) / 100d;
    }

    private void InitChain(ObjectiveMold mold)
    {
        Category = (ObjectiveCategory?)mold.category;
        Temporary = mold.temporary;
        levels.Capacity = mold.levels?.Length ?? 0;
        foreach (var level in mold.levels ?? [])
        {
            // An entry that converts to null is left out, which moves the later levels down one
            // index.
            if ((ObjectiveLevel?)level is { } converted)
            {
                levels.Add(converted);
            }
        }
    }
}
