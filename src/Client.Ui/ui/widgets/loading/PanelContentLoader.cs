using System.Collections;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Ui.Widgets.Loading;

/// <summary>Holds a game panel's window back while anything in the shared panel tracker set still loads.</summary>
public class PanelContentLoader : IContentLoader
{
    protected readonly ZorvikContentPanel panel;
    private LoadCompleteEvent? completeEvent;
    private Routine? cadence;

    public PanelContentLoader(ZorvikContentPanel panel)
    {
        this.panel = panel;
    }

    public bool RequiresLoading() => panel.IsLoadingAssets;

    public void Load(LoadCompleteEvent? onComplete)
    {
        completeEvent = onComplete;
        cadence = Cadencer.Start(WaitForAssets());
    }

    public virtual SceneObject? InstantiateLoadingPanel(IContentPanel panel) =>
        ContentLoadingPanel.Instantiate(GlobalWindowFactory.Instance.contentLoadingPanelBlueprint, panel);

    public void ResetLoader()
    {
        cadence = Cadencer.Stop(cadence);
        completeEvent = null;
    }

    // One flag a frame: cheaper than following every tracker's completion.
    private IEnumerator WaitForAssets()
    {
        while (panel.IsLoadingAssets)
        {
            yield return null;
        }

        cadence = null;
        completeEvent?.Invoke();
    }
}
