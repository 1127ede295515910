namespace Zorvikar.Client.Ui.Contracts.Alliance;

/// <summary>The window content of a player without an alliance, which the HUD's alliance button opens on the recommended alliances.</summary>
public interface IRecommendedAlliancesContent
{
    void ShowRecommendedPanel();
}
