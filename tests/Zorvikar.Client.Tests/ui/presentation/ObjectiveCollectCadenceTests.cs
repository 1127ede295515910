/*
 * Runs the collect cadence as a routine on a real scene object and steps the test engine through
 * it by hand. The first stop, at 0.45 seconds, finds the fill opaque and nothing announced; the
 * second, at 0.7 seconds, finds one completion event.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Presentation.Defines;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Tests.Ui.Presentation;

public sealed class ObjectiveCollectCadenceTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new();

    public void Dispose()
    {
        world.Session.GetPlayerController()?.Dispose();
        world.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void TheFillFadesInThenTheCollectionIsAnnouncedOnceItHasHeld()
    {
        world.Login();
        var heard = new List<ObjectiveEventArgs>();
        world.Events.ObjectiveEvent += (_, args) => heard.Add(args);
        var fill = new SceneObject("Fill").AddComponent<Image>();
        // Starts fully transparent, so the alpha of 1 checked later has to come from the routine.
        fill.Color = fill.Color with { A = 0f };
        var task = new ObjectiveCollectTaskZorvik("chapter_1");

        fill.StartRoutine(ObjectiveUtils.CollectCadence(fill, task, fill, "title", null, 3));
        engine.StepFor(0.45);
        // Dispatching before the check makes the empty list mean that nothing was announced, not
        // that an event is still waiting for delivery.
        world.Dispatch();

        Assert.Equal(1f, fill.Color.A, 0.01f);
        Assert.Empty(heard);
        engine.StepFor(0.25);
        world.Dispatch();

        var args = Assert.Single(heard);
        Assert.Equal((ObjectiveEventArgs.ObjectiveEventType.CollectAnimationCompleted, null), (args.EventType, args.Reward));
    }
}
