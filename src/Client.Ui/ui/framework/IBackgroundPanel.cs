namespace Zorvikar.Client.Ui.Framework;

/// <summary>The dimmed layer a presenter places behind a popup.</summary>
public interface IBackgroundPanel
{
    void Open(bool animate);

    void Close(bool animate);

    void Restore(bool animate);

    void DisableBackgroundClick();
}
