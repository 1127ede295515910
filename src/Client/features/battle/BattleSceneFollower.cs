using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Features.Battle.Events;
using Zorvikar.Client.Services;
using Zorvikar.Engine.Scenes;

namespace Zorvikar.Client.Features.Battle;

/// <summary>
/// Follows the battle of each carrier-battle scene while it is the active one: the owner hears the battle's start
/// and end once its controller exists, and nothing more once the scene is left. Every battle scene's name holds
/// "Minigame", and no other scene's does.
/// </summary>
public sealed class BattleSceneFollower(Action<IBattleReport> started, Action<IBattleReport, MinigameOutcome>? ended) : IBattleFollower
{
    private const string BattleSceneName = "Minigame";

    private BattleEvents? battleEvents;
    private BattleReport? report;
    private BattleControllerInit? pendingBattle;

    /// <summary>The followers of the game's battle scenes, as the analytics listeners are given them.</summary>
    public static BattleFollowerFactory Factory { get; } = (started, ended) => new BattleSceneFollower(started, ended);

    public void OnSceneChanged(Scene previous, Scene next)
    {
        if (IsBattleScene(next))
        {
            pendingBattle = Follow;
            BattleController.OnControllerInit(pendingBattle);
        }
        else if (IsBattleScene(previous))
        {
            Stop();
        }
    }

    /// <summary>Takes the handlers off the battle followed, and withdraws a wait for one still to come.</summary>
    public void Stop()
    {
        if (pendingBattle is not null)
        {
            BattleController.WithdrawControllerInit(pendingBattle);
            pendingBattle = null;
        }

        if (battleEvents is not null)
        {
            battleEvents.OnBattleStartAction -= OnBattleStart;
            battleEvents.OnGameEndAction -= OnGameEnd;
            battleEvents = null;
            report = null;
        }
    }

    private static bool IsBattleScene(Scene? scene) =>
        !string.IsNullOrEmpty(scene?.Name) && scene.Name.Contains(BattleSceneName, StringComparison.Ordinal);

    private void Follow(BattleController controller)
    {
        pendingBattle = null;
        Stop();
        report = new BattleReport(controller);
        battleEvents = controller.battleEvents;
        battleEvents.OnBattleStartAction += OnBattleStart;
        if (ended is not null)
        {
            battleEvents.OnGameEndAction += OnGameEnd;
        }
    }

    private void OnBattleStart()
    {
        if (report is not null)
        {
            started(report);
        }
    }

    private void OnGameEnd(object? sender, GameEndEventArgs args)
    {
        if (report is not null)
        {
            ended?.Invoke(report, args.outcome);
        }
    }
}
