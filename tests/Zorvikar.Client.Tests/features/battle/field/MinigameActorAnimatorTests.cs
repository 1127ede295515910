/*
 * Checks how a fighter's model drives the battle through MinigameActorAnimator: an ability lands,
 * and a defeat ends, when the clip sends its event, or after a time-out with a warning if it sends
 * none. Spot builds a paused battle and a shown spot with the capsule model, and WithoutEvents
 * strips the clips' events to force the time-outs. The tests start abilities and defeats, step the
 * engine to just before and just after the expected moment, and often step on past the time-out to
 * catch a late second landing. Spot also sets the battle field, which Dispose destroys before the
 * engine.
 */
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Events;
using Zorvikar.Client.Features.Battle.Field;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering.Animation;
using Zorvikar.Engine.Testing;
using static Zorvikar.Client.Tests.Features.Battle.Fixtures.BattleKit;

namespace Zorvikar.Client.Tests.Features.Battle.Field;

/// <summary>A fighter's model playing its abilities and defeat: the battle goes on at the model's events, or at a time-out.</summary>
public sealed class MinigameActorAnimatorTests : IDisposable
{
    private static readonly string Hero = CarrierJson("hero", 1, 100, 10, 2, 900, [Basic("hero_basic")]);
    private static readonly string Foe = CarrierJson("foe", 0, 100, 10, 2, 100, [Basic("foe_basic")]);

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    /// <summary>
    /// Set by Spot and null until then, so Dispose has to allow for a test that ended before its
    /// battle was made.
    /// </summary>
    private BattleController? battle;

    public MinigameActorAnimatorTests()
    {
        ClientState.For(engine.Engine);
        engine.MakeCurrent();
    }

    public void Dispose()
    {
        battle?.Destroy();
        engine.Dispose();
    }

    [Fact]
    public void AnAbilityLandsOnceAtItsHitEventWithoutATimeOut()
    {
        BattlefieldSpot spot = Spot();
        int landed = 0;

        spot.StartAbilityAnimation(0, spot.assignedActor!.abilities[0], 1, [], () => landed++);
        // The steps stop 0.1 before the hit and then 0.1 after it, so the landing is pinned to the
        // event.
        engine.StepFor(BattleModelBlueprints.AbilityHitTime - 0.1);
        Assert.Equal(0, landed);
        engine.StepFor(0.2);
        Assert.Equal(1, landed);
        // A whole time-out more: had the hit left the time-out running, it would now land the
        // ability again or write its warning.
        engine.StepFor(MinigameActorAnimator.AbilityImpactTimeoutSeconds);

        Assert.Equal(1, landed);
        Assert.DoesNotContain(engine.Logs, log => log.Message.Contains("timeout", StringComparison.Ordinal));
    }

