namespace Zorvikar.Client.Features.Battle;

public sealed partial class BattleController
{
    public List<BattleActor> GetCurrentPlayerActors() => GetCurrentActors(ActorOwner.Player);

    public List<BattleActor> GetCurrentEnemyActors() => GetCurrentActors(ActorOwner.Enemy);

    public List<BattleActor> GetCurrentActors(ActorOwner owner) => Side(currentActors, owner, same: true);

    public List<BattleActor> GetCurrentOpposingActors(ActorOwner owner) => Side(currentActors, owner, same: false);

    /// <summary>How many of the current actors are <paramref name="owner"/>'s, without making their list.</summary>
    public int CountCurrentActors(ActorOwner owner) => CountSide(owner, same: true);

    /// <summary>How many of the current actors oppose <paramref name="owner"/>, without making their list.</summary>
    public int CountCurrentOpposingActors(ActorOwner owner) => CountSide(owner, same: false);

    public List<BattleActor> GetCurrentTeamActors(BattleActor teamActor) =>
        currentActors.FindAll(actor => actor.Owner == teamActor.Owner && actor.Id != teamActor.Id);

    public List<BattleActor> GetPlayerActorsUnordered() => allWaveActorsUnordered.FindAll(actor => actor.Owner == ActorOwner.Player);

    public List<BattleActor> GetEnemyActorsUnordered() => allWaveActorsUnordered.FindAll(actor => actor.Owner == ActorOwner.Enemy);

    public List<BattleActor> GetPlayerActors() => allPlayerActors;

    public List<BattleActor> GetAllCurrentActors() => currentActors;

    public int GetTotalCurrentActors() => currentActors.Count;

    public BattleActor? GetActor(int turnIndex) => turnIndex >= 0 && turnIndex < currentActors.Count ? currentActors[turnIndex] : null;

    public BattleActor? GetActor(string? subtype)
    {
        foreach (BattleActor actor in currentActors)
        {
            if (actor.Subtype == subtype && actor.CurrentHealth > 0)
            {
                return actor;
            }
        }

        return null;
    }

    public BattleActor? GetActorFromCurrentActors(long id) => WithId(currentActors, id);

    public BattleActor? GetActorFromAllRecordedActors(long id) => WithId(allBattleActorsRecorded, id);

    public BattleActor? GetCurrentTurnActor() => GetActor(CurrentTurnIndex);

    public int GetActorIndexfromSpotIndex(int spotIndex, ActorOwner owner)
    {
        foreach (BattleActor actor in currentActors)
        {
            if (actor.Owner == owner && actor.BattleSpotIndex == spotIndex && actor.CurrentHealth > 0)
            {
                return actor.TurnIndex;
            }
        }

        return -1;
    }

    // The look-ups of every turn walk their lists without a closure.
    private static List<BattleActor> Side(List<BattleActor> actors, ActorOwner owner, bool same)
    {
        var side = new List<BattleActor>();
        foreach (BattleActor actor in actors)
        {
            if ((actor.Owner == owner) == same)
            {
                side.Add(actor);
            }
        }

        return side;
    }

    // The walks over a side, the controller's own and the actors' choices of targets, take a list lent from these
    // and give it back at their end, so that a walk whose steps change the current actors still walks the side as it
    // stood; a walk inside a walk gets its own.
    private readonly Stack<List<BattleActor>> lentSides = new();

    /// <summary>The current actors of <paramref name="owner"/>'s side (or of the other one), in a list lent until the lease is disposed.</summary>
    internal LentSide LendSide(ActorOwner owner, bool same)
    {
        List<BattleActor> side = Borrow();
        foreach (BattleActor actor in currentActors)
        {
            if ((actor.Owner == owner) == same)
            {
                side.Add(actor);
            }
        }

        return new LentSide(lentSides, side);
    }

    /// <summary>The current actors on <paramref name="teamActor"/>'s side but itself, lent as <see cref="LendSide"/> lends.</summary>
    internal LentSide LendTeam(BattleActor teamActor)
    {
        List<BattleActor> team = Borrow();
        foreach (BattleActor actor in currentActors)
        {
            if (actor.Owner == teamActor.Owner && actor.Id != teamActor.Id)
            {
                team.Add(actor);
            }
        }

        return new LentSide(lentSides, team);
    }

    /// <summary><paramref name="actor"/> alone, lent as <see cref="LendSide"/> lends.</summary>
    internal LentSide LendSelf(BattleActor actor)
    {
        List<BattleActor> self = Borrow();
        self.Add(actor);
        return new LentSide(lentSides, self);
    }

    private List<BattleActor> Borrow() => lentSides.Count > 0 ? lentSides.Pop() : [];

    /// <summary>A list of actors lent for a walk, given back by <see cref="Dispose"/>.</summary>
    internal readonly struct LentSide(Stack<List<BattleActor>> lender, List<BattleActor> actors) : IDisposable
    {
        public List<BattleActor> Actors => actors;

        public void Dispose()
        {
            actors.Clear();
            lender.Push(actors);
        }
    }

    private int CountSide(ActorOwner owner, bool same)
    {
        int count = 0;
        foreach (BattleActor actor in currentActors)
        {
            if ((actor.Owner == owner) == same)
            {
                count++;
            }
        }

        return count;
    }

    private static int IndexOfId(List<BattleActor> actors, long id)
    {
        for (int i = 0; i < actors.Count; i++)
        {
            if (actors[i].Id == id)
            {
                return i;
            }
        }

        return -1;
    }

    private static BattleActor? WithId(List<BattleActor> actors, long id)
    {
        foreach (BattleActor actor in actors)
        {
            if (actor.Id == id)
            {
                return actor;
            }
        }

        return null;
    }

    public IBattleSpot? GetSpot(BattleActor? actor)
    {
        if (actor == null)
        {
            return null;
        }

        List<IBattleSpot> side = actor.Owner == ActorOwner.Player ? PlayerBattlefieldSpots : EnemyBattlefieldSpots;
        return actor.BattleSpotIndex >= 0 && actor.BattleSpotIndex < side.Count ? side[actor.BattleSpotIndex] : null;
    }

    /// <summary>Every actor created in this battle, in creation order, the defeated included.</summary>
    public IReadOnlyList<BattleActor> GetAllBattleActorsRecorded() => allBattleActorsRecorded;
}
