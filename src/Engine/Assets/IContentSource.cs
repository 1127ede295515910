namespace Zorvikar.Engine.Assets;

/// <summary>
/// Where downloadable content comes from: the content catalogue and the files it names. Each fetch may finish on
/// another thread; the asset system looks at it once a frame.
/// </summary>
public interface IContentSource
{
    /// <summary>Where the content comes from, for log lines.</summary>
    string Name { get; }

    /// <summary>Starts fetching the content catalogue's JSON; <see cref="ContentFetch.IsMissing"/> when there is none.</summary>
    ContentFetch FetchCatalog();

    /// <summary>Starts fetching a downloadable location's file, as the bytes to keep in the cache.</summary>
    ContentFetch FetchFile(AssetLocation location);
}
