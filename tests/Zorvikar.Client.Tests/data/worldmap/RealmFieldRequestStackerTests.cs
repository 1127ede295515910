/*
 * Runs field requesters through a RealmFieldRequestStacker and reads the resulting "/realm/load"
 * commands from the command queue. A requester is listed by AddRequester, and the wait elapses as
 * engine.Step advances time; the batch is then sent, its requesters are told through OnExecute and
 * the list is emptied. A batch that cannot be sent keeps its requesters listed. The constructor
 * enables the command handler and clears the queue so that the commands found there come from the
 * stacker.
 */
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Data.WorldMap;

/// <summary>Field requests of one realm made within a tenth of a second going out as one "load".</summary>
public sealed class RealmFieldRequestStackerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in order, so the engine is up before the player world is built;
    /// Dispose takes them down the other way round.
    /// </summary>
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new();

    public RealmFieldRequestStackerTests()
    {
        Handler.SetEnabled(true);
        Handler.GetCommandQueue().Clear();
    }

    public void Dispose()
    {
        // Cadencer is reached through a static Instance, so its scene object is destroyed here
        // while the engine is still running, and does not carry over into the next test.
        EngineObject.DestroyImmediate(Cadencer.Instance.SceneObject);
        world.Dispose();
        engine.Dispose();
    }

    private NetCommandHandler Handler => world.Game.GetNetworkHandler().GetCommandHandler();

    [Fact]
    public void ThreeRequestersWithinATenthOfASecondSendOneLoadWithTheUnionOfTheirFields()
    {
        var stacker = new RealmCache(3021, 9).FieldRequestStacker;
        // "king" occurs twice and one name is empty; the load keeps three names, in the order they
        // were first met.
        Requester[] requesters = [new("territory_seasons", "king"), new("king", "", "wonders"), new("territory_seasons")];

        foreach (Requester requester in requesters)
        {
            stacker.AddRequester(requester);
            engine.Step(0.03);
        }

        // 3 × 0.03 = 0.09 seconds have passed, just short of 0.1. The next step makes 0.12 since
        // the first requester but 0.06 since the last, so a later requester does not restart the
        // wait.
        Assert.Empty(Handler.GetCommandQueue().GetCommands());
        engine.Step(0.03);

        NetCommand load = Assert.Single(Handler.GetCommandQueue().GetCommands());
        // %5B%5D is the URL-encoded form of [], repeated per field.
        Assert.Equal(("/realm/load", "realm_uid=3021&fields%5B%5D=territory_seasons&fields%5B%5D=king&fields%5B%5D=wonders"), (load.Command, load.Params));
        Assert.All(requesters, r => Assert.Equal(1, r.Executed));
        Assert.Empty(stacker.Queued);

        Handler.GetCommandQueue().Clear();
        stacker.AddRequester(new Requester("king"));
        engine.Step(0.11);
        // Fields sent earlier are not carried over, and "king" is asked for again although the
        // first load had it.
        Assert.Equal("realm_uid=3021&fields%5B%5D=king", Assert.Single(Handler.GetCommandQueue().GetCommands()).Params);
    }

    [Fact]
    public void ABatchThatCannotBeSentStaysListedForTheNextOne()
    {
        var stacker = new RealmFieldRequestStacker(3021, 0.1f);
        // Its one name is empty, which leaves the batch without a field to ask for.
        var blank = new Requester("");
        stacker.AddRequester(blank);
        engine.Step(0.11);

        Assert.Equal("Failed to execute RealmLoadFieldsTask", Assert.Single(world.Log.Errors));
        Assert.Equal([blank], stacker.Queued);

        stacker.AddRequester(new Requester("king"));
        Assert.True(stacker.RemoveRequester(blank));
        // The return value tells whether the requester was still listed, so removing it twice is
        // harmless.
        Assert.False(stacker.RemoveRequester(blank));
        engine.Step(0.11);

        Assert.Equal("realm_uid=3021&fields%5B%5D=king", Assert.Single(Handler.GetCommandQueue().GetCommands()).Params);
        // An empty name would not show in the parameters, so this count is what proves that the
        // removed requester took no part in the batch.
        Assert.Equal(0, blank.Executed);
    }

    /// <summary>
    /// Stands in for a caller and counts OnExecute; the reply handlers stay empty because no reply
    /// is played here.
    /// </summary>
    private sealed class Requester(params string[] fields) : ILoadFieldRequester
    {
        public int Executed { get; private set; }

        public IEnumerable<string> GetFieldNames() => fields;

        public void OnExecute() => Executed++;

        public void OnRequestReceived(LoadRequestReceivedResult result)
        {
        }

        public void OnFailed(NetCommandRequest request)
        {
        }
    }
}
