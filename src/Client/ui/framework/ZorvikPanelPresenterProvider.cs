namespace Zorvikar.Client.Ui.Framework;

/// <summary>The game's panel presenters.</summary>
public class ZorvikPanelPresenterProvider : IPanelPresenterProvider
{
}
