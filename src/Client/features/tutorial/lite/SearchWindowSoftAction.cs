using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>
/// A step in the world map's search window: shown first when it is not on top, it goes on once the window's categories
/// exist. Closing the window, going back from it or another window change ends the guide.
/// </summary>
public abstract class SearchWindowSoftAction(SoftTutorialAction? parent) : WindowSoftAction(parent)
{
    private SearchPanel? listenedPanel;

    public SearchPanel? searchPanel { get; private set; }

    public override void Start()
    {
        if (!OpenSearchPanelSoftAction.RequireWorldMap(this))
        {
            return;
        }

        if (WindowFactory.Instance?.GetSearchWindow() is not { contentPanel: SearchPanel panel } search)
        {
            Cancel();
            return;
        }

        if (!ActivityManager.IsCurrentPanelActive(search.window))
        {
            panel.Init();
            ActivityManager.Show(search.window, PanelType.Window, true);
        }

        ListenForCloseAndBack(search.window);
        ListenForWindowStackChange(delayed: true);
        searchPanel = panel;
        if (panel.IsReady && !panel.IsLoadingAssets)
        {
            OnPanelReady(panel);
            return;
        }

        listenedPanel = panel;
        panel.PanelReady += OnPanelReady;
    }

    /// <summary>The window's categories exist: the step points at its target.</summary>
    protected abstract void OnPanelReady(SearchPanel panel);

    protected override void Cleanup()
    {
        base.Cleanup();
        StopListeningToPanel();
    }

    private void OnPanelReady(object? sender, EventArgs args)
    {
        StopListeningToPanel();
        OnPanelReady(searchPanel!);
    }

    private void StopListeningToPanel()
    {
        if (listenedPanel != null)
        {
            listenedPanel.PanelReady -= OnPanelReady;
            listenedPanel = null;
        }
    }
}
