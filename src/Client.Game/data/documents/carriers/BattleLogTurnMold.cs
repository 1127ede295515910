using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Carriers;

/// <summary>
/// The log of one battle turn. The battle's logger makes it at the start of the turn with the turn number,
/// the wave, both sides' action points and the acting actor; the rest is recorded on the runtime turn. 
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

    /// <summary>The record's keys as a battle log written by the battle and read back from the server carries them.</summary>
    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "turn":
                turn = value.ReadInt32();
                break;
            case "currentWave":
                current_wave = value.ReadInt32();
                break;
            case "playerAP":
                player_ap = value.ReadInt32();
                break;
            case "npcAP":
                npc_ap = value.ReadInt32();
                break;
            case "currentActorID":
                current_actor_id = value.ReadInt64();
                break;
            case "usedAbilitySubtype":
                ability_used_subtype = value.ReadString();
                break;
            case "abilityTargetsIDs":
                abilityTargetIDs = value.ToLongArray();
                break;
            case "currentActorStatusEffects":
                current_actor_status_effects = value.ParseBaseObjectArray<StatusEffectMold>(moldManager, isMold);
                break;
            case "recordedAbilityEffects":
                recorded_ability_effects = value.ParseBaseObjectArray<BattleLogAbilityEffectMold>(moldManager, isMold);
                break;
            case "turnChanges":
                changed = value.ParseBaseObject<BattleLogChangedComponentMold>(moldManager, isMold);
                break;
        }
    }

    public override BattleLogTurnMold CloneNew() => new();
}
