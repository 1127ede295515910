using Zorvikar.Client.Assets.Loading;

namespace Zorvikar.Client.Ui.Framework.Loading;

/// <summary>
/// Holds a window back until every asset its content had to fetch has arrived, then asks for it to be shown again; the
/// second request finds the assets held and opens at once. A failed asset counts as arrived.
/// </summary>
public sealed class WindowAssetLoader : PanelLoader
{
    private readonly List<IPanelAssetPreloader>? preloaders;
    private int operationCount;
    private bool active;

    public WindowAssetLoader(IPanel panel, List<IPanelAssetPreloader>? preloadActions)
        : base(panel)
    {
        preloaders = preloadActions;
    }

    public override void Release()
    {
        operationCount = 0;
        active = false;
    }

    public void ShowWindow()
    {
        ActivityManager.Show(panel, panelType, animate);
        active = false;
    }

    public void Complete()
    {
        operationCount--;
        if (operationCount <= 0 && active)
        {
            active = false;
            (panel as ZorvikWindow)?.AssetsArrived();
            ActivityManager.Show(panel, panelType, animate);
        }
    }

    // The loads start when the manager asks whether any are needed.
    protected override void StartLoading(IPanel panelToLoad)
    {
    }

    protected override bool IsLoadingRequired()
    {
        if (preloaders == null)
        {
            return false;
        }

        if (active)
        {
            return true;
        }

        foreach (var preloader in preloaders)
        {
            if (preloader.Load() == AddressableLoadType.FullLoad)
            {
                preloader.Completed += OnCompleted;
                operationCount++;
            }
        }

        active = operationCount > 0;
        return active;
    }

    private void OnCompleted() => Complete();
}
