using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;

namespace Zorvikar.Client.Data.Model.Carriers;

/// <summary>A status effect named in the battle log by its kind (the subtype), the actor that caused it and what did.</summary>
public class BattleLogStatusEffect : GameData
{
    public BattleLogStatusEffect(string type, string? subtype)
        : base(type, subtype)
    {
    }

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
