using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Loading;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Alliance.Spoils;

/// <summary>Holds the spoils window back until the alliance's cache experience has been reloaded from the server.</summary>
public sealed class AllianceSpoilXpLoader : IContentLoader
{
    private LoadCompleteEvent? cachedEvent;

    public AllianceSpoilXpLoader(Component? mono)
    {
        this.mono = mono;
    }

    public Component? mono { get; }

    public bool RequiresLoading() => true;

    /// <summary>
    /// Completes when the answer arrives or the request fails, and at once when the task refuses to start (no
    /// alliance, no connection): waiting for an answer that is never asked for would keep the window closed.
    /// </summary>
    public void Load(LoadCompleteEvent? onComplete)
    {
        cachedEvent = onComplete;
        var task = new AllianceLoadCacheXPTask();
        task.RequestReceivedEvent += (_, _) => Complete();
        task.RequestFailedEvent += (_, _) => Complete();
        if (!task.Execute())
        {
            Complete();
        }
    }

    public SceneObject? InstantiateLoadingPanel(IContentPanel panel) =>
        ContentLoadingPanel.Instantiate(GlobalWindowFactory.Instance.contentLoadingPanelBlueprint, panel);

    public void ResetLoader() => cachedEvent = null;

    private void Complete()
    {
        LoadCompleteEvent? complete = cachedEvent;
        cachedEvent = null;
        complete?.Invoke();
    }
}
