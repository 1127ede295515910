using Zorvikar.Client.Data.Events;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>What every panel that can stand on an activity's stack does.</summary>
public interface IPanel : IWindowEventSource
{
    bool BlockInput();

    bool IsDestroying();

    /// <summary>Asked before a manual close: the back key, or a tap on the layers behind a window.</summary>
    bool PreventManualClose();

    bool PreventBackAnimation();

    void Open(bool animate);

    void Close(bool animate);

    /// <summary>The panel became the top again after a Back.</summary>
    void OnPanelRefresh();

    /// <summary>The panel entered a stack.</summary>
    void OnPanelActivityAdd();

    /// <summary>The panel left a stack.</summary>
    void OnPanelActivityRemove();

    void SetPresenter(IPanelPresenter? presenter);

    IPanelPresenter? GetPresenter();

    IPanelLoader? CreateLoader();

    IPanelLoader? GetLoader();
}
