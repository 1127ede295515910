/*
 * Each time the component is enabled it validates its sprite reference and then starts loading
 * that sprite into its image.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Ui.Widgets.Small;

/// <summary>Loads one addressed sprite into an image each time it becomes active.</summary>
public class AddressableSpriteLoader : Component
{
    public Image? image { get; set; }

    public AssetReferenceAtlasedSprite? spriteReference { get; set; }

    public AssetTrackerSet? AssetTrackers { get; set; }

    protected override void OnEnable()
    {
        if (image == null || !AddressableUtils.StandardAssetReferenceValidation(this, spriteReference, AssetTrackers))
        {
            return;
        }

        // A missing tracker set does not itself stop the load here: LoadSprite is then handed a
        // null tracker.
        ISpriteTracker? tracker = AssetTrackers == null ? null : AddressableUtils.GetSpriteTracker(AssetTrackers, true);
        AddressableUtils.LoadSprite(this, spriteReference!, image, tracker);
    }
}
