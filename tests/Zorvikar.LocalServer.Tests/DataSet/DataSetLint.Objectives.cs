using System.Text.Json;

namespace Zorvikar.LocalServer.Tests.DataSet;

// What the objectives window and a claim need of the objectives' levels.
internal sealed partial class DataSetLint
{
    /// <summary>
    /// The share of the currency costs a structure or research objective's level without a reward pays, by its
    /// category, at the client's default percentages; other categories pay their levels' own rewards only.
    /// </summary>
    private static readonly Dictionary<string, double> CostShares = new(StringComparer.Ordinal)
    {
        ["category1"] = 0.25,
        ["category2"] = 0.15,
    };

    /// <summary>
    /// Every level of an objective past the first pays something: its own reward, or a share of the costs of the
    /// structures and research it asks for. A level that pays nothing shows a row without a reward, and one outside
    /// those categories makes the client warn of a reward it cannot work out.
    /// </summary>
    private void CheckObjectivesPay()
    {
        foreach (string objective in SubtypesOf("objective"))
        {
            var category = Effective("objective", objective, "category");
            double share = category is { ValueKind: JsonValueKind.Object } && StringOf(category.Value, "subtype") is { } name
                && CostShares.TryGetValue(name, out double found) ? found : 0;
            IReadOnlyList<JsonElement> levels = molds.Levels("objective", objective);
            for (int index = 1; index < levels.Count; index++)
            {
                if (!levels[index].TryGetProperty("reward", out _) && SharePaid(levels[index], index, share) < 1)
                {
                    Report("molds.json", $"objective/{objective} levels[{index}]", share > 0
                        ? "pays nothing: it has no reward, and what it asks to build or research costs no currency at that level"
                        : "pays nothing: it has no reward, and only a structure or research objective's level pays a share of costs");
                }
            }
        }
    }

    /// <summary>
    /// A player's record of an objective is a claim made: the objectives window takes the first chapter without one
    /// for the current chapter. A record at level 0 claims nothing yet makes its chapter read as passed, so that a
    /// newcomer's first chapter is shown while its badge counts the next one.
    /// </summary>
    private void CheckHeldObjectives(string file, JsonElement player)
    {
        foreach (string list in (string[])["objectives", "temp_objectives"])
        {
            if (!player.TryGetProperty(list, out var held) || held.ValueKind != JsonValueKind.Array)
            {
                continue;
            }

            int index = 0;
            foreach (JsonElement objective in held.EnumerateArray())
            {
                if (objective.ValueKind == JsonValueKind.Object && (!objective.TryGetProperty("level", out var level) || level.ValueKind != JsonValueKind.Number || level.GetInt64() < 1))
                {
                    Report(file, $"player {list}[{index}]", $"holds \"{StringOf(objective, "subtype")}\" at level 0; a record is a claim, from level 1, and one of no claim is left out");
                }

                index++;
            }
        }
    }

    private long SharePaid(JsonElement level, int index, double share)
    {
        if (share <= 0 || !level.TryGetProperty("requirements", out var requirements) || requirements.ValueKind != JsonValueKind.Array)
        {
            return 0;
        }

        long paid = 0;
        foreach (JsonElement requirement in requirements.EnumerateArray())
        {
            if (StringOf(requirement, "subtype") is "structure" or "research" && StringOf(requirement, "target_subtype") is { } target)
            {
                paid += molds.Costs(StringOf(requirement, "subtype")!, target, index).Where(cost => cost.Kind == "currency").Sum(cost => (long)Math.Floor(cost.Quantity * share));
            }
        }

        return paid;
    }
}
