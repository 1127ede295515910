namespace Zorvikar.Client.Ui.Framework;

/// <summary>Holds a panel back until what it needs has loaded, then shows it through the activity manager itself.</summary>
public interface IPanelLoader
{
    /// <summary>True when loading has started and the loader will show the panel when done; false when it can be shown now.</summary>
    bool Load(IPanel panel, PanelType panelType, bool animate);

    bool IsLoading();

    void Release();
}
