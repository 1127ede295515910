using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;

namespace Zorvikar.Client.Data.Model.Carriers;

/// <summary>The runtime form of a "battle_log_changed_status_effect" record: one distinct status effect of a battle.</summary>
public class BattleLogStatusEffect : GameData
{
    public BattleLogStatusEffect(BattleLogStatusEffectMold mold)
        : base(mold)
    {
        SourceActorId = mold.source_actor_id;
        SourceSubtype = mold.source_subtype;
    }

    public long SourceActorId { get; set; }

    public string? SourceSubtype { get; set; }

    public static explicit operator BattleLogStatusEffect?(BattleLogStatusEffectMold? mold) =>
        mold == null ? null : new BattleLogStatusEffect(mold);
}
