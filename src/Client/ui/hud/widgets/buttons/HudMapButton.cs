/*
 * Wires a button to its subclass's OnClick and shows or hides it as the HUD state changes. Awake
 * hides the object without asking for the current state, so it appears only once a state other
 * than PlayerBase is reported.
 */
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Hud.Widgets.Buttons;

/// <summary>A HUD button of the maps: hidden in the city, shown in every other view.</summary>
public abstract class HudMapButton : HudButton
{
    /// <summary>
    /// Held so that OnDestroy detaches from the HUD subscribed to in Awake, even if Instance
    /// differs by then.
    /// </summary>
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

    private void OnHudStateChanged(HudState state) => SceneObject.SetActive(state != HudState.PlayerBase);
}
