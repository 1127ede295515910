/*
 * Builds battle and tutorial HUDs on bare scene objects and checks which one GetActiveHud returns,
 * when the battle layer opens, and what the battle calls do with no layer behind them. Frame makes
 * each HUD on an inactive node, fills in its fields and only then activates it. The tests then
 * drive it directly or through a BattleFrameHud wrapped around it. Errors logged on the way are
 * read back from the client process, which each test starts afresh and disposes with its manager.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Features.Battle.Hud;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Ui.Hud.Frame;

/// <summary>The battle HUD's frame: which HUD the battle reaches, the layouts it applies, and its calls without a layer.</summary>
public sealed class MinigameBaseHudTests : IDisposable
{
    private readonly ClientProcess process = ClientProcess.Start();
    private readonly GameManager manager = new();

    public MinigameBaseHudTests()
    {
        GameClient.SetManager(manager);
        manager.SetLogger(LogCapture.Router);
    }

    public void Dispose()
    {
        // The manager goes first, while the process it was created under is still running.
        manager.Dispose();
        process.Dispose();
    }

    [Fact]
    public void InTheTutorialSceneTheBattleReachesTheTutorialHudAndItsLayerAndTheBattleHudWinsWhereBothExist()
    {
        TutorialHud tutorial = Frame<TutorialHud>(withLayer: true);
        tutorial.Display();

        Assert.Same(tutorial, MinigameBaseHud.GetActiveHud());
        Assert.Equal(HudState.Tutorial, tutorial.currentState);
        Assert.False(tutorial.battleHudInstance!.SceneObject.ActiveSelf);

        // The layer starts inactive, so this call is what opens it. The city button survives it
        // and goes only with SetHudStateBattle below.
        new BattleFrameHud(MinigameBaseHud.GetActiveHud()!).InitBattle([], new Zorvikar.Client.Data.Model.Campaign.BattleChapterMission("battle_chapter_mission", "test_mission"), 0);
        Assert.True(tutorial.battleHudInstance.SceneObject.ActiveSelf);
        Assert.True(tutorial.cityButtonContainer!.ActiveSelf);

        tutorial.SetHudStateBattle();
        Assert.False(tutorial.cityButtonContainer.ActiveSelf);

        MinigameBaseHud battle = Frame<MobileMinigameHud>(withLayer: true);
        Assert.Same(battle, MinigameBaseHud.GetActiveHud());
        // Destroyed at once rather than at the end of a frame, because the next line asks for the
        // active HUD without stepping the engine.
        Component.DestroyImmediate(battle.SceneObject);
        Assert.Same(tutorial, MinigameBaseHud.GetActiveHud());
    }

    [Theory]
    [InlineData(HudState.WorldMap)]
    [InlineData(HudState.PlayerBase)]
    [InlineData(HudState.RegionView)]
    public void AnyLayoutButBattleAndTutorialIsOnlyRecorded(HudState state)
    {
        MinigameBaseHud hud = Frame<MobileMinigameHud>(withLayer: true);

        hud.SetHudDisplayState(state);

        Assert.Equal(state, hud.currentState);
        Assert.False(hud.battleHudInstance!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void WithoutALayerTheWaveToastCallsBackAtOnceAndTheBattleCallsLogTheirFault()
    {
        MinigameBaseHud hud = Frame<MobileMinigameHud>(withLayer: false);
        bool called = false;

        var battle = new BattleFrameHud(hud);
        // No engine step follows, so the callback has to run inside this call for the flag to be
        // set.
        battle.ShowNextWaveToast(() => called = true);
        battle.InitNewWave([]);
        battle.RefreshTurnOrder();
        battle.HideBattleHud();

        Assert.True(called);
        // Three calls are made but two errors are expected, in call order: hiding a missing layer
        // is silent.
        Assert.Equal(["Tried to init new wave when the battle hud was null!", "Tried to refresh turn order when the battle hud was null!"], process.Log.Errors);
        Assert.Null(hud.GetBattleUITransform());
    }

    private static T Frame<T>(bool withLayer)
        where T : MinigameBaseHud, new()
    {
        var node = new SceneObject(typeof(T).Name);
        // Kept inactive until the layer and button are assigned, so that activation finds the
        // fields filled.
        node.SetActive(false);
        T hud = node.AddComponent<T>();
        if (withLayer)
        {
            var layer = new SceneObject("Battle Hud", node);
            // Switched off on its own account, so a later true ActiveSelf shows that the HUD
            // opened the layer, not that its parent became active.
            layer.SetActive(false);
            hud.battleHudInstance = layer.AddComponent<MinigameBattleBaseHud>();
        }

        if (hud is TutorialHud tutorial)
        {
            tutorial.cityButtonContainer = new SceneObject("City Button", node);
        }

        node.SetActive(true);
        return hud;
    }
}
