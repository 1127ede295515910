using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>The screen inside a content window, told through its hooks when it is stacked, shown, loading and loaded.</summary>
public abstract class ContentPanel : Component, IContentPanel
{
    protected ContentWindow? window;
    protected IContentLoader? contentLoader;

    /// <summary>Posted once, one frame after the content was shown; each listener must subscribe again for the next showing.</summary>
    public event EventHandler? ContentPanelShown;

    public virtual Window? GetWindow() => window;

    /// <summary>Stores the window; a window that is not a content window is an invalid cast.</summary>
    public virtual void SetWindow(Window? newWindow) => window = (ContentWindow?)newWindow;

    public virtual IContentLoader? GetContentLoader() => contentLoader;

    public void SetContentLoader(IContentLoader? loader) => contentLoader = loader;

    public Transform GetTransform() => Transform;

    public virtual void OnPanelRefresh()
    {
    }

    public virtual void OnPanelActivityAdd()
    {
    }

    public virtual void OnPanelActivityRemove()
    {
    }

    public virtual void OnPanelContentLoading()
    {
    }

    public virtual void OnPanelContentLoaded()
    {
    }

    public virtual void OnPanelContentShown()
    {
        MessageQueue.Invoke(ContentPanelShown, this);
        ContentPanelShown = null;
    }

    public virtual void OnPanelWindowDeactivate()
    {
    }

    public virtual void OnPanelWindowActivate()
    {
    }

    public virtual bool HasState() => false;
}
