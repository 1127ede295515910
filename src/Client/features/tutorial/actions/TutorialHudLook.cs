using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Ui.Hud;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>The HUD's tutorial look, worn while an action over the city runs and taken off by its end.</summary>
public static class TutorialHudLook
{
    /// <summary>Puts the look on when there is a HUD; returns the view state to give back (the city's when there is none).</summary>
    public static HudState Wear()
    {
        if (BaseHud.Instance is not { } hud)
        {
            return HudState.PlayerBase;
        }

        HudState previous = HudStateManager.Instance?.GetState() ?? HudState.PlayerBase;
        hud.SetHudDisplayState(HudState.Tutorial);
        return previous;
    }

    public static void TakeOff(HudState previous) => BaseHud.Instance?.LeaveTutorialLook(previous);
}
