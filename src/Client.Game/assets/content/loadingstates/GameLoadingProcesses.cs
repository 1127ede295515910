/*
 * Maps four loading states to new process objects, and lets the game data state begin its
 * documents ahead of time through a static call that needs no process object.
 */
using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Data.Loading;

namespace Zorvikar.Client.Assets.Content.LoadingStates;

/// <summary>The game's loading states above core: the three of the downloadable content, then the game data's.</summary>
public sealed class GameLoadingProcesses : ILoadingProcessSource
{
    /// <summary>
    /// A state outside these four gives null, so the caller must be ready for no process.
    /// </summary>
    public ILoadingProcess? CreateProcess(LoadingState state) => state switch
    {
        LoadingState.GetAssetDownloadConsent => new GetAssetDownloadConsentProcess(),
        LoadingState.WaitForAssets => new WaitForAssetsProcess(),
        LoadingState.UnpackAssets => new UnpackAssetsProcess(),
        LoadingState.LoadGameData => new LoadGameProcess(),
        _ => null,
    };

    public void BeginAhead(LoadingState state, LoadingStateData record)
    {
        if (state == LoadingState.LoadGameData)
        {
            LoadGameProcess.BeginDocuments(record);
        }
    }
}
