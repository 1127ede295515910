namespace Zorvikar.Client.Ui.Framework;

/// <summary>Holds a panel back while what it needs loads; a loader that finishes at once lets the panel show at once.</summary>
public abstract class PanelLoader : IPanelLoader
{
    protected readonly IPanel panel;
    protected bool loading;
    protected bool animate;
    protected PanelType panelType;

    protected PanelLoader(IPanel panel)
    {
        this.panel = panel;
    }

    public bool Load(IPanel panelToLoad, PanelType type, bool doAnimation)
    {
        panelType = type;
        animate = doAnimation;
        if (!IsLoadingRequired())
        {
            loading = false;
            return false;
        }

        loading = true;
        StartLoading(panelToLoad);
        return loading;
    }

    public bool IsLoading() => loading;

    public IPanel GetPanel() => panel;

    public abstract void Release();

    protected abstract void StartLoading(IPanel panelToLoad);

    protected abstract bool IsLoadingRequired();
}
