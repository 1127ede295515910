using Zorvikar.Client.Data.Model.Carriers;

namespace Zorvikar.Client.Features.Battle;

/// <summary>
/// Everything a battle asks of its scene: the field and its spots, transitions, music, the HUD, animations and
/// waits. A continuation handed here is posted to the battle's run queue when it comes due, never called from
/// inside the call that hands it over.
/// </summary>
public interface IBattleStage
{
    /// <summary>Map, lighting and the spots of both sides; <paramref name="onReady"/> once the field stands.</summary>
    void SetupBattleField(BattleController battle, Action onReady);

    /// <summary>A new spot for an actor of that side, placed at its position.</summary>
    IBattleSpot CreateSpot(BattleController battle, ActorOwner owner, int index, int sideCount);

    void DestroySpot(IBattleSpot spot);

    /// <summary>The entry transition and the wait for the models; <paramref name="onComplete"/> when the first wave may start.</summary>
    void PlayEntryTransition(BattleController battle, Action onComplete);

    /// <summary>The exit transition, then the main game scene.</summary>
    void PlayExitTransition(BattleController battle);

    void SetMusic(bool bossWave);

    /// <summary>The ability on its user's spot; <paramref name="onImpact"/> at the moment it lands.</summary>
    void PlayAbility(BattleController battle, int turnIndex, CarrierAbility ability, int targetIndex, Action onImpact);

    /// <summary>A wait of scaled battle time.</summary>
    void Wait(BattleController battle, float seconds, Action continuation);

    /// <summary>A wait of real time, which neither the battle speed nor a pause stretches.</summary>
    void WaitUnscaled(BattleController battle, float seconds, Action continuation);

    /// <summary>The battle speed: the engine's time scale.</summary>
    float TimeScale { get; set; }

    void ResetBattleSpotRotations(BattleController battle);

    /// <summary>The HUD's part in a battle; none when the scene has no battle HUD.</summary>
    IBattleHud? Hud { get; }

    /// <summary>The end-of-battle panel, made the first time it is asked for and reused after.</summary>
    IEndBattlePanel GetEndBattlePanel();

    void CloseAllWindows();
}
