namespace Zorvikar.Client.Data.Documents.Carriers;

/// <summary>
/// One distinct status effect that occurred in a battle; the subtype is the effect's. The battle's logger
/// keeps each combination of effect, source actor and source subtype once. Never read from JSON.
/// </summary>
public class BattleLogStatusEffectMold : JsonGameMold
{
    public long source_actor_id;

    public string? source_subtype;

    public BattleLogStatusEffectMold()
        : base("battle_log_changed_status_effect")
    {
    }

    /// <summary>Refuses every key, so that each one is logged and skipped: these records come from the battle, not from JSON.</summary>
    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value) =>
        throw new NotImplementedException("A battle log status effect is not read from JSON");

    public override BattleLogStatusEffectMold CloneNew() => new();
}
