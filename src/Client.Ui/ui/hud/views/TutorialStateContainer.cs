/*
 * Reports the tutorial state as reached straight away: SetState runs the base handling, then
 * InitState fires the change-completed event without loading a scene or touching the loading flag
 * itself.
 */
using Zorvikar.Client.Data.Events;

namespace Zorvikar.Client.Ui.Hud.Views;

/// <summary>The tutorial's own view; it stays loading until it is left.</summary>
public sealed class TutorialStateContainer : AbstractLoadableStateContainer
{
    public TutorialStateContainer()
        : base(HudState.Tutorial)
    {
    }

    public override HudView GetHudView() => HudView.Other;

    public override void SetState(HudView previousView, HudState previousState, bool animate)
    {
        base.SetState(previousView, previousState, animate);
        InitState();
    }

    public override void InitState() => FireHudStateChangeCompleted();
}
