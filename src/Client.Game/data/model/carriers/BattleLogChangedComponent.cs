using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Model.Utils;

namespace Zorvikar.Client.Data.Model.Carriers;

/// <summary>What one turn changed: both sides' action points and one record per actor whose state changed.</summary>
public class BattleLogChangedComponent : GameData
{
    // The type of the record and of its actors' records, as their documents give it (see BattleLogTurn).
    internal const string ComponentType = "battle_log_changed_component";
    internal const string ActorType = "battle_log_changed_actor";

    public BattleLogChangedComponent(string type, string? subtype)
        : base(type, subtype)
    {
        PlayerAp = -1;
        NpcAp = -1;
    }

    public BattleLogChangedComponent(BattleLogChangedComponentMold mold)
        : base(mold)
    {
        PlayerAp = mold.player_ap;
        NpcAp = mold.npc_ap;
        if (mold.changed_actors != null)
        {
            ChangedActors = [];
            ModelConversions.AddConverted(mold.changed_actors, ChangedActors, m => (BattleLogChangedActor?)m);
        }
    }

    /// <summary>Action points of the player's side after the turn; -1 when unchanged.</summary>
    public int PlayerAp { get; set; }

    /// <summary>Action points of the opposing side after the turn; -1 when unchanged.</summary>
    public int NpcAp { get; set; }

    /// <summary>The actors' records; none until the first change.</summary>
    public List<BattleLogChangedActor>? ChangedActors { get; private set; }

    public static explicit operator BattleLogChangedComponent?(BattleLogChangedComponentMold? mold) =>
        mold == null ? null : new BattleLogChangedComponent(mold);

    /// <summary>Applies the change to the actor's record, made first when the actor has none; two changes of one turn leave one record.</summary>
    public void AddActorValueChange(long actorId, string? actorSubtype, string? valueSubtype, string? value) =>
        GetOrAddActor(actorId).AddValueChange(valueSubtype, value);

    /// <summary>The actor's new health, as <see cref="AddActorValueChange"/> records it from its text.</summary>
    public void AddActorHealth(long actorId, long health) => GetOrAddActor(actorId).Health = health;

    /// <summary>Adds each effect to the actor's record, made first when needed; an effect of one kind from one source is held once.</summary>
    public void AddActorStatusEffectChanges(long actorId, string? actorSubtype, IEnumerable<StatusEffect?>? effects)
    {
        var actor = GetOrAddActor(actorId);
        foreach (var effect in effects ?? [])
        {
            actor.AddStatusEffectChange(effect);
        }
    }

    /// <summary>
    /// Adds copies of the effects to the actor's record, made first when needed, as <see cref="AddActorStatusEffectChanges"/>
    /// adds copies it is handed; the record makes the copies.
    /// </summary>
    public void AddActorStatusEffectCopies(long actorId, List<StatusEffect> effects) => GetOrAddActor(actorId).AddStatusEffectCopies(effects, parts);

    public int TryGetActor(long id)
    {
        if (ChangedActors is not { } actors)
        {
            return -1;
        }

        for (int i = 0; i < actors.Count; i++)
        {
            if (actors[i].ActorId == id)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The actors that died this turn (health 0), in record order; unchanged ones (-1) are not among them.</summary>
    public List<long> GetDeadActorIds()
    {
        var dead = new List<long>();
        foreach (var actor in ChangedActors ?? [])
        {
            if (actor.Health == 0)
            {
                dead.Add(actor.ActorId);
            }
        }

        return dead;
    }

    /// <summary>Adds the actors that died this turn to <paramref name="dead"/>, as <see cref="GetDeadActorIds"/> lists them.</summary>
    internal void AddDeadActorIds(ISet<long> dead)
    {
        if (ChangedActors is null)
        {
            return;
        }

        foreach (var actor in ChangedActors)
        {
            if (actor.Health == 0)
            {
                dead.Add(actor.ActorId);
            }
        }
    }

    /// <summary>
    /// Back to a record of no change, keeping its list and the actors' records it holds for the next changes; more
    /// come from <paramref name="parts"/> when it has some spare.
    /// </summary>
    internal void Restart(BattleLogParts? parts = null)
    {
        PlayerAp = -1;
        NpcAp = -1;
        keptActors?.Clear();
        ChangedActors = null;
        actorsInUse = 0;
        this.parts = parts;
    }

    /// <summary>The actors' records and their copies go to <paramref name="parts"/>; the record is one of no change after.</summary>
    internal void GiveBackParts(BattleLogParts parts)
    {
        if (madeActors is { } made)
        {
            foreach (BattleLogChangedActor actor in made)
            {
                actor.GiveBackParts(parts);
            }

            parts.GiveBack(made);
        }

        Restart(parts);
    }

    // The list and the actors' records this record holds, kept across a restart, and the game's spare parts.
    private List<BattleLogChangedActor>? keptActors;
    private List<BattleLogChangedActor>? madeActors;
    private int actorsInUse;
    private BattleLogParts? parts;

    private BattleLogChangedActor GetOrAddActor(long actorId)
    {
        ChangedActors ??= keptActors ??= [];
        var index = TryGetActor(actorId);
        if (index >= 0)
        {
            return ChangedActors[index];
        }

        madeActors ??= [];
        BattleLogChangedActor actor;
        if (actorsInUse < madeActors.Count)
        {
            actor = madeActors[actorsInUse];
            actor.Restart(actorId);
        }
        else if (parts?.TakeActor() is { } spare)
        {
            actor = spare;
            actor.Restart(actorId);
            madeActors.Add(actor);
        }
        else
        {
            actor = new BattleLogChangedActor(ActorType, ActorType) { ActorId = actorId };
            madeActors.Add(actor);
        }

        actorsInUse++;
        ChangedActors.Add(actor);
        return actor;
    }
}
