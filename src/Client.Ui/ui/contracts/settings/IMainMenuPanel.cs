namespace Zorvikar.Client.Ui.Contracts.Settings;

/// <summary>The panel inside the main menu, built by the feature that fills it; the menu opens and closes it with itself.</summary>
public interface IMainMenuPanel
{
    void Open(bool animate);

    void Close(bool animate);
}
