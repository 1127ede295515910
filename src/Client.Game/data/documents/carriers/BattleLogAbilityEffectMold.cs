using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Carriers;

/// <summary>One effect that an ability had on one target; the subtype is the effect's.</summary>
public class BattleLogAbilityEffectMold : JsonGameMold
{
    public long target_actor_id;

    public double value;

    public BattleLogAbilityEffectMold()
        : base("battle_log_ability_effect")
    {
    }

    /// <summary>The record's keys as a battle log written by the battle and read back from the server carries them.</summary>
    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "targetActorId":
                target_actor_id = value.ReadInt64();
                break;
            case "value":
                this.value = value.ReadDouble();
                break;
        }
    }

    public override BattleLogAbilityEffectMold CloneNew() => new();
}
