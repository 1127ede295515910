using Zorvikar.Client.Data.Model.Campaign;

namespace Zorvikar.Client.Features.Battle;

/// <summary>What the battle tells its heads-up display.</summary>
public interface IBattleHud
{
    void InitBattle(List<BattleActor> actors, BattleChapterMission mission, int startingWave);

    void InitNewWave(List<BattleActor> enemies);

    void HideBattleHud();

    void ResetBattleHud();

    void UpdateActionPointBar();

    void ShowAbilityUsedToast(string? carrierName, string? abilityName);

    /// <summary>Runs <paramref name="onComplete"/> once the next wave's toast is over.</summary>
    void ShowNextWaveToast(Action onComplete);

    void CancelBattleToasts();

    void RefreshTurnOrder();

    void AbilityTargetSelected();

    void HideForWaveActions(bool hide);

    void OnWaveStartActionsFinished();

    void OnWaveEndActionsFinished();
}
