using System.Diagnostics;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Engine;
using Zorvikar.Engine.Backends;
using Zorvikar.Engine.Tweening;

namespace Zorvikar.App;

/// <summary>
/// A headless run steps its clock a fixed step a frame. Its frames follow one another at once while there is work
/// (a message from the network or a timer was handled, a scene loads, a tween plays, a routine goes on at the next
/// frame, as the fades of the splash and transition screens and the content checks' steps do) and while the game's clock is
/// less than <see cref="Lead"/> ahead of the wall clock, so that the start, its transitions and waits pass in
/// frames. Any other frame waits for the next message, so an idle run takes no core.
/// </summary>
internal sealed class HeadlessIdle(EngineLoop engine) : IHeadlessIdle
{
    /// <summary>How far the game's clock may run ahead of the wall clock on frames that only wait.</summary>
    public static readonly TimeSpan Lead = TimeSpan.FromSeconds(2);

    private readonly long started = Stopwatch.GetTimestamp();
    private MessageQueue? messages;
    private long dispatchedBefore;

    public bool FrameHadWork()
    {
        // Read inside the frame, where the client's context is the current one. A reload gives the game a new context
        // and with it a new queue: the old one is never pumped again, and what the old session's threads still post to
        // it stays there, so a wait on it would return at once on every frame from then on.
        MessageQueue current = MessageQueue.Get();
        bool reloaded = !ReferenceEquals(current, messages);
        messages = current;
        long dispatched = current.DispatchedCount;
        bool handled = dispatched != dispatchedBefore;
        dispatchedBefore = dispatched;
        return reloaded
            || handled
            || engine.Scenes.HasPendingOperations
            || Tweens.ActiveCount > 0
            || engine.HasRoutineForNextFrame
            || engine.Time.RealtimeSinceStartup < (Stopwatch.GetElapsedTime(started) + Lead).TotalSeconds;
    }

    public bool WaitForWork(TimeSpan most) => messages?.WaitForPost(most) ?? false;
}
