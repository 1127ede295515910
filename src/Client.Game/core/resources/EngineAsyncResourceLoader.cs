using System.Collections;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Core.Resources;

/// <summary>
/// The process's loader of built-in resources: one routine polls every waiting request each 0.1 s, so many
/// loads are in flight without a routine of their own, and each is delivered on the main thread.
/// </summary>
public class EngineAsyncResourceLoader : Component, IAsyncResourceLoader
{
    public const string NodeName = "AsyncResourceLoader";

    private readonly List<IEngineAsyncResourceRequest> resourceRequests = new();
    private readonly WaitForSeconds resourceDelay = new(0.1f);
    private bool loadingResources;

    public int PendingCount => resourceRequests.Count;

    /// <summary>A new scene node carrying the loader.</summary>
    public static EngineAsyncResourceLoader Create() => new SceneObject(NodeName).AddComponent<EngineAsyncResourceLoader>();

    public bool IsLoadingResources() => loadingResources;

    public void LoadResourceAsync(IEngineAsyncResourceRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        resourceRequests.Add(request);
        StartPolling();
    }

    public void LoadResourceAsync<T>(string fileName, Action<T?>? resourceLoadedEvent)
        where T : class =>
        LoadResourceAsync(new EngineAsyncResourceRequest<T>(fileName, resourceLoadedEvent));

    protected override void OnEnable() => StartPolling();

    // The routine stops with the component; the requests wait for it to be enabled again.
    protected override void OnDisable() => loadingResources = false;

    private void StartPolling()
    {
        if (!loadingResources && resourceRequests.Count > 0 && IsActiveAndEnabled)
        {
            StartRoutine(LoadResources());
        }
    }

    private IEnumerator LoadResources()
    {
        loadingResources = true;
        // The first poll waits for the end of the frame, so every request asked for in that frame starts in it.
        yield return WaitForEndOfFrame.Instance;
        while (resourceRequests.Count > 0)
        {
            for (int i = resourceRequests.Count - 1; i >= 0; i--)
            {
                bool done;
                try
                {
                    done = resourceRequests[i].Tick();
                }
                catch (Exception exception)
                {
                    LogUtils.LogException(exception);
                    done = true;
                }

                if (done)
                {
                    resourceRequests.RemoveAt(i);
                }
            }

            yield return resourceDelay;
        }

        loadingResources = false;
    }
}
