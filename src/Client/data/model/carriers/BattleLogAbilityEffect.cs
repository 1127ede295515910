using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;

namespace Zorvikar.Client.Data.Model.Carriers;

/// <summary>The runtime form of a "battle_log_ability_effect" record: one effect of an ability on one target.</summary>
public class BattleLogAbilityEffect : GameData
{
    public BattleLogAbilityEffect(BattleLogAbilityEffectMold mold)
        : base(mold)
    {
        TargetActorId = mold.target_actor_id;
        Value = mold.value;
    }

    public long TargetActorId { get; set; }

    public double Value { get; set; }

    public static explicit operator BattleLogAbilityEffect?(BattleLogAbilityEffectMold? mold) =>
        mold == null ? null : new BattleLogAbilityEffect(mold);
}
