using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;

namespace Zorvikar.Client.Data.Events.Systems;

/// <summary>
/// A scene component that creates its default listeners when it starts, starts each, and ends them
/// all when it is destroyed. A listener added later is started on arrival.
/// </summary>
public abstract class SystemEventManager : Component
{
    private List<ISystemEventListener>? eventListeners;
    private bool isInitialised;

    public bool IsInitialised => isInitialised;

    public IReadOnlyList<ISystemEventListener> Listeners => eventListeners ?? (IReadOnlyList<ISystemEventListener>)[];

    /// <summary>Calls <see cref="Add"/> once per default listener.</summary>
    protected abstract void CreateDefaultListeners();

    public void Add(ISystemEventListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        (eventListeners ??= []).Add(listener);
        if (isInitialised)
        {
            StartListener(listener);
        }
    }

    /// <summary>Ends the listener, even one not in the list, then forgets it; a throwing end reaches the caller.</summary>
    public void Remove(ISystemEventListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listener.End();
        eventListeners?.Remove(listener);
    }

    protected override void Start() => SetupListeners();

    protected override void OnDestroy() => Cleanup();

    private void SetupListeners()
    {
        CreateDefaultListeners();
        if (eventListeners is not null)
        {
            // Copied: a listener's start may add another, which Add starts on its own once initialised.
            foreach (ISystemEventListener listener in eventListeners.ToArray())
            {
                StartListener(listener);
            }
        }

        isInitialised = true;
    }

    private void Cleanup()
    {
        // While the client is being disposed the listeners' sources are going away with it.
        if (eventListeners is not null && !GameClient.IsDisposed())
        {
            foreach (ISystemEventListener listener in eventListeners.ToArray())
            {
                try
                {
                    listener.End();
                }
                catch (Exception exception)
                {
                    LogUtils.LogException(exception);
                }
            }

            eventListeners.Clear();
        }

        isInitialised = false;
    }

    private static void StartListener(ISystemEventListener listener)
    {
        try
        {
            listener.Start();
        }
        catch (Exception exception)
        {
            LogUtils.LogException(exception);
        }
    }
}
