namespace Zorvikar.Client.Ui.Contracts.Campaign;

/// <summary>The objectives window's content, which the HUD's quest list and timers open on one of its tabs.</summary>
public interface IObjectivesContent
{
    void Init(ObjectivesTabType tab);
}
