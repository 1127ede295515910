using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;

namespace Zorvikar.Client.Data.Model.Carriers;

/// <summary>A status effect on a battle actor: who and what caused it, its strength, and the turns it has left.</summary>
public class StatusEffect : GameData
{
    private StatusEffectMold mold;

    public StatusEffect(string type, string? subtype)
        : base(type, subtype)
    {
        mold = new StatusEffectMold();
        if (subtype != null)
        {
            mold.subtype = subtype;
        }
    }

    public StatusEffect(StatusEffectMold mold)
        : base(mold)
    {
        this.mold = mold;
        ReadMold();
    }

    private void ReadMold()
    {
        EffectSourceActorId = mold.source_actor_id;
        EffectSourceActorSubtype = mold.source_actor_subtype;
        EffectSourceSubtype = mold.source_subtype;
        EffectModifier = mold.modifier;
        EffectDuration = mold.duration;
        RemainingDuration = mold.remaining_duration;
        EffectValue = mold.value;
    }

    /// <summary>The actor that caused the effect.</summary>
    public long EffectSourceActorId { get; private set; }

    /// <summary>The carrier subtype of that actor.</summary>
    public string? EffectSourceActorSubtype { get; private set; }

    /// <summary>The ability or effect that caused it.</summary>
    public string? EffectSourceSubtype { get; private set; }

    public double EffectModifier { get; private set; }

    /// <summary>The full duration in turns.</summary>
    public int EffectDuration { get; private set; }

    public int RemainingDuration { get; set; }

    public double EffectValue { get; set; }

    public static explicit operator StatusEffect?(StatusEffectMold? mold) => mold == null ? null : new StatusEffect(mold);

    public double GetValue() => (EffectModifier + 1) * EffectValue;

    public double GetValue(double targetModifiers) => EffectValue * (EffectModifier + 1 + targetModifiers);

    /// <summary>One turn passes; true when the effect has run out.</summary>
    public bool DecreaseTimer() => --RemainingDuration < 1;

    /// <summary>A new effect from the same document with the turns this one has left; a changed value is not carried over.</summary>
    public StatusEffect Clone() => new(mold) { RemainingDuration = RemainingDuration };

    /// <summary>
    /// Makes this effect, in place, the copy <see cref="Clone"/> makes of <paramref name="source"/>. Only for a copy a
    /// battle log record made and holds alone: the effects the battle applies are never filled again.
    /// </summary>
    internal void CopyFrom(StatusEffect source)
    {
        mold = source.mold;
        type = mold.type;
        subtype = mold.subtype;
        ReadMold();
        RemainingDuration = source.RemainingDuration;
    }
}
