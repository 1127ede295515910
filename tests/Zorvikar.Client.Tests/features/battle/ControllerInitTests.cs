/*
 * Checks how BattleController hands itself to callbacks given to OnControllerInit. A callback
 * waits until a controller is made, or runs at once if one exists, and is used up by that one
 * call. Instance and the waiting callbacks hang on the current client, so the constructor sets up
 * client state for its own engine and makes it current before any controller exists.
 */
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Headless;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.Battle;

/// <summary>Whoever waits for the battle's controller gets it once, in whatever order the two are made.</summary>
[OwnClientContexts]
public sealed class ControllerInitTests : IDisposable
{
    // An engine of its own, so the controller this test makes is its client's alone.
    private readonly TestEngine engine = TestEngine.Start();

    public ControllerInitTests()
    {
        ClientState.For(engine.Engine);
        engine.MakeCurrent();
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void ACallbackGivenBeforeTheControllerRunsWhenItIsMadeAndOneGivenAfterRunsAtOnceEachOnce()
    {
        var early = new List<BattleController>();
        var late = new List<BattleController>();
        BattleController.OnControllerInit(early.Add);
        Assert.Empty(early);

        var battle = new BattleController(new HeadlessBattleStage());
        BattleController.OnControllerInit(late.Add);
        // A further controller is made only to show that neither callback is called again; both
        // lists must still hold just the first.
        _ = new BattleController(new HeadlessBattleStage());

        Assert.Same(battle, Assert.Single(early));
        Assert.Same(battle, Assert.Single(late));
    }

    [Fact]
    public void AWithdrawnCallbackIsNeverCalledAndOneWaitingPastADestroyedControllerGetsTheNext()
    {
        var withdrawn = new List<BattleController?>();
        var waiting = new List<BattleController?>();
        // Kept in a variable so that the same delegate is given and withdrawn.
        BattleControllerInit gone = withdrawn.Add;
        var first = new BattleController(new HeadlessBattleStage());
        // Destroying clears Instance, so the callbacks below have to wait instead of getting the
        // dead controller at once.
        first.Destroy();
        Assert.Null(BattleController.Instance);

        BattleController.OnControllerInit(gone);
        BattleController.OnControllerInit(waiting.Add);
        BattleController.WithdrawControllerInit(gone);
        var second = new BattleController(new HeadlessBattleStage());

        Assert.Empty(withdrawn);
        Assert.Same(second, Assert.Single(waiting));
        Assert.Same(second, BattleController.Instance);
    }

    [Fact]
    public void EachClientSeesOnlyItsOwnController()
    {
        var battle = new BattleController(new HeadlessBattleStage());
        using var other = TestEngine.Start();
        ClientState.For(other.Engine);
        // Instance answers for whichever engine is current: null here, and the first battle again
        // once its engine is back.
        other.MakeCurrent();

        Assert.Null(BattleController.Instance);
        engine.MakeCurrent();
        Assert.Same(battle, BattleController.Instance);
    }
}
