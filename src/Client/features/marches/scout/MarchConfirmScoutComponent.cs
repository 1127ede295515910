using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Presentation;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Marches;

/// <summary>The scout the page sends, as an icon: a scout march takes no troops to pick.</summary>
public sealed class MarchConfirmScoutComponent : Component
{
    public const float IconSide = 160f;

    // The generated icon atlas, which draws the scout from its name until there is art for it.
    private const string IconAtlas = "5ba70d28253a0ee8cb473f5e2437ffc6";

    public static readonly AssetReferenceAtlasedSprite ScoutIcon = new(IconAtlas, "march_scout");

    public static readonly Blueprint<MarchConfirmScoutComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Scout Component", root =>
    {
        RectTransform rect = root.EnsureRectTransform();
        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        MarchConfirmScoutComponent scout = root.AddComponent<MarchConfirmScoutComponent>();
        scout.iconImage = UiObjects.Create<Image>("Icon", rect, image =>
        {
            LayoutElement size = image.SceneObject.AddComponent<LayoutElement>();
            size.MinWidth = size.MinHeight = size.PreferredWidth = size.PreferredHeight = IconSide;
        });
        scout.iconImage.RaycastTarget = false;
        scout.iconImage.PreserveAspect = true;

        // Drawn once the component starts, so that a half-built page never shows it.
        scout.iconImage.Enabled = false;
        return scout;
    });

    public Image? iconImage;

    protected override void Start()
    {
        if (iconImage != null)
        {
            // The scout's picture reads the march it sends, not its sprite's name.
            PlaceholderWords.Current.NameSprite(ScoutIcon.SubObject!, () => LanguageContext.GetScriptText("march_scout_title", null));
            ScoutIcon.LoadSprite(null, iconImage, this);
            iconImage.Enabled = true;
        }
    }
}
