namespace Zorvikar.Client.Data.Documents.Carriers;

/// <summary>
/// A status effect placed on a battle actor; the subtype names the effect. The carrier battle makes these in
/// code and never reads them from JSON.
/// </summary>
public class StatusEffectMold : JsonGameMold
{
    /// <summary>The actor that caused the effect.</summary>
    public long source_actor_id;

    public string? source_actor_subtype;

    /// <summary>The ability or effect that caused it.</summary>
    public string? source_subtype;

    public double modifier;

    public int duration;

    /// <summary>What is left of the duration.</summary>
    public int remaining_duration;

    public double value;

    public StatusEffectMold()
        : base("status_effect")
    {
    }

    /// <summary>Refuses every key, so that each one is logged and skipped: these records come from the battle, not from JSON.</summary>
    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value) =>
        throw new NotImplementedException("A status effect is not read from JSON");

    public override StatusEffectMold CloneNew() => new();
}
