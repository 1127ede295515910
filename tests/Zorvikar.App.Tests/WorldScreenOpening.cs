using Zorvikar.App.SceneBuilders;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Frame;

namespace Zorvikar.App.Tests;

/// <summary>
/// The world-view screen programs' first two steps: once the city is quiet, the HUD's World button is pressed (step 0),
/// then the program waits for the world map (step 1); step 2 starts with the time the map came up.
/// </summary>
internal static class WorldScreenOpening
{
    /// <summary>
    /// The HUD's behind-right menu once nothing covers the game; null while a transition or the loading cover runs,
    /// when no step may be taken.
    /// </summary>
    public static HudBehindRightMenu? QuietMenu() =>
        SceneTransitionController.Instance is { IsTransitionInProgress: true } || LoadingCover.IsCovering
            || BaseHud.Instance?.BehindRightHUDMenu is not { worldButton.button: not null }
            ? null
            : BaseHud.Instance.BehindRightHUDMenu;

    /// <summary>Takes step 0 or 1 when it is due; true when it took one, so the program's own steps wait.</summary>
    public static bool Advance(HudBehindRightMenu menu, ref int step, ref double shownAt)
    {
        switch (step)
        {
            case 0 when HudStateManager.Instance?.GetState() == HudState.PlayerBase:
                menu.worldButton!.button!.OnClick.Invoke();
                step = 1;
                return true;
            case 1 when HudStateManager.Instance?.GetState() == HudState.WorldMap && CoreWorldMapController.Instance?.IsActive() == true:
                shownAt = Zorvikar.Engine.Time.UnscaledTime;
                step = 2;
                return true;
            default:
                return false;
        }
    }
}
