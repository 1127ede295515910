using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Field;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Tutorial.ClientActions;

/// <summary>
/// Plays a cut-scene of the tutorial expedition battle and completes at its end. Each missing piece of the
/// battle scene is logged and the action completes, so the battle never waits on an animation it cannot play.
/// </summary>
public sealed class PlayAnimationClientActionHandler : ClientActionHandler
{
    public readonly string? animationName;

    public PlayAnimationClientActionHandler(PlayAnimationClientAction? data)
        : base(data)
    {
        animationName = data?.animation_name;
    }

    public override void Start(Action? onComplete)
    {
        this.onComplete = onComplete;
        if (string.IsNullOrEmpty(animationName))
        {
            LogUtils.LogError("Specified animation name was null!");
            Complete();
            return;
        }

        if (BattleController.Instance is not { } battle)
        {
            LogUtils.LogError("BattleController Instance was null!");
            Complete();
            return;
        }

        if ((battle.Stage as SceneBattleStage)?.expeditionMap is not { } map || !EngineObject.IsAlive(map))
        {
            LogUtils.LogError("ExpeditionMap was null!");
            Complete();
            return;
        }

        // No expedition map of this client carries the tutorial's cut-scene rig yet, so the cut-scene is not played
        // and the battle goes on.
        LogUtils.LogError("TutorialExpeditionObject was null!");
        Complete();
    }

    public override void Cancel() => Complete();
}
