namespace Zorvikar.Client.Ui.Contracts.Alliance;

/// <summary>The own alliance's window content, which the HUD's alliance button opens on the alliance's information.</summary>
public interface IAllianceInformationContent
{
    void ShowAllianceInformation();
}
