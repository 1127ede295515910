using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Events;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Engine.Scenes;

namespace Zorvikar.Client.Services;

/// <summary>
/// Follows the battle of each carrier-battle scene while it is the active one: the owner's handlers are put on
/// the battle's events once its controller exists and taken off when the scene is left. Every battle scene's
/// name holds "Minigame", and no other scene's does.
/// </summary>
public sealed class BattleSceneFollower(Action<BattleEvents> attach, Action<BattleEvents> detach)
{
    private const string BattleSceneName = "Minigame";

    private BattleEvents? battleEvents;
    private BattleControllerInit? pendingBattle;

    public void OnSceneChanged(Scene previous, Scene next)
    {
        if (AnalyticsUtils.SceneNameContains(next, BattleSceneName))
        {
            pendingBattle = Follow;
            BattleController.OnControllerInit(pendingBattle);
        }
        else if (AnalyticsUtils.SceneNameContains(previous, BattleSceneName))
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
            detach(battleEvents);
            battleEvents = null;
        }
    }

    private void Follow(BattleController controller)
    {
        pendingBattle = null;
        Stop();
        battleEvents = controller.battleEvents;
        attach(battleEvents);
    }
}
