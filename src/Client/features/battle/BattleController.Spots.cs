/*
 * Marks the acting actor's spot and the spots aimed at; indexes are places in the turn order,
 * which UpdateSpeedPoints re-sorts, not spot positions.
 */
namespace Zorvikar.Client.Features.Battle;

public sealed partial class BattleController
{
    public void SetActiveBattleSpot(int index)
    {
        // Both sides are cleared because the previous actor may stand on either.
        ResetBattleSpots();
        GetSpot(GetActor(index))?.SetSelected(true);
    }

    public void ResetBattleSpots()
    {
        PlayerBattlefieldSpots.ForEach(spot => spot.SetSelected(false));
        EnemyBattlefieldSpots.ForEach(spot => spot.SetSelected(false));
    }

    /// <summary>
    /// Clears no earlier target, so calls in a row add up; OnColliderClicked therefore resets the
    /// side before marking a new choice.
    /// </summary>
    public void SetBattleSpotTarget(int targetIndex) => GetSpot(GetActor(targetIndex))?.SetAsTarget();

    public void SetMultipleBattleSpotTargets(List<int>? indexes)
    {
        foreach (int index in indexes ?? [])
        {
            SetBattleSpotTarget(index);
        }
    }

    public void SetAllSpotsAsTarget(ActorOwner owner) => (owner == ActorOwner.Player ? PlayerBattlefieldSpots : EnemyBattlefieldSpots).ForEach(spot => spot.SetAsTarget());

    public void ResetEnemyTargets() => EnemyBattlefieldSpots.ForEach(spot => spot.HideTarget());

    public void ResetPlayerTargets() => PlayerBattlefieldSpots.ForEach(spot =>
    {
        spot.HideTarget();
        // Undoes the ally choice that StartAllyTargetSelection switched on for these spots.
        spot.SetAssistTargetSelect(false);
    });

    public void ResetTargets()
    {
        ResetEnemyTargets();
        ResetPlayerTargets();
    }
}
