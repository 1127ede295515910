namespace Zorvikar.Client.Ui.Framework;

/// <summary>Shows and hides the activity manager's entries; false means the entry was not shown or hidden.</summary>
public interface IActivityPresenter
{
    bool Show(PanelData? panelData, bool doAnimation);

    bool Hide(PanelData? panelData, bool doAnimation);
}
