namespace Zorvikar.Client.Ui.Framework;

/// <summary>Supplies the presenter that opens and closes a panel.</summary>
public interface IPanelPresenterProvider
{
    IPanelPresenter Create(IPanel panel);
}
