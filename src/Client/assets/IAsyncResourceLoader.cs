namespace Zorvikar.Client.Assets;

/// <summary>Loads built-in resources asynchronously on the main thread.</summary>
public interface IAsyncResourceLoader
{
    void LoadResourceAsync(IAsyncResourceRequest request);
}
