namespace Zorvikar.Client.Ui.Contracts.Campaign;

/// <summary>The expedition chapter list's window content, which the HUD's main menu opens on one tab (an <see cref="ExpeditionTabType"/>).</summary>
public interface IExpeditionChaptersContent
{
    void Init(int tab);
}
