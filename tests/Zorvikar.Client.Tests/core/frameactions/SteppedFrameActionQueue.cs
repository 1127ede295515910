using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Core.FrameActions;

/// <summary>
/// A frame-action queue whose budget a frame spends only as the actions say, not on the wall clock: on a loaded
/// machine a real 10 ms budget runs out after the first action, and what a test expects in this frame comes later.
/// </summary>
internal static class SteppedFrameActionQueue
{
    public static FrameActionQueue Create(string name = "Frame Actions")
    {
        var queue = new SceneObject(name).AddComponent<FrameActionQueue>();
        queue.WorkTimer = new FakeWorkTimer();
        return queue;
    }
}
