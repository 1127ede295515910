using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Utils.Formulas;
using Zorvikar.Client.Features.Battle.Behaviours;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Presentation.Battles;
using Zorvikar.Client.Ui.Widgets;
using Attribute = Zorvikar.Client.Data.Model.Stats.Attribute;

namespace Zorvikar.Client.Features.Battle;

/// <summary>
/// One fighter of a carrier battle: what changes about it while it fights (health, speed points, threat, status
/// effects, immunities) and its own arithmetic. It decides nothing itself: its behaviour chooses its actions.
/// </summary>
public sealed partial class BattleActor
{
    public const int speedPointsToAct = 1000;

    private const string HasteAttribute = "battle_haste";
    private const string HealthAttribute = "battle_health";
    private const string ArmourAttribute = "battle_armour";
    internal const string DamageAttribute = "battle_damage";

    public readonly IReadOnlyList<CarrierAbility> abilities;
    public readonly List<StatusEffect> currentStatusEffects = [];

    /// <param name="isBoss">Not read: whether an actor is a boss is always taken from its carrier's tags.</param>
    public BattleActor(Carrier carrier, int battleSpotIndex, bool isEnemy, bool isBoss, BattleController? battle = null)
    {
        AssignedCarrier = carrier;
        Owner = isEnemy ? ActorOwner.Enemy : ActorOwner.Player;
        Subtype = carrier.Subtype;
        Name = carrier.Name;
        BattleSpotIndex = battleSpotIndex;
        Battle = battle;
        abilities = carrier.GetCurrentAbilities();
        Level = carrier.Level;
        StartingSpeedPoints = CurrentSpeedPoints = GetAttributeValue(HasteAttribute);
        MaxHealth = CurrentHealth = (int)GetAttributeValue(HealthAttribute);
        Threat = 1;

        // The behaviour reads the owner and the role, so both are set above.
        ActorBehaviour = ActorBehaviorCreator.GetActorBehaviour(this);
    }

    /// <summary>The battle the actor fights in; its look-ups and events go there, so battles can run side by side.</summary>
    public BattleController? Battle { get; internal set; }

    public IActorBehaviour? ActorBehaviour { get; set; }

    public Carrier? AssignedCarrier { get; set; }

    public string? Name { get; }

    public string? Subtype { get; }

    public long Id { get; set; }

    public long Threat { get; set; }

    public double StartingSpeedPoints { get; set; }

    public double CurrentSpeedPoints { get; set; }

    public ActorOwner Owner { get; set; }

    public int TurnIndex { get; set; }

    public int MaxHealth { get; set; }

    public int CurrentHealth { get; set; }

    public int BattleSpotIndex { get; set; }

    public int Level { get; set; }

    public List<StatusEffect> StatusEffectImmunities { get; set; } = [];

    public void SetID(int id) => Id = id;

    /// <summary>Read live: a player actor's values carry its owner's bonuses, an enemy's none.</summary>
    public double GetAttributeValue(string subtype)
    {
        if (AssignedCarrier == null)
        {
            return 0;
        }

        IPlayer? owner = Owner == ActorOwner.Player ? Battle?.PlayerOwner ?? ModelSession.GetCurrentPlayer() : null;
        return AssignedCarrier.CalculateAttribute(owner, subtype);
    }

    public IReadOnlyList<Attribute>? GetAttributes() => AssignedCarrier?.GetCurrentAttributes();

    public string GetRole() => CarrierBattleUtils.GetCarrierMinigameRole(AssignedCarrier);

    public CarrierAbility? GetAbility(string? subtype)
    {
        if (string.IsNullOrEmpty(subtype))
        {
            return null;
        }

        for (int at = 0; at < abilities.Count; at++)
        {
            if (abilities[at].Subtype == subtype)
            {
                return abilities[at];
            }
        }

        return null;
    }

    public CarrierAbility? GetBasicAttack()
    {
        int index = FindBasicAttack();
        return index >= 0 ? abilities[index] : null;
    }

    public int GetBasicAttackIndex()
    {
        int index = FindBasicAttack();
        if (index < 0)
        {
            LogUtils.LogWarning("Actor doesn't have a recognised basic attack!");
            return 0;
        }

        return index;
    }

    // The behaviour a confused actor decides by, made at its first confused turn: it keeps nothing between decisions.
    private IActorBehaviour? confusion;

    /// <summary>While confused the actor decides by its confusion behaviour.</summary>
    public TurnAction DetermineTurnAction()
    {
        if (HasStatusEffect(AbilityDefines.confusionSubtype))
        {
            return (confusion ??= ActorBehaviorCreator.GetConfusionBehaviour(this)).DetermineTurnAction();
        }

        return ActorBehaviour?.DetermineTurnAction() ?? TurnAction.Empty();
    }

    public bool CanAct()
    {
        foreach (StatusEffect effect in currentStatusEffects)
        {
            if (Array.IndexOf(AbilityDefines.missTurnAbilityEffects, effect.Subtype) >= 0)
            {
                return false;
            }
        }

        return true;
    }

    public int GetInitialTurnTarget() => ActorBehaviour is AbstractActorBehaviour behaviour ? behaviour.GetInitialTurnTargets() : TurnIndex;

    public double GetSpeedPointModifier()
    {
        double modifier = 1;
        foreach (StatusEffect effect in currentStatusEffects)
        {
            if (effect.Subtype == AbilityDefines.slowSubtype)
            {
                modifier += effect.GetValue();
            }
        }

        return modifier;
    }

    public double GetSpeedPointsUntilNextTurn() =>
        CurrentSpeedPoints >= speedPointsToAct ? 0 : (speedPointsToAct - CurrentSpeedPoints) * GetSpeedPointModifier();

    public void AddSpeedPoints(double pointsToAdd) => CurrentSpeedPoints += pointsToAdd / GetSpeedPointModifier();

    public void ResetSpeedPoints() => CurrentSpeedPoints = StartingSpeedPoints;

    public double GetStartingSpeedPoints() => StartingSpeedPoints;

    public static ActorOwner GetOppositeOwner(ActorOwner owner) => owner == ActorOwner.Enemy ? ActorOwner.Player : ActorOwner.Enemy;

    /// <summary>Threat only grows in a battle: by each ability the actor resolves and by a taunt aimed at itself.</summary>
    public void ModifyThreatValue(double threatValue) => Threat += (long)threatValue;

    private int FindBasicAttack()
    {
        for (int i = 0; i < abilities.Count; i++)
        {
            if (AbilityUtils.IsBasicAttack(abilities[i].Subtype))
            {
                return i;
            }
        }

        return -1;
    }
}
