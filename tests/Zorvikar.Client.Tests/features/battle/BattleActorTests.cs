/*
 * Checks health, damage, status and speed sums on single actors taken from a real controller. Each
 * test calls Fight, which pauses a one-against-one battle, then changes an actor directly and
 * reads the result, so no turn loop interferes. Statuses are added by hand and only tick when
 * ResolveEndTurnStatusEffects is called. The expected numbers rest on the fighters' 100 health, 10
 * damage and 2 armour, so changing those constants changes most results.
 */
using Zorvikar.Client.Features.Battle;
using static Zorvikar.Client.Tests.Features.Battle.Fixtures.BattleKit;

namespace Zorvikar.Client.Tests.Features.Battle;

/// <summary>One fighter's arithmetic, in a battle stopped at the squad's first manual turn.</summary>
public sealed class BattleActorTests
{
    private static readonly string Hero = CarrierJson("hero", 1, 100, 10, 2, 900, [Basic("hero_basic")]);
    private static readonly string Foe = CarrierJson("foe", 0, 100, 10, 2, 100, [Basic("foe_basic")]);
    private static readonly string Boss = CarrierJson("boss", 0, 100, 10, 2, 100, [Basic("boss_basic")], "boss_enemy");

    /// <summary>
    /// Builds a fresh battle for each call, so health and statuses never carry over between rows.
    /// Without an argument the plain Foe is the opponent.
    /// </summary>
    private static (BattleController Battle, BattleActor Hero, BattleActor Foe) Fight(string foe = "")
    {
        var battle = Paused([Hero], [foe == "" ? Foe : foe]);
        return (battle, battle.GetPlayerActors()[0], battle.GetCurrentEnemyActors()[0]);
    }

