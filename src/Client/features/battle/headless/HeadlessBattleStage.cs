using Zorvikar.Client.Data.Model.Carriers;

namespace Zorvikar.Client.Features.Battle.Headless;

/// <summary>
/// A stage without a scene: its spots have no model, so abilities land at once and the defeated vanish at once,
/// and its battle waits take no time. Real-time waits are held until <see cref="AdvanceClock"/> passes them.
/// </summary>
public sealed class HeadlessBattleStage : IBattleStage
{
    private readonly List<(double Due, BattleController Battle, Action Continuation)> timed = [];
    private EndBattleRecord? endBattlePanel;

    public double Clock { get; private set; }

    public float TimeScale { get; set; } = 1;

    public IBattleHud? Hud => null;

    public bool ExitTransitionPlayed { get; private set; }

    public void SetupBattleField(BattleController battle, Action onReady) => battle.RunQueue.Post(onReady);

    public IBattleSpot CreateSpot(BattleController battle, ActorOwner owner, int index, int sideCount) => new HeadlessBattleSpot();

    public void DestroySpot(IBattleSpot spot) => spot.ShowBattleSpot(false);

    public void PlayEntryTransition(BattleController battle, Action onComplete) => battle.RunQueue.Post(onComplete);

    public void PlayExitTransition(BattleController battle) => ExitTransitionPlayed = true;

    public void SetMusic(bool bossWave)
    {
    }

    public void PlayAbility(BattleController battle, int turnIndex, CarrierAbility ability, int targetIndex, Action onImpact) => battle.RunQueue.Post(onImpact);

    /// <summary>When set, battle waits are held on the stage's clock too, so that a test can act between two steps.</summary>
    public bool HoldBattleWaits { get; set; }

    public void Wait(BattleController battle, float seconds, Action continuation)
    {
        if (HoldBattleWaits)
        {
            WaitUnscaled(battle, seconds, continuation);
            return;
        }

        battle.RunQueue.Post(continuation);
    }

    public void WaitUnscaled(BattleController battle, float seconds, Action continuation) => timed.Add((Clock + seconds, battle, continuation));

    /// <summary>Moves the stage's real-time clock on, running the waits that come due in the order they come due.</summary>
    public void AdvanceClock(double seconds)
    {
        Clock += seconds;
        while (timed.Count > 0)
        {
            int next = 0;
            for (int i = 1; i < timed.Count; i++)
            {
                if (timed[i].Due < timed[next].Due)
                {
                    next = i;
                }
            }

            if (timed[next].Due > Clock)
            {
                return;
            }

            var (_, battle, continuation) = timed[next];
            timed.RemoveAt(next);
            battle.RunQueue.Post(continuation);
        }
    }

    public void ResetBattleSpotRotations(BattleController battle)
    {
    }

    public EndBattleRecord GetEndBattlePanel() => endBattlePanel ??= new EndBattleRecord();

    IEndBattlePanel IBattleStage.GetEndBattlePanel() => GetEndBattlePanel();

    public void CloseAllWindows()
    {
    }
}
