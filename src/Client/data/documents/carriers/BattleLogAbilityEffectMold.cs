namespace Zorvikar.Client.Data.Documents.Carriers;

/// <summary>One effect that an ability had on one target; the subtype is the effect's. Never read from JSON.</summary>
public class BattleLogAbilityEffectMold : JsonGameMold
{
    public long target_actor_id;

    public double value;

    public BattleLogAbilityEffectMold()
        : base("battle_log_ability_effect")
    {
    }

    /// <summary>Refuses every key, so that each one is logged and skipped: these records come from the battle, not from JSON.</summary>
    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value) =>
        throw new NotImplementedException("A battle log ability effect is not read from JSON");

    public override BattleLogAbilityEffectMold CloneNew() => new();
}
