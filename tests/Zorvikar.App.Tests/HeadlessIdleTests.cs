using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Engine;
using Zorvikar.Engine.Backends;
using Zorvikar.LocalServer;

namespace Zorvikar.App.Tests;

/// <summary>
/// A headless run's idle frames wait for the game's next message, before a reload and after it: the reload gives the
/// game a new client context with a queue of its own, while what the old session's threads post lands in the old one.
/// </summary>
public sealed class HeadlessIdleTests
{
    [Fact]
    public void AfterAReloadAnIdleFrameStillWaitsForTheGamesNextMessage()
    {
        using var program = new ProgramOnLocalServer("headless-idle");
        program.StepUntil(() => program.Shown(HudState.PlayerBase), "the city");
        EngineLoop engine = program.Engine.Engine;
        var idle = new SeenWaits(new HeadlessIdle(engine));
        program.Engine.Backend.Idle = idle;
        program.Engine.Backend.IdleFrame = TimeSpan.FromMilliseconds(5);
        program.StepFor(0.5);
        ClientContext old = ClientContext.For(engine);
        MessageQueue oldQueue = old.MessageQueue;

        // The server has lost the call history: the game starts over on a new context.
        program.Server.Script("/player/load", ScriptedReply.Error(10020, "call history lost"));
        old.Run(() => new PlayerLoadTask(GameClient.GetManager()!).Execute());
        program.StepUntil(() => !ReferenceEquals(ClientContext.For(engine), old) && program.Shown(HudState.PlayerBase), "the reloaded city");
        Assert.True(oldQueue.HasQueuedMessages(), "the old session left messages its queue will never hand out");
        idle.Woken.Clear();
        program.StepFor(1);

        Assert.Contains(false, idle.Woken);
    }

    /// <summary>The run's idle, with what each of its waits ended on: work that came, or the time it was given.</summary>
    private sealed class SeenWaits(IHeadlessIdle inner) : IHeadlessIdle
    {
        public List<bool> Woken { get; } = [];

        public bool FrameHadWork() => inner.FrameHadWork();

        public bool WaitForWork(TimeSpan most)
        {
            bool woken = inner.WaitForWork(most);
            Woken.Add(woken);
            return woken;
        }
    }
}
