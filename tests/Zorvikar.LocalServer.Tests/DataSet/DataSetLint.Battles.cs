using System.Text.Json;

namespace Zorvikar.LocalServer.Tests.DataSet;

// What a carrier battle needs of the carriers that fight in it.
internal sealed partial class DataSetLint
{
    /// <summary>The speed points at which an actor acts; a haste of this or more is never behind.</summary>
    private const long SpeedPointsToAct = 1000;

    /// <summary>
    /// A haste at the speed points to act gives its carrier a turn time of 0 or less, so it is always first and
    /// acts for ever: the battle never reaches anyone else.
    /// </summary>
    private void CheckBattleAttributes()
    {
        foreach (string carrier in SubtypesOf("carrier"))
        {
            int index = 0;
            foreach (JsonElement level in molds.Levels("carrier", carrier))
            {
                if (level.TryGetProperty("attributes", out var attributes) && attributes.ValueKind == JsonValueKind.Array)
                {
                    foreach (JsonElement attribute in attributes.EnumerateArray())
                    {
                        if (StringOf(attribute, "subtype") == "battle_haste" && LongOf(attribute, "value") is { } haste && haste >= SpeedPointsToAct)
                        {
                            Report("molds.json", $"carrier/{carrier} levels[{index}]", $"has a battle_haste of {Text(haste)}: at {Text(SpeedPointsToAct)} or more it acts for ever");
                        }
                    }
                }
                index++;
            }
        }
    }
}
