using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;

namespace Zorvikar.Client.Data.Model.Carriers;

/// <summary>One resolved effect of an ability (the subtype: "damage", "heal", "burn" and so on) on one target, with its value.</summary>
public class BattleLogAbilityEffect : GameData
{
    public BattleLogAbilityEffect(string type, string? subtype)
        : base(type, subtype)
    {
    }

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
