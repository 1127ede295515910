using System.Globalization;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Carriers;

/// <summary>What changed for one battle actor within a turn: its new health and the status effects it gained.</summary>
public class BattleLogChangedActor : GameData
{
    public const string HealthValue = "health";

    public BattleLogChangedActor(string type, string? subtype)
        : base(type, subtype)
    {
        Health = -1;
        ChangedStatusEffects = keptStatusEffects;
    }

    public BattleLogChangedActor(BattleLogChangedActorMold mold)
        : base(mold)
    {
        ChangedStatusEffects = keptStatusEffects;
        ActorId = mold.actor_id;
        Health = mold.health;
        ModelConversions.AddConverted(mold.status_effects, ChangedStatusEffects, m => (StatusEffect?)m);
    }

    public long ActorId { get; set; }

    /// <summary>The new health; -1 while it did not change, 0 when the actor died.</summary>
    public long Health { get; set; }

    public List<StatusEffect> ChangedStatusEffects { get; set; }

    // The record's own list of effects, kept across a restart.
    private readonly List<StatusEffect> keptStatusEffects = [];

    /// <summary>A record of the actor with nothing changed yet, in place of what the record held.</summary>
    internal void Restart(long actorId)
    {
        ActorId = actorId;
        Health = -1;
        keptStatusEffects.Clear();
        ChangedStatusEffects = keptStatusEffects;
        copies.Restart();
    }

    // The copies of effects the record made, filled again after a restart.
    private readonly StatusEffectCopies copies = new();

    /// <summary>Adds a copy of each effect, as <see cref="StatusEffect.Clone"/> makes it, that <see cref="AddStatusEffectChange"/> would add.</summary>
    public void AddStatusEffectCopies(List<StatusEffect> effects, BattleLogParts? parts = null)
    {
        foreach (StatusEffect effect in effects)
        {
            if (GetExistingStatusEffect(effect) < 0)
            {
                ChangedStatusEffects.Add(copies.Copy(effect, parts));
            }
        }
    }

    /// <summary>The record's copies go to <paramref name="parts"/>; it holds no effect after.</summary>
    internal void GiveBackParts(BattleLogParts parts)
    {
        copies.GiveBack(parts);
        keptStatusEffects.Clear();
        ChangedStatusEffects = keptStatusEffects;
    }

    public static explicit operator BattleLogChangedActor?(BattleLogChangedActorMold? mold) =>
        mold == null ? null : new BattleLogChangedActor(mold);

    /// <summary>Records a new health from its text (0, a death, when it is not a number); only health is a value of an actor.</summary>
    public void AddValueChange(string? subtype, string? value)
    {
        if (subtype != HealthValue)
        {
            LogUtils.LogError("Subtype[" + subtype + "] not recognised for singular actor value change!");
            return;
        }

        Health = long.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var health) ? health : 0;
    }

    /// <summary>Adds the effect unless one of its kind from the same source is already there.</summary>
    public void AddStatusEffectChange(StatusEffect? effect)
    {
        if (effect != null && GetExistingStatusEffect(effect) < 0)
        {
            ChangedStatusEffects.Add(effect);
        }
    }

    public int GetExistingStatusEffect(StatusEffect effect)
    {
        for (int i = 0; i < ChangedStatusEffects.Count; i++)
        {
            StatusEffect held = ChangedStatusEffects[i];
            if (string.Equals(held.Subtype, effect.Subtype, StringComparison.Ordinal) && held.EffectSourceActorId == effect.EffectSourceActorId)
            {
                return i;
            }
        }

        return -1;
    }
}
