using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Assets.Sprites;

/// <summary>The scene transition controller's splash sprites as the asset layer hands them out, tracked by a tracker set.</summary>
public static class SceneTransitionSplash
{
    extension(SceneTransitionController controller)
    {
        /// <summary>Puts the sprite of the key onto the image once the map is loaded, tracked by the tracker set; nothing before.</summary>
        public void LoadSprite(object source, string key, Image image, AssetTrackerSet? assetTrackers)
        {
            Sprite? sprite = controller.LoadSprite(key);
            if (sprite != null)
            {
                image.Sprite = sprite;
            }
        }

        /// <summary>Calls back with the sprite of the key once the map is loaded, or fails when the map lacks it; nothing before.</summary>
        public void LoadSprite(object source, string key, Action<Sprite> onSuccess, Action onFail, AssetTrackerSet? assetTrackers)
        {
            if (!controller.HasSplashSpriteMap)
            {
                return;
            }

            Sprite? sprite = controller.LoadSprite(key);
            if (sprite == null)
            {
                onFail();
                return;
            }

            onSuccess(sprite);
        }
    }
}
