namespace Zorvikar.Client.Ui.Framework;

/// <summary>The game's panel presenters: one <see cref="ZorvikPanelPresenter"/> per panel.</summary>
public class ZorvikPanelPresenterProvider : IPanelPresenterProvider
{
    public IPanelPresenter Create(IPanel panel) => new ZorvikPanelPresenter(panel);
}
