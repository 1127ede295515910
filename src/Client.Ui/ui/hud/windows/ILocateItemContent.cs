namespace Zorvikar.Client.Ui.Hud.Windows;

/// <summary>The item locator window's content, which a cost the player cannot pay opens on the missing item.</summary>
public interface ILocateItemContent
{
    void Init(string? subtype);
}
