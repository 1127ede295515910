using System.Globalization;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Carriers;

/// <summary>
/// One turn of the battle log: the counters at its start, the acting actor and the ability it used with its
/// targets, each effect the ability had, and what changed during the turn.
/// </summary>
public class BattleLogTurn : GameData
{
    public const string PlayerApValue = "player_ap";

    public const string NpcApValue = "npc_ap";

    public BattleLogTurn(string type, string? subtype)
        : base(type, subtype)
    {
        TurnChanges = keptChanges = NoChanges();
        CurrentActorStatusEffects = keptStatusEffects;
        RecordedAbilityEffects = keptAbilityEffects;
    }

    public BattleLogTurn(BattleLogTurnMold mold)
        : base(mold)
    {
        CurrentActorStatusEffects = keptStatusEffects;
        RecordedAbilityEffects = keptAbilityEffects;
        Turn = mold.turn;
        CurrentWave = mold.current_wave;
        PlayerAp = mold.player_ap;
        NpcAp = mold.npc_ap;
        CurrentActorId = mold.current_actor_id;
        AbilityUsedSubtype = mold.ability_used_subtype;
        AbilityTargetsIds = mold.abilityTargetIDs == null ? null : (long[])mold.abilityTargetIDs.Clone();
        ModelConversions.AddConverted(mold.current_actor_status_effects, CurrentActorStatusEffects, m => (StatusEffect?)m);
        ModelConversions.AddConverted(mold.recorded_ability_effects, RecordedAbilityEffects, m => (BattleLogAbilityEffect?)m);

        // A turn that recorded no change still reports one, with neither side's action points known.
        TurnChanges = (BattleLogChangedComponent?)mold.changed ?? NoChanges();
    }

    public int Turn { get; set; }

    public int CurrentWave { get; set; }

    /// <summary>The player's action points at the start of the turn.</summary>
    public int PlayerAp { get; set; }

    /// <summary>The enemy's action points at the start of the turn.</summary>
    public int NpcAp { get; set; }

    public long CurrentActorId { get; set; }

    public string? AbilityUsedSubtype { get; set; }

    public long[]? AbilityTargetsIds { get; set; }

    public List<StatusEffect> CurrentActorStatusEffects { get; set; }

    public List<BattleLogAbilityEffect> RecordedAbilityEffects { get; set; }

    // The record's own lists, its change record and the effect records it made, kept when it is started again for
    // another turn (see Restart).
    private readonly List<StatusEffect> keptStatusEffects = [];
    private readonly List<BattleLogAbilityEffect> keptAbilityEffects = [];
    private readonly List<BattleLogAbilityEffect> madeAbilityEffects = [];
    private int abilityEffectsInUse;
    private BattleLogChangedComponent? keptChanges;
    private readonly StatusEffectCopies currentEffectCopies = new();

    /// <summary>Adds a copy of each effect the acting actor starts the turn with, as <see cref="StatusEffect.Clone"/> makes it.</summary>
    public void LogCurrentStatusEffects(List<StatusEffect> effects)
    {
        foreach (StatusEffect effect in effects)
        {
            CurrentActorStatusEffects.Add(currentEffectCopies.Copy(effect, parts));
        }
    }

    public BattleLogChangedComponent TurnChanges { get; set; }

    public static explicit operator BattleLogTurn?(BattleLogTurnMold? mold) => mold == null ? null : new BattleLogTurn(mold);

    /// <summary>The ability used and its targets, copied: the caller may fill its array again.</summary>
    public void LogAbilityUsed(CarrierAbility? ability, long[]? targets)
    {
        AbilityUsedSubtype = ability?.Subtype;
        if (targets is null)
        {
            AbilityTargetsIds = null;
            return;
        }

        // The record's own array is used again when it holds as many, also one the record held in an earlier turn.
        long[] ids = keptTargetIds is { } own && own.Length == targets.Length ? own : keptTargetIds = new long[targets.Length];
        targets.CopyTo(ids, 0);
        AbilityTargetsIds = ids;
    }

    private long[]? keptTargetIds;

    // The type the records of a turn and its effects have, as their documents give it; a record made by the battle is
    // made straight, not through a document, since every turn and every effect makes one.
    internal const string TurnType = "battle_log_turn";
    internal const string AbilityEffectType = "battle_log_ability_effect";

    /// <summary>
    /// A turn as the battle starts it: its counters and acting actor, nothing used or changed yet. The parts it needs
    /// come from <paramref name="parts"/> while it has some spare.
    /// </summary>
    public static BattleLogTurn Started(int turn, int wave, int playerAp, int npcAp, long actorId, BattleLogParts? parts = null)
    {
        var record = new BattleLogTurn(TurnType, TurnType) { Turn = turn, CurrentWave = wave, PlayerAp = playerAp, NpcAp = npcAp, CurrentActorId = actorId, parts = parts };
        record.keptChanges!.Restart(parts);
        return record;
    }

