namespace Zorvikar.Client.Ui.Hud.Windows;

/// <summary>The battle pass's window content, which the HUD opens on the player's first running pass (on none without one).</summary>
public interface IBattlePassContent
{
    void ShowRunningPass();
}
