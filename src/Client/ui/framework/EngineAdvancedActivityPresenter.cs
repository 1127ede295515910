namespace Zorvikar.Client.Ui.Framework;

/// <summary>The presenter the loader installs: windows are shown through the game's panel presenters.</summary>
public class EngineAdvancedActivityPresenter : IActivityPresenter
{
    public EngineAdvancedActivityPresenter(IPanelPresenterProvider provider)
    {
        ArgumentNullException.ThrowIfNull(provider);
        Provider = provider;
    }

    public IPanelPresenterProvider Provider { get; }
}
