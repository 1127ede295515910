namespace Zorvikar.Client.Data.Model.Carriers;

/// <summary>
/// The copies of status effects one battle log record made, filled again for the record's next turn once it is
/// started again: a record holds copies, never the effects the battle applies.
/// </summary>
internal sealed class StatusEffectCopies
{
    private readonly List<StatusEffect> made = [];
    private int inUse;

    /// <summary>A copy of <paramref name="source"/> as <see cref="StatusEffect.Clone"/> makes it: one made before and free again, or a new one.</summary>
    public StatusEffect Copy(StatusEffect source)
    {
        StatusEffect copy;
        if (inUse < made.Count)
        {
            copy = made[inUse];
            copy.CopyFrom(source);
        }
        else
        {
            copy = source.Clone();
            made.Add(copy);
        }

        inUse++;
        return copy;
    }

    /// <summary>Every copy is free again: the record that holds them starts over.</summary>
    public void Restart() => inUse = 0;
}
