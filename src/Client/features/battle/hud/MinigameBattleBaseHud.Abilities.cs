using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Features.Battle.Events;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Battle.Hud;

// The action points and the turn actor's ability buttons: a press becomes the controller's turn action.
public partial class MinigameBattleBaseHud
{
    public Blueprint<ActionPointBar>? actionPointBarBlueprint;
    public Blueprint<ExpeditionAbilityComponent>? basicAttackComponentBlueprint;
    public Blueprint<ExpeditionAbilityComponent>? specialAbilityComponentBlueprint;

    private readonly List<PooledAbilityButton> basicButtons = [];
    private readonly List<PooledAbilityButton> specialButtons = [];
    private MinigameTargetSelectHud? targetSelectHud;

    public ActionPointBar? APBar { get; private set; }

    /// <summary>The turn actor's buttons, in its ability order.</summary>
    public List<ExpeditionAbilityComponent> abilityComponents { get; } = [];

    public BattleActor? currentTurnActor { get; private set; }

    /// <summary>The dimming overlay while an ally is picked; looked up once under the battle camera unless given.</summary>
    public MinigameTargetSelectHud? TargetSelectHud
    {
        get => targetSelectHud ??= FindTargetSelectHud();
        set => targetSelectHud = value;
    }

    public void SetPlayerActorAbilities(BattleActor actor)
    {
        currentTurnActor = actor;
        currentActorAbilityContainer?.SetActive(true);
        SetAbilityPanel();
    }

    /// <summary>The tutorial's press: the basic attack, or every other button in order.</summary>
    public void PerformAttack(bool isBasicAttack)
    {
        int basic = currentTurnActor?.GetBasicAttackIndex() ?? 0;
        if (isBasicAttack)
        {
            OnAbilityComponentClick(basic);
            return;
        }

        for (int index = 0; index < abilityComponents.Count; index++)
        {
            if (index != basic)
            {
                OnAbilityComponentClick(index);
            }
        }
    }

    public void ToggleTargetSelectHud(bool enabled)
    {
        if (TargetSelectHud is { } overlay)
        {
            overlay.Toggle(enabled, overlay.defaultColor, MinigameTargetSelectHud.FadeTime);
        }
    }

    public void OnAbilityComponentClick(int index)
    {
        if (BattleController.Instance is not { } battle)
        {
            return;
        }

        CarrierAbility? ability = index >= 0 && index < abilityComponents.Count ? abilityComponents[index].GetAbility() : null;
        if (ability is null || ability.Cost > battle.CurrentPlayerActionPoints)
        {
            LogUtils.LogError("Cannot use ability");
            return;
        }

        if (battle.AutoPlay)
        {
            return;
        }

        if (AbilityTargetConverter.Get(ability.Target) == AbilityTarget.SingleAlly)
        {
            StartAllyTargetSelection(index);
        }
        else
        {
            ResolveTurnAbility(index);
        }
    }

    public void CancelAllyTargetSelection()
    {
        ToggleTargetSelectHud(false);
        BattleController.Instance?.CancelAllyTargetSelection();
        abilityComponents.ForEach(button => button.EndAbilityTargetState());
        SetAbilityPanel();
    }

    protected virtual void CreateAbilityPanel()
    {
        if (currentTurnActor is not { } actor || basicAttackComponentBlueprint is null || specialAbilityComponentBlueprint is null)
        {
            return;
        }

        ClearAbilityComponents();
        int basic = actor.GetBasicAttackIndex();
        int specials = 0;
        for (int index = 0; index < actor.abilities.Count; index++)
        {
            bool isBasic = index == basic;
            PooledAbilityButton pooled = isBasic ? PooledButton(basicButtons, 0, basicAttackComponentBlueprint, mainAbilityTransform) : PooledButton(specialButtons, specials++, specialAbilityComponentBlueprint, secondaryAbilityTransform);
            ExpeditionAbilityComponent button = pooled.Button;
            button.SceneObject.SetActive(true);
            button.Init(Context, actor.abilities[index], index, null);
            button.EndAbilityTargetState();
            button.SetClick(pooled.Press);
            abilityComponents.Add(button);
        }
    }

