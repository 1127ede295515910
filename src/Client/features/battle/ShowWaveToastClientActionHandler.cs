using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Features.Battle;

/// <summary>
/// Shows the battle's next-wave toast and completes when it ends, the enemies shown again. The toast is the battle
/// display's own, so the document's style, duration and text only travel with the handler; without a battle display
/// it completes at once.
/// </summary>
public sealed class ShowWaveToastClientActionHandler : ClientActionHandler
{
    public readonly double duration;
    public readonly string? languageTag;
    public readonly string? style;

    public ShowWaveToastClientActionHandler(ShowWaveToastClientAction? data)
        : base(data)
    {
        duration = data?.duration ?? 0;
        languageTag = data?.text?.translate?.tag;
        style = data?.style;
    }

    public override void Start(Action? onComplete)
    {
        this.onComplete = onComplete;
        // The toast of the battle being fought: a battle replayed without a scene has none, even beside one that has.
        BattleController? battle = BattleController.Instance;
        if (battle?.Stage.Hud is not { } hud)
        {
            Complete();
            return;
        }

        hud.ShowNextWaveToast(() =>
        {
            battle.SetEnemyBattleSpotsActive(true);
            Complete();
        });
    }

    public override void Cancel() => BattleController.Instance?.Stage.Hud?.CancelBattleToasts();
}
