/*
 * Flies a QuillithAmbient in a stepped test engine and checks its state after spawning, its choice
 * of goals and the course of one leg. Flyer builds the subject: seed and position go in first,
 * then one engine step lets the component take them up. The tests carry on from there, stepping
 * the engine and reading the flyer's fields between steps. Each test runs in its own engine, which
 * Dispose shuts down.
 */
using System.Numerics;
using Zorvikar.Client.Features.City.Characters.Specials;
using Zorvikar.Client.Ui.Presentation.Animation;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.CityView.Characters.Specials;

public sealed class QuillithAmbientTests : IDisposable
{
    private const float Frame = (float)TestEngine.DefaultFrameSeconds;

    private readonly TestEngine engine = TestEngine.Start();

    public void Dispose() => engine.Dispose();

    private static float Now() => (float)Time.ScaledTime;

    private QuillithAmbient Flyer(Vector3 tether)
    {
        var flyer = SpecialCharacterBlueprints.TetheredFlyer.Instantiate();
        // The fixed seed makes the draws repeatable. The position has to be set before the step,
        // because it is what the tether point is taken from.
        flyer.random = new Random(11);
        flyer.Transform.Position = tether;
        engine.Step();
        return flyer;
    }

    [Fact]
    public void It_starts_tethered_where_it_stands_sized_and_in_combat_idle()
    {
        var flyer = Flyer(new Vector3(30f, 50f, -20f));

        Assert.Equal(new Vector3(30f, 50f, -20f), flyer.tetherPoint);
        Assert.InRange(flyer.Transform.LocalScale.X, QuillithAmbient.MinScale, QuillithAmbient.MaxScale);
        Assert.Equal(AnimationUtils.IdleCombatHash, flyer.character!.GetAnimator()!.GetCurrentAnimatorStateInfo(0).ShortNameHash);
        Assert.InRange(flyer.character.GetAnimator()!.Speed, 0.9f, 1.1f);
        Assert.False(flyer.character.DoPlaySounds());
    }

    [Fact]
    public void Every_goal_lies_within_the_square_of_its_range_and_every_height_within_the_range_above()
    {
        var tether = new Vector3(30f, 50f, -20f);
        var flyer = Flyer(tether);
        // Distinct goals stand for legs: 60 s hold 60 / 4 = 15 of the longest or 60 / 2 = 30 of
        // the shortest, plus one for the first goal.
        var goals = new HashSet<Vector3>();

        for (var i = 0; i < 60 * 60; i++)
        {
            engine.Step();
            Assert.InRange(flyer.targetPosition.X, tether.X - flyer.range.X, tether.X + flyer.range.X);
            // The depth is bounded by range.X as well, which makes the area a square; range.Y
            // limits only the height above the tether.
            Assert.InRange(flyer.targetPosition.Z, tether.Z - flyer.range.X, tether.Z + flyer.range.X);
            Assert.Equal(tether.Y, flyer.targetPosition.Y);
            Assert.InRange(flyer.targetHeight, tether.Y, tether.Y + flyer.range.Y);
            Assert.InRange(flyer.stateDuration, QuillithAmbient.MinLegTime, QuillithAmbient.MaxLegTime);
            goals.Add(flyer.targetPosition);
        }

        // A minute of flight turns it towards a new goal every 2 to 4 s.
        Assert.InRange(goals.Count, 15, 31);
    }

    [Fact]
    public void A_leg_turns_it_towards_its_goal_at_full_speed_and_reaches_the_goals_height()
    {
        var flyer = Flyer(Vector3.Zero);
        engine.Step();
        Assert.Equal(QuillithState.Flying, flyer.quillithState);
        var start = flyer.Transform.Position;
        float duration = flyer.stateDuration;

        engine.Step();
        float moved = Vector2.Distance(new Vector2(start.X, start.Z), new Vector2(flyer.Transform.Position.X, flyer.Transform.Position.Z));
        Assert.InRange(moved, 0.5f * flyer.flightSpeed * Frame, flyer.flightSpeed * Frame * 1.01f);

        float legStart = flyer.stateTime;
        Assert.True(engine.StepUntil(() => flyer.quillithState == QuillithState.Idle, 300));
        Assert.Equal(legStart, flyer.stateTime);
        // Idle may come at most 1% early and never late: a 2 s leg has to end between 1.98 and 2
        // s.
        Assert.InRange(Now() - legStart, 0.99f * duration, duration);
        Assert.True(Vector3.Dot(flyer.Transform.Forward, flyer.targetVector) > 0.99f);
        Assert.InRange(MathF.Abs(flyer.targetHeight - flyer.Transform.Position.Y), 0f, 1f);
    }
}
