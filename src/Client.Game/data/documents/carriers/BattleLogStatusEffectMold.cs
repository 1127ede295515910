using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Carriers;

/// <summary>
/// One distinct status effect that occurred in a battle; the subtype is the effect's. The battle's logger
/// keeps each combination of effect, source actor and source subtype once.
/// </summary>
public class BattleLogStatusEffectMold : JsonGameMold
{
    public long source_actor_id;

    public string? source_subtype;

    public BattleLogStatusEffectMold()
        : base("battle_log_changed_status_effect")
    {
    }

    /// <summary>The record's keys as a battle log written by the battle and read back from the server carries them.</summary>
    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "sourceActorId":
                source_actor_id = value.ReadInt64();
                break;
            case "sourceSubtype":
                source_subtype = value.ReadString();
                break;
        }
    }

    public override BattleLogStatusEffectMold CloneNew() => new();
}
