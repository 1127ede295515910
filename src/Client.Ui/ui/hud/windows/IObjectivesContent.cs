namespace Zorvikar.Client.Ui.Hud.Windows;

/// <summary>The objectives window's content, which the HUD's quest list and timers open on one of its tabs.</summary>
public interface IObjectivesContent
{
    void Init(ObjectivesTabType tab);
}
