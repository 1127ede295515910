using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Hud.Frame;

namespace Zorvikar.Client.Features.Battle.Hud;

/// <summary>
/// The battle's view of a battle frame: the one way the battle and the tutorial reach the layer the frame holds. The
/// frame holds the layer by what it drives itself; the battle's calls need the battle's own layer, so each call looks
/// it up and checks that it is there.
/// </summary>
public sealed class BattleFrameHud(MinigameBaseHud frame) : IBattleHud
{
    public MinigameBaseHud Frame { get; } = frame;

    private MinigameBattleBaseHud? Layer => Frame.battleHudInstance as MinigameBattleBaseHud;

    public void InitBattle(List<BattleActor> actors, BattleChapterMission mission, int startingWave)
    {
        if (Layer is not { } layer)
        {
            LogUtils.LogError("Tried to init battle when the battle hud was null!");
            return;
        }

        layer.SceneObject.SetActive(true);
        layer.InitBattle(actors, mission, startingWave);
    }

    public void OnWaveStartActionsFinished() => WithLayer("Battle hud was null!", layer => layer.OnWaveStartActionsComplete());

    public void OnWaveEndActionsFinished() => WithLayer("Battle hud was null!", layer => layer.OnWaveEndActionsComplete());

    public void InitNewWave(List<BattleActor> enemies)
    {
        if (LayerOrError("Tried to init new wave when the battle hud was null!") is { } layer)
        {
            layer.InitNewWave(enemies);
        }
    }

    public void ResetBattleHud() => WithLayer("Tried to restart battle when the battle hud was null!", layer => layer.ResetHud());

    public void RefreshTurnOrder() => WithLayer("Tried to refresh turn order when the battle hud was null!", layer => layer.RefreshTurnOrder());

    public void HideBattleHud() => WithLayer(null, layer =>
    {
        layer.ResetHud();
        layer.SceneObject.SetActive(false);
    });

    public void HideForWaveActions(bool hide) => Layer?.SetVisibility(!hide);

    /// <summary>The next wave's toast; without a layer <paramref name="onComplete"/> runs at once, so no caller waits.</summary>
    public void ShowNextWaveToast(Action onComplete)
    {
        if (Layer is not { } layer)
        {
            onComplete();
            return;
        }

        layer.ShowNextWaveToast(onComplete);
    }

    public void CancelBattleToasts() => WithLayer(null, layer => layer.CancelToasts());

    public void ShowAbilityUsedToast(string? carrierName, string? abilityName) => Layer?.ShowAbilityUsedToast(carrierName, abilityName);

    public void AbilityTargetSelected() => WithLayer(null, layer => layer.ToggleTargetSelectHud(false));

    public void UpdateActionPointBar() => WithLayer(null, layer => layer.UpdateActionPointBar());

    // For the calls whose lambdas capture nothing, so they are made once; the others call the layer directly.
    private void WithLayer(string? missingError, Action<MinigameBattleBaseHud> action)
    {
        if (LayerOrError(missingError) is { } layer)
        {
            action(layer);
        }
    }

    private MinigameBattleBaseHud? LayerOrError(string? missingError)
    {
        if (Layer is not { } layer && missingError is not null)
        {
            LogUtils.LogError(missingError);
        }

        return Layer;
    }
}
