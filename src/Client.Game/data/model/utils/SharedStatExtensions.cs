using Zorvikar.Client.Data.Model.Buffs;
using Zorvikar.Client.Data.Model.Stats;

namespace Zorvikar.Client.Data.Model.Utils;

/// <summary>Folds buffs into a stat.</summary>
public static class SharedStatExtensions
{
    /// <summary>Adds the value and modifier of every buff of exactly the stat's subtype; several matching buffs all add.</summary>
    public static void ApplyBuffs(this Stat stat, IEnumerable<Buff> winnerBuffs)
    {
        foreach (var buff in winnerBuffs)
        {
            if (string.Equals(buff.Subtype, stat.Subtype, StringComparison.Ordinal))
            {
                stat.Value += buff.Value;
                stat.Modifier += buff.Modifier;
            }
        }
    }
}
