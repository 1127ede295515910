namespace Zorvikar.Client.Core.Resources;

/// <summary>Loads built-in resources asynchronously and delivers each on the main thread.</summary>
public interface IAsyncResourceLoader
{
    bool IsLoadingResources();

    void LoadResourceAsync(IEngineAsyncResourceRequest request);
}
