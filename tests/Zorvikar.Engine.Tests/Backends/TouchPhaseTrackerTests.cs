/*
 * Checks how device points become touch points with a phase and an id. One tracker and one list go
 * through successive Report calls, because a phase depends on the frame before; each call replaces
 * the list's content.
 */
using System.Numerics;
using Zorvikar.Engine.Backends;
using Zorvikar.Engine.Devices;

namespace Zorvikar.Engine.Tests.Backends;

public sealed class TouchPhaseTrackerTests
{
    [Fact]
    public void DevicePointsGetTheirPhaseFromTheLastFrameAndIdsAfterTheMouse()
    {
        var tracker = new TouchPhaseTracker();
        var touches = new List<TouchPoint>();

        tracker.Report([(0, new Vector2(10, 10)), (1, new Vector2(50, 50))], Vector2.Zero, false, touches);
        Assert.Equal([new(1, new Vector2(10, 10), TouchPhase.Began), new(2, new Vector2(50, 50), TouchPhase.Began)], touches);

        tracker.Report([(0, new Vector2(12, 10)), (1, new Vector2(50, 50))], Vector2.Zero, false, touches);
        Assert.Equal([TouchPhase.Moved, TouchPhase.Stationary], touches.Select(t => t.Phase));

        // Device point 0 is gone, so it is listed once more, after the point still down, at its
        // last place (12, 10) and under id 1.
        tracker.Report([(1, new Vector2(50, 50))], Vector2.Zero, false, touches);
        Assert.Equal([new(2, new Vector2(50, 50), TouchPhase.Stationary), new(1, new Vector2(12, 10), TouchPhase.Ended)], touches);

        tracker.Report([], Vector2.Zero, false, touches);
        Assert.Equal([new(2, new Vector2(50, 50), TouchPhase.Ended)], touches);

        tracker.Report([], Vector2.Zero, false, touches);
        Assert.Empty(touches);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void ALonePointAtTheHeldMouseIsTheMouseItself(bool mouseDown, int fingers)
    {
        var tracker = new TouchPhaseTracker();
        var touches = new List<TouchPoint>();

        // Both cases put the point on the mouse; only the button's state decides whether it
        // counts.
        tracker.Report([(0, new Vector2(30, 40))], new Vector2(30, 40), mouseDown, touches);

        Assert.Equal(fingers, touches.Count);
    }
}
