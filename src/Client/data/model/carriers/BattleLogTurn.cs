using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;

namespace Zorvikar.Client.Data.Model.Carriers;

/// <summary>One turn of the battle log, as the battle records it while the turn runs.</summary>
public class BattleLogTurn : GameData
{
    public BattleLogTurn(BattleLogTurnMold mold)
        : base(mold)
    {
        Turn = mold.turn;
        CurrentWave = mold.current_wave;
        PlayerAp = mold.player_ap;
        NpcAp = mold.npc_ap;
        CurrentActorId = mold.current_actor_id;
        AbilityUsedSubtype = mold.ability_used_subtype;
        AbilityTargetsIds = mold.abilityTargetIDs == null ? null : (long[])mold.abilityTargetIDs.Clone();
        CurrentActorStatusEffects = Convert(mold.current_actor_status_effects);

        // A turn that recorded no change still reports one, with neither side's action points known.
        Changed = (BattleLogChangedComponent?)mold.changed
            ?? new BattleLogChangedComponent(new BattleLogChangedComponentMold { player_ap = -1, npc_ap = -1 });
    }

    public int Turn { get; set; }

    public int CurrentWave { get; set; }

    public int PlayerAp { get; set; }

    public int NpcAp { get; set; }

    public long CurrentActorId { get; set; }

    public string? AbilityUsedSubtype { get; set; }

    public BattleLogChangedComponent Changed { get; set; }

    /// <summary>What the turn changed; the same record as <see cref="Changed"/>.</summary>
    public BattleLogChangedComponent TurnChanges => Changed;

    /// <summary>The actors the ability targeted, in order; none when it targeted none.</summary>
    public long[]? AbilityTargetsIds { get; set; }

    public List<StatusEffect> CurrentActorStatusEffects { get; }

    internal static List<StatusEffect> Convert(StatusEffectMold?[]? molds)
    {
        var effects = new List<StatusEffect>(molds?.Length ?? 0);
        foreach (var mold in molds ?? [])
        {
            if ((StatusEffect?)mold is { } effect)
            {
                effects.Add(effect);
            }
        }

        return effects;
    }
}
