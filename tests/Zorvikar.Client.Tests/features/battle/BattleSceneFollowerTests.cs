/*
 * Checks that BattleSceneFollower reports a battle's start and end only while its battle scene is
 * open. The constructor hooks the follower to the engine's scene changes and loads City; a test
 * then loads MinigameCampaign, makes a controller and fires its events by hand. The controller
 * comes after the scene, so the follower has to wait for it and must drop that wait or its
 * handlers when the scene is left. What it reports is gathered in the heard list.
 */
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Events;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Services;
using Zorvikar.Client.Tests.Features.Battle.Fixtures;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Features.Battle;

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
        follower = new BattleSceneFollower(report => heard.Add("start " + report.AutoPlay), (report, outcome) => heard.Add("end " + outcome + " " + report.TurnCount));
        // Hooked up before the first Load, so the follower sees City as well and each test starts
        // outside a battle scene.
        engine.Scenes.ActiveSceneChanged += follower.OnSceneChanged;
        Load("City");
    }

    public void Dispose()
    {
        // The follower is unhooked and stopped while the engine still exists, and the engine goes
        // last. The battle stays null if a test failed before making one.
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
        // The same controller still raises its event after the scene has changed, so the single
        // entry shows the follower has let go of it.
        battle.battleEvents.FireStartBattleEvent();

        Assert.Equal(["start False"], heard);
    }

    [Fact]
    public void TheEndOfTheBattleFollowedIsHeardWithItsOutcomeAndTheControllersFigures()
    {
        Load("MinigameCampaign");
        battle = BattleKit.Controller();
        battle.ToggleAutoBattling(true);

        battle.battleEvents.FireStartBattleEvent();
        battle.battleEvents.FireGameEndActionEvent(new GameEndEventArgs(MinigameOutcome.Defeat));

        // The turn count is 0 because the events are fired by hand and InitBattle never ran.
        Assert.Equal(["start True", "end Defeat 0"], heard);
    }

    [Fact]
    public void AFollowerWithoutAnEndHandlerHearsOnlyTheStart()
    {
        var starts = new BattleSceneFollower(_ => heard.Add("only start"), null);
        engine.Scenes.ActiveSceneChanged += starts.OnSceneChanged;
        Load("MinigameCampaign");
        battle = BattleKit.Controller();
        // The shared follower is taken off before the events are fired, otherwise its own start
        // and end entries would join the list.
        engine.Scenes.ActiveSceneChanged -= follower.OnSceneChanged;
        follower.Stop();

        battle.battleEvents.FireStartBattleEvent();
        battle.battleEvents.FireGameEndActionEvent(new GameEndEventArgs(MinigameOutcome.Victory));
        engine.Scenes.ActiveSceneChanged -= starts.OnSceneChanged;
        starts.Stop();

        Assert.Equal(["only start"], heard);
    }

    /// <summary>
    /// The follower is already waiting for a controller when City loads. Had that wait survived,
    /// the controller made afterwards would be followed and its start heard.
    /// </summary>
    [Fact]
    public void ABattleSceneLeftBeforeItsControllerExistsLeavesNoWaitBehind()
    {
        Load("MinigameCampaign");
        Load("City");
        battle = BattleKit.Controller();
        battle.battleEvents.FireStartBattleEvent();

        Assert.Empty(heard);
    }

    /// <summary>
    /// The step lets the engine carry out the scene change, so the follower has been told of it
    /// before the test goes on.
    /// </summary>
    private void Load(string scene)
    {
        engine.Scenes.LoadScene(scene);
        engine.Step();
    }
}
