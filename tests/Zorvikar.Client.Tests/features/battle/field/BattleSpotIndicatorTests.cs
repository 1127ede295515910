/*
 * Checks the ground markers at two levels: the queue of fade triggers that state changes build up,
 * and what is drawn once frames play that queue. Markers() wires a bare indicator to three stub
 * animators so that triggers can be read directly, while BattleSpotIndicator.Build supplies
 * renderers for the test of what is visible. Calls such as SetAsTarget only add to the queue;
 * stepping the engine takes triggers from it, at least debounceDuration apart.
 */
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Field;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Animation;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.Battle.Field;

/// <summary>The ground markers' fades: one per change of state, played in order a tenth of a second apart.</summary>
public sealed class BattleSpotIndicatorTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Repeating a state adds nothing, and hiding hidden markers adds nothing. "turn target hide"
    /// shows that targeting keeps the turn ring lit, so hiding then fades out all three, in the
    /// order turn, ring, arrow.
    /// </summary>
    [Theory]
    [InlineData("target target", "ring+ arrow+")]
    [InlineData("turn turn", "turn+")]
    [InlineData("turn target hide", "turn+ ring+ arrow+ turn- ring- arrow-")]
    [InlineData("hide", "")]
    [InlineData("target hide hide target", "ring+ arrow+ ring- arrow- ring+ arrow+")]
    public void EachChangeOfStateQueuesItsFadesOnce(string calls, string queued)
    {
        var markers = Markers();
        foreach (var call in calls.Split(' '))
        {
            // Words other than "turn" and "target" fall through to Hide, so a misspelt word in the
            // data would act as "hide".
            Action act = call switch
            {
                "turn" => markers.SetActiveTurn,
                "target" => markers.SetAsTarget,
                _ => markers.Hide,
            };
            act();
        }

        // No frame has been stepped, so the queue still holds each trigger in the order it was
        // added.
        Assert.Equal(queued, string.Join(' ', markers.animationTriggerQueue.Select(trigger => Name(markers, trigger))));
    }

    [Fact]
    public void ThePlaceholderMarkersShowWhileFadedInAndAnEnemysAreRed()
    {
        var markers = BattleSpotIndicator.Build(new SceneObject("Spot"));
        markers.SetAllegiance(ActorOwner.Enemy);
        engine.Step();
        Assert.DoesNotContain(Drawn(markers), shown => shown);

        markers.SetAsTarget();
        // Half a second leaves room for the ring and the arrow, whose fades start a tenth of a
        // second apart.
        engine.StepFor(0.5);
        Assert.Equal([false, true, true], Drawn(markers));
        Assert.Same(markers.enemyTargetArrowMaterial, markers.targetArrowMeshRenderers[0].SharedMaterial);

        markers.Hide();
        engine.StepFor(0.5);
        Assert.DoesNotContain(Drawn(markers), shown => shown);
    }

    /// <summary>
    /// Gives turn ring, target ring and arrow, in that order. All is true for an empty list, so the
    /// result means something only when the markers have renderers, as those from Build do.
    /// </summary>
    private static bool[] Drawn(BattleSpotIndicator markers) =>
        [markers.turnCircleMeshRenderers.All(r => r.Enabled), markers.targetCircleMeshRenderers.All(r => r.Enabled), markers.targetArrowMeshRenderers.All(r => r.Enabled)];

    [Fact]
    public void QueuedFadesPlayInOrderNoFasterThanOneATenthOfASecond()
    {
        var markers = Markers();
        markers.SetAsTarget();

        // The first step fires the ring's trigger alone. The second falls within the debounce, so
        // the arrow still waits; stepping for the full debounceDuration then lets it through.
        engine.Step();
        Assert.Equal((true, false), (markers.targetCircleAnimator!.IsTriggerSet("FadeIn"), markers.targetArrowAnimator!.IsTriggerSet("FadeIn")));
        engine.Step();
        Assert.False(markers.targetArrowAnimator.IsTriggerSet("FadeIn"));
        engine.StepFor(markers.debounceDuration);
        Assert.True(markers.targetArrowAnimator.IsTriggerSet("FadeIn"));
    }

    [Theory]
    [InlineData(ActorOwner.Enemy, true)]
    [InlineData(ActorOwner.Player, false)]
    public void OnlyAnEnemysMarkersTakeTheEnemyMaterials(ActorOwner owner, bool enemyLook)
    {
        var markers = Markers();
        var own = new Material(Shader.Find("Zorvikar/Lit")!, "Own");
        var enemy = new Material(Shader.Find("Zorvikar/Lit")!, "Enemy");
        var ring = markers.SceneObject.AddComponent<MeshRenderer>();
        ring.SharedMaterial = own;
        markers.turnCircleMeshRenderers.Add(ring);
        // Set before SetAllegiance, which picks the material. Only the turn ring has a renderer
        // here, so the other enemy materials can stay unset.
        markers.enemyTurnMaterial = enemy;

        markers.SetAllegiance(owner);

        Assert.Same(enemyLook ? enemy : own, ring.SharedMaterial);
    }

    private static BattleSpotIndicator Markers()
    {
        var root = new SceneObject("Markers");
        var markers = root.AddComponent<BattleSpotIndicator>();
        markers.turnCircleAnimator = Fader(root, "Turn ring");
        markers.targetCircleAnimator = Fader(root, "Target ring");
        markers.targetArrowAnimator = Fader(root, "Target arrow");
        return markers;
    }

    /// <summary>
    /// The controller gets one state and no transitions, so no transition uses up a trigger and
    /// IsTriggerSet can still read it after later steps.
    /// </summary>
    private static Animator Fader(SceneObject parent, string name)
    {
        var controller = new AnimatorController(name);
        controller.AddParameter("FadeIn", AnimatorParameterType.Trigger);
        controller.AddParameter("FadeOut", AnimatorParameterType.Trigger);
        controller.BaseLayer.AddState("Hidden", 1f);
        var animator = new SceneObject(name, parent).AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    /// <summary>
    /// Turns a queued trigger into the short form used in the test data: a fade-in on the target
    /// ring becomes "ring+". An animator that is neither ring counts as the arrow, and a hash other
    /// than fadeInHash as a fade-out.
    /// </summary>
    private static string Name(BattleSpotIndicator markers, BattleSpotQueuedAnimationTrigger trigger)
    {
        string marker = trigger.animator == markers.turnCircleAnimator ? "turn" : trigger.animator == markers.targetCircleAnimator ? "ring" : "arrow";
        return marker + (trigger.animationHash == BattleSpotIndicator.fadeInHash ? "+" : "-");
    }
}
