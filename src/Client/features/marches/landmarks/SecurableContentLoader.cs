using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Marches;

/// <summary>Holds the landmark window back until the realm's securable landmarks have been asked for, answered or not.</summary>
public sealed class SecurableContentLoader : IContentLoader
{
    private readonly long realmUid;
    private LoadCompleteEvent? cachedEvent;

    public SecurableContentLoader(long realmUid)
    {
        this.realmUid = realmUid;
    }

    /// <summary>Raised with the received list of <see cref="Location"/> as sender; not after a failure.</summary>
    public event EventHandler? LocationsReceived;

    public bool RequiresLoading() => realmUid > 0;

    public void Load(LoadCompleteEvent? completeEvent)
    {
        cachedEvent = completeEvent;
        var task = new RealmRetrieveSecurableTask(realmUid);
        task.OnLocationsReceived += (sender, args) => LocationsReceived?.Invoke(sender, args);
        task.RequestReceivedEvent += (_, _) => Complete();
        task.RequestFailedEvent += (_, _) => Complete();
        if (!task.Execute())
        {
            Complete();
        }
    }

    public SceneObject? InstantiateLoadingPanel(IContentPanel panel) => null;

    public void ResetLoader() => cachedEvent = null;

    private void Complete()
    {
        LoadCompleteEvent? complete = cachedEvent;
        cachedEvent = null;
        complete?.Invoke();
    }
}
