using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Carriers.Profiles;

/// <summary>A hero skill category's dial on the skills page: its icon on a plate that opens the category's tree.</summary>
public sealed class PlayerProfileHeroSkillCategoryDialComponent : Component
{
    /// <summary>The side of the dial's plate.</summary>
    public const float DialSide = 168f;

    // The generated icon atlas: a category's icon is drawn from its name until there is art for it.
    private const string IconAtlas = "5ba70d28253a0ee8cb473f5e2437ffc6";

    public static readonly Blueprint<PlayerProfileHeroSkillCategoryDialComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Skill Category Dial", root =>
    {
        RectTransform rect = root.EnsureRectTransform();
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.PreferredWidth = size.PreferredHeight = size.MinWidth = size.MinHeight = DialSide;
        Image plate = root.AddComponent<Image>();
        plate.Color = UiTheme.Default.Palette.Frame;
        Button button = root.AddComponent<Button>();
        button.TargetGraphic = plate;
        Image icon = UiObjects.Create<Image>("Icon", rect, made => made.RectTransform.Stretch(20f, 20f, 20f, 20f));
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;
        PlayerProfileHeroSkillCategoryDialComponent dial = root.AddComponent<PlayerProfileHeroSkillCategoryDialComponent>();
        dial.heroSkillCategoryIcon = icon;
        dial.categoryButton = button;
        return dial;
    });

    public Image? heroSkillCategoryIcon { get; set; }

    public Button? categoryButton { get; set; }

    public string? heroSkillCategorySubtype { get; private set; }

    /// <summary>The category's icon: the generated one named after the category.</summary>
    public static AssetReferenceAtlasedSprite IconOf(string category) => new(IconAtlas, SpriteOf(category));

    public void Init(string heroSkillCategory)
    {
        heroSkillCategorySubtype = heroSkillCategory;
        if (heroSkillCategoryIcon != null)
        {
            // Its placeholder reads the category's name, as its tree's header does.
            NamedIcons.Show(this, heroSkillCategoryIcon, SpriteOf(heroSkillCategory), () => NameOf(heroSkillCategory));
        }

        if (categoryButton != null)
        {
            // A page shown again is given its categories again; one press still opens one tree.
            categoryButton.OnClick.RemoveListener(OpenTree);
            categoryButton.OnClick.AddListener(OpenTree);
        }
    }

    private static string SpriteOf(string category) => "hero_skill_" + category;

    private static string? NameOf(string category) =>
        MoldManager.Get()?.GetMold<Data.Documents.Heroes.HeroSkillCategoryMold>(category) is { } mold ? LanguageContext.GetServerLanguageEntry(mold.name) : null;

    /// <summary>Opens the skill tree window on this dial's category.</summary>
    public void OpenTree()
    {
        if (heroSkillCategorySubtype is { } category)
        {
            HeroSkillsTreePanel.Open(HeroSkillCategoryTypeConverter.Get(category));
        }
    }
}
