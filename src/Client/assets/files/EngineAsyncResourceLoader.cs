/*
 * Queues resource requests and ticks them from one routine, which starts with the first request
 * and ends once the list is empty. Requests added while the component is disabled wait in the
 * list. OnEnable then starts the routine for them.
 */
using System.Collections;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Assets.Files;

/// <summary>The scene's resource loader: ticks each request once a frame until it has loaded.</summary>
public class EngineAsyncResourceLoader : Component, IAsyncResourceLoader
{
    private readonly List<IEngineAsyncResourceRequest> requests = new();
    private Routine? loading;

    public int PendingCount => requests.Count;

    public void LoadResourceAsync(IEngineAsyncResourceRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        requests.Add(request);
        if (loading == null && IsActiveAndEnabled)
        {
            loading = StartRoutine(Load());
        }
    }

    protected override void OnEnable()
    {
        if (requests.Count > 0 && loading == null)
        {
            loading = StartRoutine(Load());
        }
    }

    /// <summary>
    /// Drops only the handle; the requests stay listed, and the null lets OnEnable start a routine
    /// again.
    /// </summary>
    protected override void OnDisable() => loading = null;

    private IEnumerator Load()
    {
        while (requests.Count > 0)
        {
            // Runs backwards so that RemoveAt shifts only entries already ticked; a request added
            // during a Tick waits for the next frame.
            for (int i = requests.Count - 1; i >= 0; i--)
            {
                bool done;
                try
                {
                    done = requests[i].Tick();
                }
                catch (Exception exception)
                {
                    LogUtils.LogException(exception);
                    // A request that throws is dropped, or it would throw again each frame.
                    done = true;
                }

                if (done)
                {
                    requests.RemoveAt(i);
                }
            }

            yield return null;
        }

        loading = null;
    }
}
