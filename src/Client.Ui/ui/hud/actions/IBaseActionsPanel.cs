namespace Zorvikar.Client.Ui.Hud.Actions;

/// <summary>A tile action panel of one view; the HUD hides the one it showed last.</summary>
public interface IBaseActionsPanel
{
    void Hide();
}
