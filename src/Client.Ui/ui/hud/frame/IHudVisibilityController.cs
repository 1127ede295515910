namespace Zorvikar.Client.Ui.Hud.Frame;

/// <summary>A source of HUD areas to hide; the HUD asks each active one.</summary>
public interface IHudVisibilityController
{
    HudHideState[] GetHideStates();

    void AddHideStates(List<HudHideState> states);

    bool IsActive();
}
