namespace Zorvikar.Client.Data.Documents.Carriers;

/// <summary>The change to one battle actor within a turn. Never read from JSON.</summary>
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

    /// <summary>Refuses every key, so that each one is logged and skipped: these records come from the battle, not from JSON.</summary>
    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value) =>
        throw new NotImplementedException("A battle log actor change is not read from JSON");

    public override BattleLogChangedActorMold CloneNew() => new();
}
