using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Battle.Hud;

/// <summary>
/// The tutorial scene's layer: the tutorial's steps hide the buttons other than the basic attack and the speed and
/// auto controls, and pin the battle to normal speed while those controls are hidden.
/// </summary>
public class TutorialBattleHud : MinigameBattleBaseHud
{
    public static new readonly Blueprint<TutorialBattleHud> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Tutorial Battle Hud", Build);

    public SceneObject? hudButtonContainer;
    public bool enableSecondaryAbilities = true;
    public bool fixedSpeed;

    public static TutorialBattleHud Build(SceneObject root)
    {
        TutorialBattleHud hud = Build<TutorialBattleHud>(root);
        // The speed and auto switches stand together in one row: that row is what the tutorial shows and hides.
        hud.hudButtonContainer = hud.autoBattleToggle?.SceneObject.Parent?.Parent;
        return hud;
    }

    public void EnableComponents(bool secondaryAbilities, bool hudButtons)
    {
        EnableSecondaryAbilities(secondaryAbilities);
        EnableHudButtons(hudButtons);
    }

    public void EnableSecondaryAbilities(bool enable)
    {
        enableSecondaryAbilities = enable;
        int basic = currentTurnActor?.GetBasicAttackIndex() ?? 0;
        for (int index = 0; index < abilityComponents.Count; index++)
        {
            if (index != basic)
            {
                abilityComponents[index].SceneObject.SetActive(enable);
            }
        }
    }

    /// <summary>
    /// Shows or hides the speed and auto controls. Hidden, the battle plays by hand at normal speed, the stored
    /// choices left as they are; shown again, the stored choices come back.
    /// </summary>
    public void EnableHudButtons(bool enable)
    {
        hudButtonContainer?.SetActive(enable);
        fixedSpeed = !enable;
        if (enable)
        {
            SetStartingState();
            return;
        }

        SetToggle(autoBattleToggle, false);
        ToggleAutoBattle(false);
        SetSpeed(1f);
    }

    public override void OnWaveStartActionsComplete()
    {
        ApplySpeed();
        ShowTurnOrder();
    }

    public override void OnWaveEndActionsComplete() => ApplySpeed();

    protected override void CreateAbilityPanel()
    {
        base.CreateAbilityPanel();
        if (!enableSecondaryAbilities)
        {
            EnableSecondaryAbilities(false);
        }
    }

    private void ApplySpeed() => SetSpeed(fixedSpeed ? 1f : timescale);
}
