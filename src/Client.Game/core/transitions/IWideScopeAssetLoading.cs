namespace Zorvikar.Client.Core.Transitions;

/// <summary>How far the assets of the current scene and of the global set have loaded: what a transition's assets unit waits for.</summary>
public interface IWideScopeAssetLoading
{
    bool IsLoading { get; }

    /// <summary>Entries still loading: the current scene's, and the global set's while it loads.</summary>
    int LoadingCount { get; }

    /// <summary>Entries of the current scene's set and of the global set.</summary>
    int Count { get; }
}
