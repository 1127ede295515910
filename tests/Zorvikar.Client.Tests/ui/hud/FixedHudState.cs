using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Ui.Hud;

/// <summary>A view-state manager that is at once in whichever state it is told, for tests of code that asks what the heads-up display shows.</summary>
internal sealed class FixedHudState : CoreHudStateManager
{
    private HudState state = HudState.PlayerBase;

    public static FixedHudState Show(HudState state)
    {
        var hud = new SceneObject("hud").AddComponent<FixedHudState>();
        hud.SetState(state, false);
        return hud;
    }

    public override HudState GetState() => state;

    public override void SetState(HudState hudState, bool animate)
    {
        state = hudState;
        FireStateChangedEvent(hudState);
    }
}