    [Fact]
    public void AnImpactNeverSentLandsAfterFiveSecondsWithAWarningAndASecondRequestMeanwhileIsIgnored()
    {
        BattlefieldSpot spot = Spot();
        WithoutEvents(spot);
        int landed = 0, second = 0;

        spot.StartAbilityAnimation(0, spot.assignedActor!.abilities[0], 1, [], () => landed++);
        // Asked for while the first still waits for its impact, so it is turned away: its callback
        // has not run even when the first one lands.
        spot.StartAbilityAnimation(0, spot.assignedActor.abilities[0], 1, [], () => second++);
        engine.StepFor(MinigameActorAnimator.AbilityImpactTimeoutSeconds - 0.1);
        Assert.Equal(0, landed);
        engine.StepFor(0.2);

        Assert.Equal((1, 0), (landed, second));
        Assert.Contains(engine.Logs, log => log.Message.Contains("BasicAttackRoutine [Model] -> impact timeout", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each request here is made from inside the landing callback of the one before. The model must
    /// therefore accept a new ability as soon as it lands the old one, unlike a request made before
    /// the landing, which is ignored.
    /// </summary>
    [Fact]
    public void ACounterOfACounterOnOneModelPlaysEachOnce()
    {
        BattlefieldSpot spot = Spot();
        var ability = spot.assignedActor!.abilities[0];
        var landed = new List<string>();

        // The first landing sets off a counter on the same model at once, and that one another.
        spot.StartAbilityAnimation(0, ability, 1, [], () =>
        {
            landed.Add("attack");
            spot.StartAbilityAnimation(0, ability, 1, [], () =>
            {
                landed.Add("counter");
                spot.StartAbilityAnimation(0, ability, 1, [], () => landed.Add("counter of the counter"));
            });
        });
        // Time for three clips end to end with half a second to spare, then a full time-out, so
        // that an ability landing twice would show up in the list.
        engine.StepFor((3 * BattleModelBlueprints.AbilitySeconds) + 0.5);
        engine.StepFor(MinigameActorAnimator.AbilityImpactTimeoutSeconds);

        Assert.Equal(["attack", "counter", "counter of the counter"], landed);
    }

    [Fact]
    public void HitsAlternateBetweenTheTwoReactions()
    {
        BattlefieldSpot spot = Spot();
        var animator = spot.actorAnimator!;
        var played = new List<string>();

        for (int i = 0; i < 3; i++)
        {
            // Sent through the battle's events with the fighter's Id, as a real hit would be, not
            // by calling the animator.
            battle!.battleEvents.FireAbilityEffectActionEvent(new AbilityEffectEventArgs("damage", 1, spot.assignedActor!.Id, false));
            // The animator needs a step to enter the reaction before its current state can be
            // read; the half second after the reading lets the reaction run on before the next
            // hit.
            engine.Step();
            played.Add(animator.character!.GetAnimator()!.GetCurrentAnimatorStateInfo(0).IsName("Get Hit") ? "Get Hit" : "Get Hit Variant");
            engine.StepFor(0.5);
        }

        Assert.Equal(["Get Hit", "Get Hit Variant", "Get Hit"], played);
    }

    [Fact]
    public void AFallStartsOneDefeatThatEndsAFadeAfterItsClip()
    {
        BattlefieldSpot spot = Spot();
        spot.assignedActor!.CurrentHealth = 0;
        var animator = spot.actorAnimator!;

        // Starts the defeat under the fighter's own spot index. The direct call after it asks for
        // a second one with index 5 and must be ignored, which the index left unchanged shows.
        spot.DefeatAnimation();
        animator.Defeat(5, spot.assignedActor.Owner);
        Assert.Equal(spot.assignedActor.BattleSpotIndex, animator.battleSpotIndex);
        // The defeat lasts for the clip and then FadeTime. It is still resolving 0.2 before that
        // sum and over 0.2 after it.
        engine.StepFor(BattleModelBlueprints.DefeatSeconds + MinigameActorAnimator.FadeTime - 0.2);
        Assert.True(animator.resolvingDefeatAnimation);
        engine.StepFor(0.4);

        // An index of -1 means that no defeat is being played.
        Assert.Equal((-1, false), (animator.battleSpotIndex, animator.resolvingDefeatAnimation));
        Assert.DoesNotContain(engine.Logs, log => log.Message.Contains("timeout", StringComparison.Ordinal));
    }

    [Fact]
    public void ADefeatWithoutItsEndEventCompletesAfterEightSecondsWithAWarning()
    {
        BattlefieldSpot spot = Spot();
        WithoutEvents(spot);
        spot.assignedActor!.CurrentHealth = 0;

        spot.DefeatAnimation();
        // Without the end event the time-out stands in for the clip, and the fade still follows
        // it, so the whole defeat lasts DefeatCompleteTimeoutSeconds + FadeTime. The steps check
        // 0.1 to each side of that.
        engine.StepFor(MinigameActorAnimator.DefeatCompleteTimeoutSeconds + MinigameActorAnimator.FadeTime - 0.1);
        Assert.True(spot.actorAnimator!.resolvingDefeatAnimation);
        engine.StepFor(0.2);

        Assert.False(spot.actorAnimator.resolvingDefeatAnimation);
        Assert.Contains(engine.Logs, log => log.Message.Contains("DefeatRoutine [Model] -> defeat complete timeout", StringComparison.Ordinal));
    }

    // The first fall's spot is hidden while its defeat's time-out still waits, then stands for the next fighter: the
    // next fall plays its defeat and fade as the first did, and no time-out of either comes later.
    [Fact]
    public void AFallAfterASpotHiddenDuringTheDefeatBeforePlaysAsTheFirst()
    {
        BattlefieldSpot spot = Spot();
        var animator = spot.actorAnimator!;
        // The clip and its fade with 0.2 to spare: enough for the defeat to end, but short of its
        // time-out.
        double fall = BattleModelBlueprints.DefeatSeconds + MinigameActorAnimator.FadeTime + 0.2;
        var ends = new List<(int, bool)>();

        // Two different indexes, so that the recorded pairs show the second fall running under its
        // own index and not one left from the first.
        foreach (int spotIndex in (int[])[2, 4])
        {
            // As a kept spot dresses its model for the next fighter.
            Animator model = spot.character!.GetAnimator()!;
            // Assigning the controller to itself changes no value but still goes through the
            // setter, as dressing the model does. Restart then readies the actor animator, and
            // both come before Defeat so that each round begins from the same state.
            model.Controller = model.Controller;
            animator.Restart();
            animator.Defeat(spotIndex, ActorOwner.Enemy);
            engine.Step();
            // Taken one step into the defeat, to show that it began; the second reading, after the
            // fall, shows that it ended and let go of its index.
            ends.Add((animator.battleSpotIndex, animator.resolvingDefeatAnimation));
            engine.StepFor(fall);
            ends.Add((animator.battleSpotIndex, animator.resolvingDefeatAnimation));
            spot.SceneObject.SetActive(false);
            engine.StepFor(1);
            spot.SceneObject.SetActive(true);
        }

        // Goes past the time-out of either defeat, so that a wait left over from the hidden spot
        // would write its warning before the log is checked.
        engine.StepFor(MinigameActorAnimator.DefeatCompleteTimeoutSeconds + 1);
        Assert.Equal([(2, true), (-1, false), (4, true), (-1, false)], ends);
        Assert.False(animator.resolvingDefeatAnimation);
        Assert.DoesNotContain(engine.Logs, log => log.Message.Contains("timeout", StringComparison.Ordinal));
    }

    // The first ability has landed and its clip waits out its time-out when the spot is hidden; shown again, the spot's
    // next abilities land once each at their hits, and no time-out of any comes later.
    [Fact]
    public void AbilitiesAfterASpotHiddenWhileAClipWaitedLandOnceEachAtTheirHits()
    {
        BattlefieldSpot spot = Spot();
        var landed = new List<int>();

        for (int ability = 0; ability < 3; ability++)
        {
            // A copy for each round: the callback would otherwise share the loop's variable, and a
            // late landing would record the wrong number.
            int number = ability;
            spot.StartAbilityAnimation(0, spot.assignedActor!.abilities[0], 1, [], () => landed.Add(number));
            // Long enough for the hit to land, but shorter than the time-out, so that in the first
            // round the spot is hidden with that wait still pending.
            engine.StepFor(2);
            if (ability == 0)
            {
                spot.SceneObject.SetActive(false);
                engine.StepFor(1);
                spot.SceneObject.SetActive(true);
            }
        }

        engine.StepFor(MinigameActorAnimator.AbilityImpactTimeoutSeconds + 1);
        // Each number once and in order: hiding the spot neither blocks the next ability nor lands
        // an earlier one again.
        Assert.Equal([0, 1, 2], landed);
        Assert.DoesNotContain(engine.Logs, log => log.Message.Contains("timeout", StringComparison.Ordinal));
    }

    // A fighter of a paused battle on a spot with the capsule model, shown.
    private BattlefieldSpot Spot()
    {
        battle = Paused([Hero], [Foe]);
        var root = new SceneObject("Spot");
        root.AddComponent<BattleSpotIndicator>();
        var spot = root.AddComponent<BattlefieldSpot>();
        engine.Step();
        // BattleInit gives the spot its fighter before the model is spawned and shown; the step
        // after showing lets the model start, and the check on actorAnimator stops a test early if
        // the model brought none.
        spot.BattleInit(battle.GetCurrentEnemyActors()[0], 0);
        spot.SpawnModel(BattleModelBlueprints.Capsule, "foe", 0);
        spot.ShowBattleSpot(true);
        engine.Step();
        Assert.NotNull(spot.actorAnimator);
        return spot;
    }

    // The same states without the clips' events, as a model made without them would play.
    private static void WithoutEvents(BattlefieldSpot spot)
    {
        AnimatorController controller = BattleModelBlueprints.CapsuleController();
        foreach (AnimatorState state in controller.BaseLayer.States)
        {
            state.Events.Clear();
        }

        // Put on the model only after every state has lost its events. Tests call this before
        // starting an ability or defeat, so the whole clip plays without sending any.
        spot.character!.GetAnimator()!.Controller = controller;
    }
}
