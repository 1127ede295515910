using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Core.Screens;
using Zorvikar.Engine;

namespace Zorvikar.Client.Assets.Screens;

/// <summary>
/// The transition screen's own asset tracker set, made on first use and kept on the screen's node beside it, so
/// that it goes with the screen: when the node is destroyed the set releases its assets and leaves the
/// addressable controller.
/// </summary>
public static class TransitionScreenAssets
{
    extension(TransitionUI screen)
    {
        /// <summary>The screen's own asset tracker set, created on first use.</summary>
        public AssetTrackerSet AssetTrackers => Holder.Of(screen).Trackers;

        /// <summary>Releases the screen's set, if it has one, takes it from the controller and drops it.</summary>
        public void CleanupAssetTrackers() => screen.SceneObject.GetComponent<Holder>()?.Cleanup();
    }

    private sealed class Holder : Component
    {
        private TransitionUI? screen;
        private AssetTrackerSet? assetTrackers;

        // The set registers itself with the controller when one is live.
        public AssetTrackerSet Trackers => assetTrackers ??= new AssetTrackerSet(screen, isGlobal: false);

        public static Holder Of(TransitionUI screen)
        {
            Holder? holder = screen.SceneObject.GetComponent<Holder>();
            if (holder == null)
            {
                holder = screen.SceneObject.AddComponent<Holder>();
                holder.screen = screen;
            }

            return holder;
        }

        public void Cleanup()
        {
            if (assetTrackers == null)
            {
                return;
            }

            assetTrackers.ReleaseAll();
            AddressableController.Instance?.RemoveAssetTracker(assetTrackers);
            assetTrackers = null;
        }

        protected override void OnDestroy() => Cleanup();
    }
}
