namespace Zorvikar.Client.Ui.Framework;

/// <summary>
/// A message box standing as a popup on the current activity, so that boxes opened one after another stack with the
/// latest on top. Popped by Back or hidden by the stack, the box closes with the result it holds and destroys itself.
/// </summary>
public sealed class NotificationBoxPanel(NotificationWindow box) : IPanel
{
    private IPanelPresenter? presenter;

    public NotificationWindow Box => box;

    public bool BlockInput() => true;

    public bool IsDestroying() => box.IsDestroyed || box.IsClosed;

    public bool PreventManualClose() => false;

    public bool PreventBackAnimation() => true;

    public void Open(bool animate)
    {
        if (animate)
        {
            box.SlideIn();
        }
    }

    public void Close(bool animate) => box.OnPopped();

    public void OnPanelRefresh()
    {
    }

    public void OnPanelActivityAdd()
    {
    }

    public void OnPanelActivityRemove() => box.OnPopped();

    public void SetPresenter(IPanelPresenter? panelPresenter) => presenter = panelPresenter;

    public IPanelPresenter? GetPresenter() => presenter;

    public IPanelLoader? CreateLoader() => null;

    public IPanelLoader? GetLoader() => null;
}