    // The game's spare parts this record takes from.
    private BattleLogParts? parts;

    /// <summary>
    /// The record's parts (its effect records, its copies and its actors' records) go back to the game's parts it took
    /// them from; the record is left empty. Only for a record nothing reads any more, the battle that made it let go.
    /// </summary>
    public void GiveBackParts()
    {
        if (parts is not { } spare)
        {
            return;
        }

        spare.GiveBack(madeAbilityEffects);
        abilityEffectsInUse = 0;
        keptAbilityEffects.Clear();
        RecordedAbilityEffects = keptAbilityEffects;
        currentEffectCopies.GiveBack(spare);
        keptStatusEffects.Clear();
        CurrentActorStatusEffects = keptStatusEffects;
        keptChanges?.GiveBackParts(spare);
        TurnChanges = keptChanges ?? TurnChanges;
    }

    /// <summary>
    /// Makes the record the turn <see cref="Started"/> would make, in place: its lists, change record and effect
    /// records are kept and filled again. Only for a record nothing reads any more, the battle that made it let go.
    /// </summary>
    public void Restart(int turn, int wave, int playerAp, int npcAp, long actorId, BattleLogParts? parts = null)
    {
        this.parts = parts;
        (Turn, CurrentWave, PlayerAp, NpcAp, CurrentActorId) = (turn, wave, playerAp, npcAp, actorId);
        AbilityUsedSubtype = null;
        AbilityTargetsIds = null;
        keptStatusEffects.Clear();
        CurrentActorStatusEffects = keptStatusEffects;
        currentEffectCopies.Restart();
        keptAbilityEffects.Clear();
        RecordedAbilityEffects = keptAbilityEffects;
        abilityEffectsInUse = 0;
        TurnChanges = keptChanges ??= NoChanges();
        keptChanges.Restart(parts);
    }

    public void LogAbilityEffect(string? effectSubtype, long targetActor, double effectValue)
    {
        string subtype = effectSubtype ?? AbilityEffectType;
        BattleLogAbilityEffect effect;
        if (abilityEffectsInUse < madeAbilityEffects.Count)
        {
            effect = madeAbilityEffects[abilityEffectsInUse];
            effect.Subtype = subtype;
        }
        else if (parts?.TakeAbilityEffect() is { } spare)
        {
            effect = spare;
            effect.Subtype = subtype;
            madeAbilityEffects.Add(effect);
        }
        else
        {
            effect = new BattleLogAbilityEffect(AbilityEffectType, subtype);
            madeAbilityEffects.Add(effect);
        }

        abilityEffectsInUse++;
        effect.TargetActorId = targetActor;
        effect.Value = effectValue;
        RecordedAbilityEffects.Add(effect);
    }

    /// <summary>Records either side's action points from their text (0 when it is not a number).</summary>
    public void LogValueChange(string? valueSubtype, string? value)
    {
        var points = int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
        switch (valueSubtype)
        {
            case PlayerApValue:
                TurnChanges.PlayerAp = points;
                break;
            case NpcApValue:
                TurnChanges.NpcAp = points;
                break;
            default:
                LogUtils.LogError("Subtype[" + valueSubtype + "] not recognised for singular value turn changes!");
                break;
        }
    }

    /// <summary>The actor's new health, as <see cref="LogActorValueChange"/> records it from its text: every hit records one.</summary>
    public void LogActorHealth(long actorId, long health) => TurnChanges.AddActorHealth(actorId, health);

    /// <summary>Either side's action points at the turn's end, as <see cref="LogValueChange"/> records them from their text.</summary>
    public void LogActionPoints(bool player, int points)
    {
        if (player)
        {
            TurnChanges.PlayerAp = points;
        }
        else
        {
            TurnChanges.NpcAp = points;
        }
    }

    public void LogActorValueChange(long actorId, string? actorSubtype, string? logValueSubtype, string? value) =>
        TurnChanges.AddActorValueChange(actorId, actorSubtype, logValueSubtype, value);

    public void LogActorStatusEffectChange(long actorId, string? actorSubtype, string? key, IEnumerable<StatusEffect?>? value) =>
        TurnChanges.AddActorStatusEffectChanges(actorId, actorSubtype, value);

    /// <summary>The effects the actor holds at the turn's end, as <see cref="LogActorStatusEffectChange"/> records copies of them.</summary>
    public void LogActorStatusEffectCopies(long actorId, List<StatusEffect> effects) => TurnChanges.AddActorStatusEffectCopies(actorId, effects);

    private static BattleLogChangedComponent NoChanges() => new(BattleLogChangedComponent.ComponentType, BattleLogChangedComponent.ComponentType);
}
