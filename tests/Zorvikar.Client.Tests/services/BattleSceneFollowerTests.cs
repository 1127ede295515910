/*
 * Checks when a BattleSceneFollower is hooked to a battle's events as scenes change. The
 * constructor starts an engine, registers two scenes by name and passes scene changes to the
 * follower, which gets one callback to subscribe and one to unsubscribe. Each test moves between
 * scenes with Load, creates a controller and fires its start event. OnStart adds to heard, so the
 * list shows how many of those events reached a subscribed follower.
 */
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Services;
using Zorvikar.Client.Tests.Features.Battle.Fixtures;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Services;

public sealed class BattleSceneFollowerTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly List<string> heard = [];
    private readonly BattleSceneFollower follower;
    private BattleController? battle;

    public BattleSceneFollowerTests()
    {
        // A client of its own, so no battle another test left open is taken for this one's.
        ClientState.For(engine.Engine);
        engine.MakeCurrent();
        engine.Scenes.Register(1, "City", _ => { });
        engine.Scenes.Register(2, "MinigameCampaign", _ => { });
        follower = new BattleSceneFollower(events => events.OnBattleStartAction += OnStart, events => events.OnBattleStartAction -= OnStart);
        // Hooked up before the first Load, so the follower also hears the change to City that each
        // test starts from.
        engine.Scenes.ActiveSceneChanged += follower.OnSceneChanged;
        Load("City");
    }

    public void Dispose()
    {
        engine.Scenes.ActiveSceneChanged -= follower.OnSceneChanged;
        follower.Stop();
        battle?.Destroy();
        engine.Dispose();
    }

    [Fact]
    public void TheBattleOfABattleSceneIsFollowedOnceItsControllerExistsAndNoLongerOnceTheSceneIsLeft()
    {
        Load("MinigameCampaign");
        battle = BattleKit.Controller();
        battle.battleEvents.FireStartBattleEvent();
        Load("City");
        // Fired on the same controller after leaving its scene; a subscription still in place
        // would put a second "start" in heard.
        battle.battleEvents.FireStartBattleEvent();

        Assert.Equal(["start"], heard);
    }

    [Fact]
    public void ABattleSceneLeftBeforeItsControllerExistsLeavesNoWaitBehind()
    {
        Load("MinigameCampaign");
        Load("City");
        battle = BattleKit.Controller();
        battle.battleEvents.FireStartBattleEvent();

        Assert.Empty(heard);
    }

    private void Load(string scene)
    {
        engine.Scenes.LoadScene(scene);
        engine.Step();
    }

    private void OnStart() => heard.Add("start");
}