    private void SetAbilityPanel()
    {
        if (basicAttackComponentBlueprint is null)
        {
            LogUtils.LogWarning("Basic attack component asset reference is null or invalid for Battle Hud!");
        }

        if (specialAbilityComponentBlueprint is null)
        {
            LogUtils.LogWarning("Special ability component asset reference is null or invalid for Battle Hud!");
        }

        CreateAbilityPanel();
    }

    private void CreateActionPointBar()
    {
        if (actionPointBarBlueprint is null)
        {
            LogUtils.LogWarning("AP Bar asset reference is null or invalid for Battle Hud!");
            return;
        }

        if (APBar is { IsDestroyed: false })
        {
            APBar.UpdateActionPoints();
            return;
        }

        APBar = actionPointBarBlueprint.Instantiate((actionPointPanel ?? Transform).SceneObject);
        APBar.SceneObject.EnsureRectTransform().Stretch();
        APBar.SceneObject.SetActive(true);
        APBar.Init(Context);
        APBar.UpdateActionPoints();
    }

    private void OnTurnUpdateEvent(object? sender, TurnUpdateEventArgs args)
    {
        BattleActor? actor = BattleController.Instance?.GetAllCurrentActors() is { Count: > 0 } actors ? actors[0] : null;
        if (actor is null || actor.Owner != ActorOwner.Player || !actor.CanAct())
        {
            currentActorAbilityContainer?.SetActive(false);
            return;
        }

        SetPlayerActorAbilities(actor);
    }

    private void StartAllyTargetSelection(int index)
    {
        ToggleTargetSelectHud(true);
        for (int i = 0; i < abilityComponents.Count; i++)
        {
            ExpeditionAbilityComponent button = abilityComponents[i];
            button.SetAbilityTargetState(i == index);
            if (i == index)
            {
                button.SetClick(CancelAllyTargetSelection);
            }
        }

        BattleController.Instance?.StartAllyTargetSelection(abilityComponents[index].GetAbility()!);
    }

    // A turn committed while an ally was being picked (the tutorial's special press runs every special in turn, an
    // ally's among them) leaves nothing to pick: the overlay goes with the choice, or it dims every turn after.
    private void ResolveTurnAbility(int index)
    {
        ToggleTargetSelectHud(false);
        currentActorAbilityContainer?.SetActive(false);
        abilityComponents.ForEach(button => button.SetInteractable(false));
        BattleController.Instance?.ResolveTurnAction(abilityComponents[index].GetAbility()!);
    }

    private void ClearAbilityComponents()
    {
        // Out of the rows at once, so that the buttons not used this turn push no used one aside in this frame's layout.
        foreach (ExpeditionAbilityComponent button in abilityComponents)
        {
            if (!button.IsDestroyed)
            {
                button.SceneObject.SetActive(false);
            }
        }

        abilityComponents.Clear();
    }

    // The turn actor's buttons are kept from turn to turn, one list for each kind in the order they stand in their row:
    // the n-th button of a kind is made the first time a turn needs n of them, with its press, and is used again after.
    private PooledAbilityButton PooledButton(List<PooledAbilityButton> pool, int index, Blueprint<ExpeditionAbilityComponent> blueprint, Transform? parent)
    {
        if (index < pool.Count && !pool[index].Button.IsDestroyed)
        {
            return pool[index];
        }

        PooledAbilityButton pooled = NewButton(blueprint, parent);
        if (index < pool.Count)
        {
            pool[index] = pooled;
        }
        else
        {
            pool.Add(pooled);
        }

        return pooled;
    }

    // Apart from PooledButton: a method whose lambda holds its local makes the holder as it is entered, and
    // PooledButton is entered for every button of every turn.
    private PooledAbilityButton NewButton(Blueprint<ExpeditionAbilityComponent> blueprint, Transform? parent)
    {
        ExpeditionAbilityComponent button = blueprint.Instantiate((parent ?? Transform).SceneObject);
        return new PooledAbilityButton(button, () => OnAbilityComponentClick(button.listIndex));
    }

    private readonly record struct PooledAbilityButton(ExpeditionAbilityComponent Button, Action Press);

    private MinigameTargetSelectHud? FindTargetSelectHud()
    {
        var found = new List<MinigameTargetSelectHud>();
        CameraManager.Instance?.GetCameraByType(CamType.Minigame_Battle)?.SceneObject.GetComponentsInChildren(found, includeInactive: true);
        return found.Count > 0 ? found[0] : null;
    }
}
