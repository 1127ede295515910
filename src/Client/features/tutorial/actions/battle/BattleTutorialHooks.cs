using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Events;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// How the battle actions hook into the battle: a handler put on the controller's events once the controller
/// exists, taken off again (with a callback still waiting for a controller) when the action ends.
/// </summary>
internal sealed class BattleEventHook
{
    private readonly Action<BattleController> add;
    private readonly Action<BattleEvents> remove;
    private readonly Action onMissing;
    private BattleControllerInit? waiting;
    private BattleEvents? hooked;

    /// <param name="add">Puts the handler on the controller's events.</param>
    /// <param name="remove">Takes it off.</param>
    /// <param name="onMissing">Runs when the controller came without its events.</param>
    public BattleEventHook(Action<BattleController> add, Action<BattleEvents> remove, Action onMissing)
    {
        this.add = add;
        this.remove = remove;
        this.onMissing = onMissing;
    }

    /// <summary>Hooks at once when a controller exists, else when the next one has been made.</summary>
    public void Start()
    {
        Stop();
        waiting = OnController;
        BattleController.OnControllerInit(waiting);
    }

    public void Stop()
    {
        if (waiting != null)
        {
            BattleController.WithdrawControllerInit(waiting);
            waiting = null;
        }

        if (hooked != null)
        {
            remove(hooked);
            hooked = null;
        }
    }

    private void OnController(BattleController controller)
    {
        waiting = null;
        if (controller?.battleEvents is not { } events)
        {
            onMissing();
            return;
        }

        hooked = events;
        add(controller);
    }
}

/// <summary>The shared pieces of the actions that follow the tutorial battle.</summary>
internal static class BattleTutorialParts
{
    public const string ControllerMissingAfterInit = "Battle Controller was null after it called Init!";
    public const string HudMissing = "Minigame HUD instance in tutorial action is null!";
    public const string ControllerMissingInTurn = "Battle controller instance was null whilst handling tutorial step";

    /// <summary>Lifts the tutorial's input blocking and answers what it was.</summary>
    public static bool LiftBlocking(ClientTutorial tutorial)
    {
        bool previous = tutorial.IsUIBlocked();
        tutorial.SetBlockUI(false);
        return previous;
    }
}
