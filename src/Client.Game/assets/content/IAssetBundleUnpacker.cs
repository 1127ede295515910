using System.Collections;

namespace Zorvikar.Client.Assets.Content;

/// <summary>Work that runs once the content has downloaded (other parts of the client register theirs).</summary>
public interface IAssetBundleUnpacker : IProgressable
{
    event UnpackingComplete? UnpackingComplete;

    bool IsDone { get; }

    bool IsUnpacking { get; }

    /// <summary>A routine that unpacks and ends when done.</summary>
    IEnumerator StartUnpacking();

    void ResetUnpackingProgress();
}
