using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Transitions;

namespace Zorvikar.Client.Assets;

/// <summary>The game manager as the asset layer sees it: the downloadable-content manager it keeps.</summary>
public static class GameManagerContent
{
    private static readonly GameManagerPart<IAssetBundleManager> Content = new();

    extension(IGameManager manager)
    {
        /// <summary>The downloadable-content manager, or none before one has started.</summary>
        public IAssetBundleManager? GetAssetBundleManager() => manager.GetPart(Content);

        /// <summary>Keeps the content manager; the scene transitions then read its pre-download from it.</summary>
        public void SetAssetBundleManager(IAssetBundleManager? content)
        {
            manager.SetPart(Content, content);
            if (content != null)
            {
                SceneTransitionController.SetPreDownloadReading(AssetBundleManager.IsPreDownloadComplete);
            }
        }
    }
}
