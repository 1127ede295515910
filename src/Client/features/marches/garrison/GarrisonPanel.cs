/*
 * Provides the garrison window's content, a stretched area whose tabs are run by a
 * GarrisonTabContainer. The Blueprint builds the panel and links the container, after which Init
 * selects the stationed tab. The background sprite is optional: it is named for preloading by
 * GetPreloadReferences and applied by LoadBackground.
 */
using Zorvikar.Client.Ui.Contracts.Shared;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Framework.Loading;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Marches;

/// <summary>The garrison window: the garrison's tabs, opened on the troops stationed there, over its own background.</summary>
public class GarrisonPanel : ZorvikMultiContentPanel, IBackgroundImageLoader, IReadiedContent
{
    public const string ContentKey = "GarrisonPanel";

    public static readonly Blueprint<GarrisonPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        GarrisonPanel panel = root.AddComponent<GarrisonPanel>();
        RectTransform content = UiObjects.Create("Content", rect, made => made.Stretch());
        panel.content = content;
        // The container sits on the content object, not on the panel's root, and has to be linked
        // before Init, which would otherwise select no tab.
        panel.tabContainer = content.SceneObject.AddComponent<GarrisonTabContainer>();
        return panel;
    });

    public Transform? content { get; set; }

    public AssetReferenceAtlasedSprite? backgroundSpriteRef { get; set; }

    public GarrisonTabContainer? tabContainer { get; set; }

    public void Init() => tabContainer?.SetStationed();

    public void LoadBackground()
    {
        // Without a reference the panel keeps whatever background it has.
        if (backgroundSpriteRef != null)
        {
            LoadBackgroundSprite(backgroundSpriteRef);
        }
    }

    /// <summary>
    /// A new preloader is made on each call, so it takes the sprite reference as it is at that
    /// moment.
    /// </summary>
    public override List<IPanelAssetPreloader>? GetPreloadReferences() => [new SpriteAtlasedPreloader(backgroundSpriteRef, Context.AssetTrackers)];

    public override void SetHeader()
    {
    }

    public override bool HasBack() => false;

    public override bool Back() => true;

    protected override void SetInitialState()
    {
    }
}
