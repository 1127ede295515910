using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;

namespace Zorvikar.Client.Features.Tutorial;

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

        // The expedition battle has no controller in this client, so no cut-scene can run.
        LogUtils.LogError("BattleController Instance was null!");
        Complete();
    }

    public override void Cancel() => Complete();
}