    /// <summary>
    /// The share is of maximum health: 0.25 of 100 heals 25, while 0.001 gives 0.1 and is raised to
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(0.001, 1)]
    [InlineData(0.25, 25)]
    public void AHealOfAnyShareHealsAtLeastOne(double share, int healed)
    {
        var (_, hero, _) = Fight();
        hero.CurrentHealth = 50;

        hero.DoHeal(share);

        Assert.Equal(50 + healed, hero.CurrentHealth);
    }

    /// <summary>
    /// Poison takes a share of maximum health and ignores the foe's armour of 2: 0.2 of 100 is 20,
    /// and a boss takes a quarter of that, 5. The 0.4 of the first row is raised to 1.
    /// </summary>
    [Theory]
    [InlineData(false, 0.004, 1)]
    [InlineData(false, 0.2, 20)]
    [InlineData(true, 0.2, 5)]
    public void PoisonTicksTakeAtLeastOneAndAQuarterOnABoss(bool boss, double value, int lost)
    {
        var (_, _, foe) = Fight(boss ? Boss : Foe);
        foe.AddStatusEffect(Status("poison", value, 3));

        foe.ResolveEndTurnStatusEffects();

        Assert.Equal(100 - lost, foe.CurrentHealth);
    }

    /// <summary>
    /// 7 divided by 2 is 3.5 and the fraction is dropped. Zero and negative armour skip the
    /// division, so they can neither fail nor turn damage into healing.
    /// </summary>
    [Theory]
    [InlineData(2, 7.0, 3)]
    [InlineData(0, 7.0, 7)]
    [InlineData(-3, 7.0, 7)]
    public void ArmourDividesDamageWhenThereIsAny(int armour, double damage, int taken)
    {
        var (_, _, foe) = Fight(CarrierJson("foe", 0, 100, 10, armour, 100, [Basic("foe_basic")]));

        Assert.Equal(taken, foe.CalculateDamage(damage));
    }

    /// <summary>
    /// A shield of 1.2 would take 40 damage to -8, which dealt as damage would add health; the
    /// result stops at 0 instead.
    /// </summary>
    [Fact]
    public void ShieldsAboveTheWeakensStopAHitWithoutHealing()
    {
        var (_, _, foe) = Fight();
        foe.AddStatusEffect(Status("shield", 1.2, 2));

        Assert.Equal(0, foe.CalculateDamage(40));
        foe.DealDamage(foe.CalculateDamage(40));
        Assert.Equal(100, foe.CurrentHealth);
    }

    [Fact]
    public void BleedsOfTwoAbilitiesStackWhileTheSameAbilitysBleedStartsAgainAtTheEnd()
    {
        var (_, hero, foe) = Fight();
        foe.AddStatusEffect(Status("bleed", 1.0, 3, hero, "cut"));
        foe.AddStatusEffect(Status("bleed", 1.0, 3, hero, "slash"));
        foe.AddStatusEffect(Status("weaken", 0.1, 3, hero, "slash"));
        foe.AddStatusEffect(Status("bleed", 1.0, 5, hero, "cut"));

        // The second "cut" bleed replaces the first and moves to the end with its own duration of
        // 5. The weaken from "slash" does not disturb that ability's bleed, since the subtypes
        // differ.
        Assert.Equal([("slash", 3), ("slash", 3), ("cut", 5)], foe.currentStatusEffects.Select(e => (e.EffectSourceSubtype!, e.RemainingDuration)));
        foe.ResolveEndTurnStatusEffects();
        // Each bleed deals 10 damage over 2 armour, so two of them take 5 each; the replaced one
        // no longer ticks.
        Assert.Equal(100 - 5 - 5, foe.CurrentHealth);
    }

    [Fact]
    public void ASecondStunIsDroppedAndTheImmunityKeepsAThirdOut()
    {
        var (_, _, foe) = Fight();
        foe.AddStatusEffect(Status("stun", 0, 1));
        foe.AddStatusEffect(Status("stun", 0.5, 4));
        // The first stun keeps its single turn although the second would have lasted 4, so a
        // repeat cannot prolong it.
        Assert.Equal(1, foe.currentStatusEffects.Single().RemainingDuration);

        foe.ResolveEndTurnStatusEffects();
        foe.AddStatusEffect(Status("stun", 0, 1));

        Assert.Empty(foe.currentStatusEffects);
        // The immunity still reads 3 after the pass that ended the stun, so it needs three further
        // passes to run out.
        Assert.Equal(3, foe.StatusEffectImmunities.Single().RemainingDuration);
        foe.ResolveEndTurnStatusEffects();
        foe.ResolveEndTurnStatusEffects();
        Assert.Single(foe.StatusEffectImmunities);
        foe.ResolveEndTurnStatusEffects();
        Assert.Empty(foe.StatusEffectImmunities);
    }

    /// <summary>
    /// The tick deals 10 over 2 armour, 5, and the hero's 97 plus 5 is cut to its maximum of 100.
    /// </summary>
    [Fact]
    public void ADrainTickHealsItsSourceByTheDamageUpToItsMaximum()
    {
        var (_, hero, foe) = Fight();
        hero.CurrentHealth = 97;
        foe.AddStatusEffect(Status("drain", 1.0, 2, hero));

        foe.ResolveEndTurnStatusEffects();

        Assert.Equal((95, 100), (foe.CurrentHealth, hero.CurrentHealth));
    }

    /// <summary>
    /// With a slow of 0.5 the factor is 1.5. The 300 points missing to 1000 become 450, and a gain
    /// of 150 is divided to 100, which takes 700 to 800.
    /// </summary>
    [Fact]
    public void ASlowStretchesTheTimeToActAndShrinksTheGain()
    {
        var (_, hero, _) = Fight();
        hero.AddStatusEffect(Status("slow", 0.5, 2));
        hero.CurrentSpeedPoints = 700;

        Assert.Equal(1.5, hero.GetSpeedPointModifier());
        Assert.Equal(450, hero.GetSpeedPointsUntilNextTurn());
        hero.AddSpeedPoints(150);
        Assert.Equal(800, hero.CurrentSpeedPoints);
    }

    [Fact]
    public void AConfusedAndStunnedActorCannotAct()
    {
        var (_, hero, _) = Fight();
        hero.AddStatusEffect(Status("confusion", 0, 2));
        hero.AddStatusEffect(Status("stun", 0, 2));

        Assert.False(hero.CanAct());
    }

    [Fact]
    public void ACarrierWithoutARoleTagFightsAsADamageDealer()
    {
        var (_, hero, _) = Fight();

        Assert.Equal("role_dps", hero.GetRole());
        Assert.IsType<Zorvikar.Client.Features.Battle.Behaviours.DPSPlayerActorBehaviour>(hero.ActorBehaviour);
    }
}
