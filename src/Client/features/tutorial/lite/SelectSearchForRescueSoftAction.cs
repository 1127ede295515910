using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>
/// Points at the rescue category of the world map's search window, shown first when it is not on top and pointed at
/// once its categories exist. Closing the window, going back from it or another window change ends the guide.
/// </summary>
public sealed class SelectSearchForRescueSoftAction(SoftTutorialAction? parent) : WindowSoftAction(parent)
{
    public const string RescueCategory = "rescue";
    public const string RescueMissing = "Failed to find SearchNodeElement for rescue";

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
        HandleWaitingForPanelLoading(panel);
    }

    protected override void Cleanup()
    {
        base.Cleanup();
        if (listenedPanel != null)
        {
            listenedPanel.PanelReady -= OnPanelReady;
            listenedPanel = null;
        }
    }

    private void HandleWaitingForPanelLoading(SearchPanel panel)
    {
        searchPanel = panel;
        if (panel.IsReady && !panel.IsLoadingAssets)
        {
            SelectRescueButton(panel);
            return;
        }

        listenedPanel = panel;
        panel.PanelReady += OnPanelReady;
    }

    private void OnPanelReady(object? sender, EventArgs args)
    {
        if (listenedPanel != null)
        {
            listenedPanel.PanelReady -= OnPanelReady;
            listenedPanel = null;
        }

        SelectRescueButton(searchPanel!);
    }

    private void SelectRescueButton(SearchPanel panel)
    {
        if (panel.GetNodeElement(RescueCategory)?.button is not { } button)
        {
            LogUtils.LogError(RescueMissing);
            Cancel();
            return;
        }

        PointAt(button);
    }
}
