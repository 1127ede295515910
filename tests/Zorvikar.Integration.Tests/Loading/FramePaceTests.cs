using Zorvikar.Client.Data.Tasks;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.LocalServer;

namespace Zorvikar.Integration.Tests.Loading;

/// <summary>
/// The rigs' frames follow one another at once only while the client awaits nothing from outside them: a command whose
/// answer the server holds keeps every frame waiting for the next message, so the game time a frame counts cannot run
/// out a time-out of the game's before the answer could come.
/// </summary>
public sealed class FramePaceTests : IDisposable
{
    private readonly GameRig rig = GameRig.Start();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void ACommandWhoseAnswerIsHeldIsAwaitedUntilItsAnswerIsHandled()
    {
        rig.Client.StepUntil(() => !rig.Client.Pace.ClientAwaits(), "the client idle in the city");

        rig.Server.Script("/player/load", ScriptedReply.Normal.After(GameRig.HeldReply));
        Assert.True(new PlayerLoadTask(rig.Client.Manager).Execute());
        rig.Client.StepUntil(() => rig.Server.Calls.Any(call => call.Path == "/player/load"), "the load at the server");
        rig.Client.StepFrames(10);
        Assert.True(rig.Client.Pace.ClientAwaits());

        rig.LetGo("/player/load");
        rig.Client.StepUntilHandled("/player/load");
        Assert.False(rig.Client.Pace.ClientAwaits());
        Assert.Empty(rig.Client.Desyncs);
    }
}
