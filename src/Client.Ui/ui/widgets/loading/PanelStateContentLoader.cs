using System.Collections;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Ui.Widgets.Loading;

/// <summary>Starts one page's loads and holds the window back until they are done.</summary>
public class PanelStateContentLoader : IContentLoader
{
    public const string MissingStateError = "Panel state is missing";

    private readonly PanelState? state;
    private LoadCompleteEvent? completeEvent;
    private Routine? cadence;

    public PanelStateContentLoader(PanelState? state)
    {
        this.state = state;
    }

    /// <summary>A page that has not started its loads needs loading, even when it turns out to have nothing to load.</summary>
    public bool RequiresLoading()
    {
        if (state == null)
        {
            LogUtils.LogError(MissingStateError);
            return false;
        }

        return !state.HasStartedAssetLoading || state.IsLoadingAssets;
    }

    public void Load(LoadCompleteEvent? onComplete)
    {
        completeEvent = onComplete;
        state?.LoadAssets();
        cadence = Cadencer.Start(WaitForAssets());
    }

    public SceneObject? InstantiateLoadingPanel(IContentPanel panel) =>
        ContentLoadingPanel.Instantiate(GlobalWindowFactory.Instance.contentLoadingPanelBlueprint, panel);

    public void ResetLoader()
    {
        cadence = Cadencer.Stop(cadence);
        completeEvent = null;
    }

    private IEnumerator WaitForAssets()
    {
        while (RequiresLoading())
        {
            yield return null;
        }

        cadence = null;
        completeEvent?.Invoke();
    }
}
