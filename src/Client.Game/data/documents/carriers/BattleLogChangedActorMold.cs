using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Carriers;

/// <summary>The change to one battle actor within a turn.</summary>
public class BattleLogChangedActorMold : JsonGameMold
{
    public long actor_id;

    public BattleLogChangedActorMold()
        : base("battle_log_changed_actor")
    {
    }

    /// <summary>The actor's new health; the battle's logger records -1 while it has not changed.</summary>
    public long health { get; set; }

    /// <summary>The actor's status effects after the change.</summary>
    public StatusEffectMold?[]? status_effects { get; set; }

    /// <summary>The record's keys as a battle log written by the battle and read back from the server carries them.</summary>
    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "actorID":
                actor_id = value.ReadInt64();
                break;
            case "health":
                health = value.ReadInt64();
                break;
            case "changedStatusEffects":
                status_effects = value.ParseBaseObjectArray<StatusEffectMold>(moldManager, isMold);
                break;
        }
    }

    public override BattleLogChangedActorMold CloneNew() => new();
}
