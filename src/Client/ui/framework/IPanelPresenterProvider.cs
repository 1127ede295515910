namespace Zorvikar.Client.Ui.Framework;

/// <summary>Supplies the presenters that show and hide panels.</summary>
public interface IPanelPresenterProvider
{
}
