using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Hud.Widgets.Buttons;

/// <summary>A HUD button of the maps: hidden in the city, shown in every other view.</summary>
public abstract class HudMapButton : HudButton
{
    private BaseHud? subscribedHud;

    public abstract void OnClick();

    protected override void Awake()
    {
        SetOnClick(OnClick);
        SceneObject.SetActive(false);
        subscribedHud = BaseHud.Instance;
        if (subscribedHud != null)
        {
            subscribedHud.OnHudStateChanged += OnHudStateChanged;
        }
    }

    protected override void OnDestroy()
    {
        if (subscribedHud != null)
        {
            subscribedHud.OnHudStateChanged -= OnHudStateChanged;
        }

        base.OnDestroy();
    }

    /// <summary>
    /// Goes back when the window is already on top; otherwise opens it for the realm being viewed. Nothing
    /// without the window or a world map.
    /// </summary>
    protected static void ToggleRealmWindow(ZorvikWindow? window, bool animateBack, Action<ZorvikWindow, CoreWorldMapController> open)
    {
        if (window is null)
        {
            return;
        }

        if (ActivityManager.IsCurrentPanelActive(window))
        {
            ActivityManager.Back(animateBack);
            return;
        }

        if (CoreWorldMapController.Instance is { } map)
        {
            open(window, map);
        }
    }

    private void OnHudStateChanged(HudState state) => SceneObject.SetActive(state != HudState.PlayerBase);
}
