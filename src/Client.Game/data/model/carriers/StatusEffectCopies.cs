namespace Zorvikar.Client.Data.Model.Carriers;

/// <summary>
/// The copies of status effects one battle log record holds, filled again for the record's next turn once it is
/// started again, or given back to its game's parts: a record holds copies, never the effects the battle applies.
/// </summary>
internal sealed class StatusEffectCopies
{
    private readonly List<StatusEffect> made = [];
    private int inUse;

    /// <summary>
    /// A copy of <paramref name="source"/> as <see cref="StatusEffect.Clone"/> makes it: one this record held before and
    /// free again, a spare one of <paramref name="parts"/>, or a new one.
    /// </summary>
    public StatusEffect Copy(StatusEffect source, BattleLogParts? parts)
    {
        StatusEffect copy;
        if (inUse < made.Count)
        {
            copy = made[inUse];
            copy.CopyFrom(source);
        }
        else
        {
            if (parts?.TakeCopy() is { } spare)
            {
                copy = spare;
                copy.CopyFrom(source);
            }
            else
            {
                copy = source.Clone();
            }

            made.Add(copy);
        }

        inUse++;
        return copy;
    }

    /// <summary>Every copy is free again: the record that holds them starts over.</summary>
    public void Restart() => inUse = 0;

    /// <summary>The copies go to <paramref name="parts"/>; the record holds none after.</summary>
    public void GiveBack(BattleLogParts parts)
    {
        parts.GiveBack(made);
        inUse = 0;
    }
}
