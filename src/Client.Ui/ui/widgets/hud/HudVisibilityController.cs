using Zorvikar.Client.Ui.Hud.Frame;

namespace Zorvikar.Client.Ui.Widgets.Hud;

/// <summary>A fixed set of HUD areas to hide, always active.</summary>
public sealed class HudVisibilityController(HudHideState[] hideStates) : IHudVisibilityController
{
    public HudHideState[] GetHideStates() => hideStates;

    public void AddHideStates(List<HudHideState> states) => states.AddRange(hideStates);

    public bool IsActive() => true;
}
