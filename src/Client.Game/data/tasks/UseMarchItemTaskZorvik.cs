using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>The game's march item use: a speed boost must leave the stage at least the server's minimum march time.</summary>
public class UseMarchItemTaskZorvik : UseMarchItemTask
{
    public UseMarchItemTaskZorvik(Item item, March march, ActionLocation location)
        : base(item, march, location)
    {
    }

    public UseMarchItemTaskZorvik(string itemSubtype, long marchId, ActionLocation location)
        : base(itemSubtype, marchId, location)
    {
    }

    public override bool Validate() => base.Validate() && ValidateMarchBoost(march!, itemSubtype);

    /// <summary>
    /// Whether what remains of the march's stage, less the share the boost takes off (rounded down), is still
    /// the minimum march time; items that are no speed boost always pass.
    /// </summary>
    public static bool ValidateMarchBoost(March march, string? itemSubtype)
    {
        double factor = itemSubtype switch
        {
            "march_50_percent_boost" or "rally_50_percent_boost" => 0.5,
            "march_25_percent_boost" or "rally_25_percent_boost" => 0.25,
            _ => 0,
        };
        if (factor == 0)
        {
            return true;
        }

        long remaining = march.StageCompleteTime - TimerManager.GetServerTimeSeconds();
        return remaining - (long)Math.Floor(factor * remaining) >= SharedMarchUtils.GetMinimumMarchDuration();
    }
}
