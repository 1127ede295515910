/*
 * Tests small helpers: the one-shot event handler, parsing of notification data, SetStruct and the
 * holder that spawns a component from a blueprint. The handler tests subscribe to this class's own
 * Fired event and inspect it to see whether anything is still attached. Only the spawning test
 * needs a running engine.
 */
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Ui.Presentation.Utils;

public sealed class GenericHelperTests
{
    /// <summary>
    /// Field-like, so code inside this class can both invoke it and compare it with null; null
    /// means that no handler is left.
    /// </summary>
    private event Action<int>? Fired;

    [Fact]
    public void AOneShotHandlerFiredTwiceRunsOnceWithTheFirstArgument()
    {
        var seen = new List<int>();
        // The constructor subscribes through the first lambda, so the object itself can be
        // discarded. The first call unsubscribes through the second, which is why 9 never arrives.
        _ = new SafeEventHandlerAction<int>(h => Fired += h, h => Fired -= h, seen.Add);
        Fired?.Invoke(4);
        Fired?.Invoke(9);

        Assert.Equal([4], seen);
        Assert.Null(Fired);
    }

    [Fact]
    public void ACleanedUpHandlerNeverRuns()
    {
        var seen = new List<int>();
        var once = new SafeEventHandlerAction<int>(h => Fired += h, h => Fired -= h, seen.Add);
        once.Cleanup();
        // Repeating the cleanup must do no harm.
        once.Cleanup();
        Fired?.Invoke(4);

        Assert.Empty(seen);
    }

    [Fact]
    public void MissingDataGivesTheDefaultWithoutCallingTheParser()
    {
        var notification = new Notification(Notification.NotificationType, "attack_report");
        // Stored as "Count" and read below as "count", so the case of the key does not matter
        // here.
        notification.SetData(["Count"], ["12"]);
        int calls = 0;

        // The parser's return type sets the default: false for a bool, 0 for a long. The counter
        // proves that neither parser ran.
        Assert.False(notification.TryGetData("won", (_, _) => { calls++; return true; }));
        Assert.Equal(0L, notification.TryGetData("gold", (_, _) => { calls++; return 5L; }));
        Assert.Equal(0, calls);
        Assert.Equal(12L, notification.TryGetData("count", (_, text) => long.Parse(text, System.Globalization.CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void SetStructChangesOnlyADifferentValue()
    {
        bool flag = true;
        Assert.False(SetPropertyUtility.SetStruct(ref flag, true));
        Assert.True(SetPropertyUtility.SetStruct(ref flag, false));
        Assert.False(flag);
    }

    [Fact]
    public void ASpawnableSpawnsOnceAndAgainAfterItsCopyWasDestroyed()
    {
        using var engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
        var parent = new SceneObject("Parent");
        var holder = new Spawnable2DEngineComponent<Marker> { blueprint = Blueprint.Create("marker", root => root.AddComponent<Marker>(), startsActive: true) };

        Marker first = holder.Get(parent.Transform);
        Assert.Same(first, holder.Get(parent.Transform));
        Assert.True(holder.HasInstance);

        // Destroys at once, so HasInstance turns false without stepping the engine and the next
        // Get spawns a new copy.
        EngineObject.DestroyImmediate(first.SceneObject);
        Assert.False(holder.HasInstance);
        Assert.NotSame(first, holder.Get(parent.Transform));
    }

    private sealed class Marker : Component
    {
    }
}
