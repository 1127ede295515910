namespace Zorvikar.Client.Ui.Hud.Frame;

/// <summary>An element of the HUD that tutorials and views hide and show.</summary>
public interface IHudElement
{
    void Hide();

    void Display();

    void Reload();
}
