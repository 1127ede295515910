using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Hud;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Hud.Frame;

// What the battle, its windows and the tutorial ask of the layer: each call checks that the layer is there.
public partial class MinigameBaseHud
{
    public void InitBattle(List<BattleActor> actors, BattleChapterMission mission, int startingWave)
    {
        if (battleHudInstance is null)
        {
            LogUtils.LogError("Tried to init battle when the battle hud was null!");
            return;
        }

        battleHudInstance.SceneObject.SetActive(true);
        battleHudInstance.InitBattle(actors, mission, startingWave);
    }

    public void OnWaveStartActionsFinished() => WithLayer("Battle hud was null!", layer => layer.OnWaveStartActionsComplete());

    public void OnWaveEndActionsFinished() => WithLayer("Battle hud was null!", layer => layer.OnWaveEndActionsComplete());

    public void InitNewWave(List<BattleActor> enemies) => WithLayer("Tried to init new wave when the battle hud was null!", layer => layer.InitNewWave(enemies));

    public void ResetBattleHud() => WithLayer("Tried to restart battle when the battle hud was null!", layer => layer.ResetHud());

    public void RefreshTurnOrder() => WithLayer("Tried to refresh turn order when the battle hud was null!", layer => layer.RefreshTurnOrder());

    public void HideBattleHud() => WithLayer(null, layer =>
    {
        layer.ResetHud();
        layer.SceneObject.SetActive(false);
    });

    public void HideForWaveActions(bool hide) => WithLayer(null, layer => layer.SetVisibility(!hide));

    /// <summary>The next wave's toast; without a layer <paramref name="onComplete"/> runs at once, so no caller waits.</summary>
    public void ShowNextWaveToast(Action onComplete)
    {
        if (battleHudInstance is null)
        {
            onComplete();
            return;
        }

        battleHudInstance.ShowNextWaveToast(onComplete);
    }

    public void CancelBattleToasts() => WithLayer(null, layer => layer.CancelToasts());

    public void ShowAbilityUsedToast(string? carrierName, string? abilityName) => WithLayer(null, layer => layer.ShowAbilityUsedToast(carrierName, abilityName));

    /// <summary>
    /// Called by the battle's windows as they close: the battle goes on only when the last of them has gone, since
    /// the log opens over the pause window and closing it must leave the battle held under that window.
    /// </summary>
    public void ResumeMinigameBattle()
    {
        if (!IsBattleWindowOpen())
        {
            WithLayer(null, layer => layer.ResumeBattle());
        }
    }

    /// <summary>Whether a battle window (pause, overview, log, or the chat's window) is still on the window stack.</summary>
    public static bool IsBattleWindowOpen()
    {
        if (ActivityManager.GetCurrentActivity()?.GetStack() is not { } stack)
        {
            return false;
        }

        for (int index = 0; index < stack.Count(); index++)
        {
            IPanel? panel = stack.ElementAt(index)?.Panel;
            if (panel is IMinigameBattlePanel || (panel is ContentWindow window && window.GetContentPanel() is IMinigameBattlePanel or ChatExpandedPanel))
            {
                return true;
            }
        }

        return false;
    }

    public void AbilityTargetSelected() => WithLayer(null, layer => layer.ToggleTargetSelectHud(false));

    public void UpdateActionPointBar() => WithLayer(null, layer => layer.UpdateActionPointBar());

    /// <summary>The parent under which battle spots put their screen-space overlays; null without a layer.</summary>
    public Transform? GetBattleUITransform() => battleHudInstance?.battleUITransform;

    private void WithLayer(string? missingError, Action<MinigameBattleBaseHud> action)
    {
        if (battleHudInstance is null)
        {
            if (missingError is not null)
            {
                LogUtils.LogError(missingError);
            }

            return;
        }

        action(battleHudInstance);
    }
}
