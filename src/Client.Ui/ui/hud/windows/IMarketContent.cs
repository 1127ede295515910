namespace Zorvikar.Client.Ui.Hud.Windows;

/// <summary>The market's window content, which the HUD's items button opens on the player's inventory.</summary>
public interface IMarketContent
{
    void ShowInventory();
}
