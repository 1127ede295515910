namespace Zorvikar.Client.Ui.Framework;

/// <summary>A window that may get a dimming background panel behind it when shown as a popup.</summary>
public interface IBackgroundPanelWindow
{
    void SetSpawnBackgroundPanel(bool enabled);

    bool SpawnBackgroundPanelAsPopup();
}
