/*
 * Checks the single runner that drives routines frame by frame: a second runner gives way to the
 * first, and a missing routine is logged. A quiet test engine supplies the frames, so routines
 * advance only when a test steps it.
 */
using System.Collections;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Framework.Nodes;

public sealed class CadencerTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });

    public void Dispose()
    {
        // The runner is reached through a static property, so its object is destroyed while the
        // engine still runs and is not carried into the next test.
        EngineObject.DestroyImmediate(Cadencer.Instance.SceneObject);
        engine.Dispose();
    }

    [Fact]
    public void ASecondRunnerDestroysItselfAndTheFirstKeepsItsRoutines()
    {
        int steps = 0;
        Cadencer first = Cadencer.Instance;
        var routine = Cadencer.Start(Count(() => steps++));
        var second = new SceneObject("Cadencer").AddComponent<Cadencer>();
        engine.StepFrames(3);

        Assert.True(second.IsDestroyed);
        Assert.Same(first, Cadencer.Instance);
        // Only a minimum, so it holds whether or not Start already runs the first step before a
        // frame passes.
        Assert.True(steps >= 3);
        // Stop gives back null, which lets a caller clear its handle in the same statement.
        Assert.Null(Cadencer.Stop(routine));
        int stopped = steps;
        engine.StepFrames(2);
        Assert.Equal(stopped, steps);
    }

    [Fact]
    public void AMissingRoutineIsLoggedAndGivesNoHandle()
    {
        using var log = LogCapture.Start();

        Assert.Null(Cadencer.Start(null));
        Assert.Equal("Cadence cannot be null!", Assert.Single(log.Errors));
        Assert.Null(Cadencer.Stop(null));
    }

    /// <summary>
    /// Never ends by itself. It calls the step once each time it is resumed, so a count that stands
    /// still proves that the routine was stopped.
    /// </summary>
    private static IEnumerator Count(Action step)
    {
        while (true)
        {
            step();
            yield return null;
        }
    }
}
