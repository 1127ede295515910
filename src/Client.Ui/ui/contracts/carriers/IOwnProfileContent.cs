namespace Zorvikar.Client.Ui.Contracts.Carriers;

/// <summary>The player's own profile window content, which the HUD's player icon opens where the player left it.</summary>
public interface IOwnProfileContent
{
    void OpenLastState();
}
