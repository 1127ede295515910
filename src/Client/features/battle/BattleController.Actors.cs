namespace Zorvikar.Client.Features.Battle;

public sealed partial class BattleController
{
    public List<BattleActor> GetCurrentPlayerActors() => GetCurrentActors(ActorOwner.Player);

    public List<BattleActor> GetCurrentEnemyActors() => GetCurrentActors(ActorOwner.Enemy);

    public List<BattleActor> GetCurrentActors(ActorOwner owner) => currentActors.FindAll(actor => actor.Owner == owner);

    public List<BattleActor> GetCurrentOpposingActors(ActorOwner owner) => currentActors.FindAll(actor => actor.Owner != owner);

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
