/*
 * Swaps a tab's background by loading one of two sprite references into the image it is handed.
 * The loads go through a tracker set made on first use, which is released when the tab is
 * destroyed.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>The desktop layout's plain tab: its background is one picture while selected and another while not.</summary>
public sealed class PCStandardTab : StandardTab
{
    private AssetTrackerSet? assetTrackers;

    public AssetReferenceAtlasedSprite? activeTabBackgroundSpriteReference { get; set; }

    public AssetReferenceAtlasedSprite? inactiveTabBackgroundSpriteReference { get; set; }

    public override void SetBackgroundImage(bool isActive, Image? image)
    {
        if (image is null)
        {
            return;
        }

        // Made only here, so a tab whose background was never set has nothing to release in
        // OnDestroy.
        assetTrackers ??= new AssetTrackerSet(this, isGlobal: false);
        PanelContextLoads.LoadSprite(this, assetTrackers, isActive ? activeTabBackgroundSpriteReference : inactiveTabBackgroundSpriteReference, image);
    }

    protected override void OnDestroy() => assetTrackers?.ReleaseAll();
}
