using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>The dimmed layer behind a popup window, made and driven by the popup's presenter.</summary>
public abstract class CoreBackgroundPanel : Component, IBackgroundPanel
{
    public abstract void Open(bool animate);

    public abstract void Restore(bool animate);

    public abstract void Close(bool animate);

    public abstract void DisableBackgroundClick();
}
