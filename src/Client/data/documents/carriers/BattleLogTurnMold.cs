namespace Zorvikar.Client.Data.Documents.Carriers;

/// <summary>
/// The log of one battle turn. The battle's logger makes it at the start of the turn with the turn number,
/// the wave, both sides' action points and the acting actor; the rest is recorded on the runtime turn. Never
/// read from JSON.
/// </summary>
public class BattleLogTurnMold : JsonGameMold
{
    public int turn;

    /// <summary>The wave being fought.</summary>
    public int current_wave;

    /// <summary>Action points of the player's side at the start of the turn.</summary>
    public int player_ap;

    /// <summary>Action points of the opposing side at the start of the turn.</summary>
    public int npc_ap;

    /// <summary>The actor whose turn it is.</summary>
    public long current_actor_id;

    /// <summary>The ability that actor used.</summary>
    public string? ability_used_subtype;

    /// <summary>The actors the ability targeted.</summary>
    public long[]? abilityTargetIDs;

    /// <summary>Status effects on the acting actor.</summary>
    public StatusEffectMold?[]? current_actor_status_effects;

    /// <summary>The effects the ability had.</summary>
    public BattleLogAbilityEffectMold?[]? recorded_ability_effects;

    /// <summary>What the turn changed; none until something was recorded.</summary>
    public BattleLogChangedComponentMold? changed;

    public BattleLogTurnMold()
        : base("battle_log_turn")
    {
    }

    /// <summary>Refuses every key, so that each one is logged and skipped: these records come from the battle, not from JSON.</summary>
    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value) =>
        throw new NotImplementedException("A battle log turn is not read from JSON");

    public override BattleLogTurnMold CloneNew() => new();
}
