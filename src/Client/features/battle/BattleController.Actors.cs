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

    public BattleActor? GetActor(string? subtype) => currentActors.Find(actor => actor.Subtype == subtype && actor.CurrentHealth > 0);

    public BattleActor? GetActorFromCurrentActors(long id) => currentActors.Find(actor => actor.Id == id);

    public BattleActor? GetActorFromAllRecordedActors(long id) => allBattleActorsRecorded.Find(actor => actor.Id == id);

    public BattleActor? GetCurrentTurnActor() => GetActor(CurrentTurnIndex);

    public int GetActorIndexfromSpotIndex(int spotIndex, ActorOwner owner) =>
        currentActors.Find(actor => actor.Owner == owner && actor.BattleSpotIndex == spotIndex && actor.CurrentHealth > 0)?.TurnIndex ?? -1;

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
