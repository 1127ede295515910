namespace Zorvikar.Client.Ui.Contracts.Alliance;

/// <summary>The alliance help window's content, which the HUD's help button opens on every request of the allies.</summary>
public interface IAllianceAssistContent
{
    void ShowAssistAllies();
}
