namespace Zorvikar.Client.Data.Model.Carriers;

/// <summary>
/// The parts of turn records that no battle holds any more (the actors' change records, the ability effect records
/// and the copies of status effects), shared by every turn record of one game's battles: a record takes what its
/// turn needs and gives it all back with itself once its battle is let go, so that the parts follow the battles'
/// needs rather than each record's. Battles fought headless on workers share one set, so it is locked.
/// </summary>
public sealed class BattleLogParts
{
    /// <summary>The most parts of each kind kept spare: a few long battles' worth.</summary>
    public const int MaximumSpare = 4096;

    private readonly Stack<BattleLogChangedActor> actors = new();
    private readonly Stack<BattleLogAbilityEffect> abilityEffects = new();
    private readonly Stack<StatusEffect> copies = new();
    private readonly Lock guard = new();

    /// <summary>The spare parts of every kind.</summary>
    public int SpareCount
    {
        get
        {
            lock (guard)
            {
                return actors.Count + abilityEffects.Count + copies.Count;
            }
        }
    }

    internal BattleLogChangedActor? TakeActor()
    {
        lock (guard)
        {
            return actors.TryPop(out BattleLogChangedActor? actor) ? actor : null;
        }
    }

    internal BattleLogAbilityEffect? TakeAbilityEffect()
    {
        lock (guard)
        {
            return abilityEffects.TryPop(out BattleLogAbilityEffect? effect) ? effect : null;
        }
    }

    internal StatusEffect? TakeCopy()
    {
        lock (guard)
        {
            return copies.TryPop(out StatusEffect? copy) ? copy : null;
        }
    }

    internal void GiveBack(List<BattleLogChangedActor> given) => GiveBack(given, actors);

    internal void GiveBack(List<BattleLogAbilityEffect> given) => GiveBack(given, abilityEffects);

    internal void GiveBack(List<StatusEffect> given) => GiveBack(given, copies);

    private void GiveBack<T>(List<T> given, Stack<T> spare)
    {
        lock (guard)
        {
            foreach (T part in given)
            {
                if (spare.Count >= MaximumSpare)
                {
                    break;
                }

                spare.Push(part);
            }
        }

        given.Clear();
    }
}
