using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;

namespace Zorvikar.Client.Data.Model.Carriers;

/// <summary>The runtime form of a "status_effect" record: an effect on a battle actor and what is left of it.</summary>
public class StatusEffect : GameData
{
    public StatusEffect(StatusEffectMold mold)
        : base(mold)
    {
        SourceActorId = mold.source_actor_id;
        SourceSubtype = mold.source_subtype;
        Duration = mold.duration;
        RemainingDuration = mold.remaining_duration;
        Value = mold.value;
        Modifier = mold.modifier;
    }

    public double Modifier { get; set; }

    /// <summary>The effect's strength with its modifier applied.</summary>
    public double GetValue() => (Modifier + 1) * Value;

    public long SourceActorId { get; set; }

    public string? SourceSubtype { get; set; }

    public int Duration { get; set; }

    public int RemainingDuration { get; set; }

    public double Value { get; set; }

    public static explicit operator StatusEffect?(StatusEffectMold? mold) => mold == null ? null : new StatusEffect(mold);
}
