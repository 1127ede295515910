using Zorvikar.Client.Core.Settings;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Battle.Hud;

// The battle speed and auto battle, each stored and applied through its setting's change event.
public partial class MinigameBattleBaseHud
{
    /// <summary>The speed as the engine's time scale, shown on the two speed toggles.</summary>
    public void SetSpeed(float speed)
    {
        Engine.Time.TimeScale = speed;
        SetToggle(doubleSpeedButton, speed == 2f);
        SetToggle(tripleSpeedButton, speed == 3f);
    }

    /// <summary>
    /// Switches the controller's auto battle as soon as it exists; the buttons take no press while it plays for
    /// the player, and take them again when it stops during the player's choice.
    /// </summary>
    public void ToggleAutoBattle(bool isOn)
    {
        pendingAutoBattle = isOn;
        BattleController.WithdrawControllerInit(applyAutoBattle ??= ApplyAutoBattle);
        BattleController.OnControllerInit(applyAutoBattle);
    }

    private BattleControllerInit? applyAutoBattle;

    private bool pendingAutoBattle;

    private void ApplyAutoBattle(BattleController battle)
    {
        bool isOn = pendingAutoBattle;
        if (battle.CurrentGameState == GameBattleState.AllyTargetSelection)
        {
            CancelAllyTargetSelection();
        }

        battle.ToggleAutoBattling(isOn);
        if (isOn)
        {
            abilityComponents.ForEach(button => button.SetInteractable(false));
        }
        else if (battle.CurrentGameState == GameBattleState.ActionSelection)
        {
            abilityComponents.ForEach(button => button.SetInteractable(true));
        }
    }

    // An edited preferences file could hold any speed; only the three the toggles offer are played.
    private float StoredSpeed()
    {
        float stored = battleSpeedSetting.GetValue();
        return stored is 1f or 2f or 3f ? stored : 1f;
    }

    private void OnMinigameSpeedChanged(PlayerPrefsFloatSetting setting, float previous) => SetSpeed(StoredSpeed());

    private void OnAutoBattleToggleChanged(PlayerPrefsBoolSetting setting, bool previous) => ToggleAutoBattle(setting.GetValue());

    private void OnAutoBattleClick(ToggleState previous, ToggleState current) => autoBattleEnabledSetting.Apply(current == ToggleState.ToggledOn);

    // Turning one speed on turns the other off through its own change; that change must not reset the speed to 1.
    private void OnDoubleSpeedClick(ToggleState previous, ToggleState current) => OnSpeedClick(current, 2f, tripleSpeedButton);

    private void OnTripleSpeedClick(ToggleState previous, ToggleState current) => OnSpeedClick(current, 3f, doubleSpeedButton);

    private void OnSpeedClick(ToggleState current, float speed, FlexibleUIToggle? other)
    {
        if (current == ToggleState.ToggledOn)
        {
            battleSpeedSetting.Apply(speed);
        }
        else if (other?.toggleState != ToggleState.ToggledOn)
        {
            battleSpeedSetting.Apply(1f);
        }
    }
}
