using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Framework.Loading;

/// <summary>Runs its loaders one after another, skipping each that needs nothing by the time its turn comes.</summary>
public abstract class AbstractMultipleContentLoader : IContentLoader
{
    private readonly IContentLoader[] loaders;
    private LoadCompleteEvent? cachedCompleteEvent;
    private int index;

    protected AbstractMultipleContentLoader(IContentLoader[] loaders)
    {
        this.loaders = loaders ?? [];
    }

    public bool RequiresLoading() => loaders.Any(loader => loader.RequiresLoading());

    public void Load(LoadCompleteEvent? onComplete)
    {
        index = 0;
        cachedCompleteEvent = onComplete;
        if (!LoadNext())
        {
            onComplete?.Invoke();
        }
    }

    public abstract SceneObject? InstantiateLoadingPanel(IContentPanel panel);

    public void ResetLoader()
    {
        foreach (var loader in loaders)
        {
            loader.ResetLoader();
        }
    }

    /// <summary>Starts the next loader that needs loading; false when none is left.</summary>
    private bool LoadNext()
    {
        while (index < loaders.Length)
        {
            var loader = loaders[index++];
            if (loader.RequiresLoading())
            {
                loader.Load(OnLoaderComplete);
                return true;
            }
        }

        return false;
    }

    private void OnLoaderComplete()
    {
        if (!LoadNext())
        {
            cachedCompleteEvent?.Invoke();
        }
    }
}
