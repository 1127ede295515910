/*
 * Lays out the banner page and supplies the three hooks through which its base class runs it. The
 * base's Init draws the emblem, then has the choice lists filled and then marks the entries
 * matching the emblem, so the lists must exist before anything is marked. After that the marks in
 * the two lists are the page's state: a click redraws the preview, while the emblem that Save or a
 * tab change hands on is read back from the marks.
 */
using System.Numerics;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Alliance.Settings;

/// <summary>The emblem editor's banner page: the banner shapes and the banner colours to choose from, beside the emblem.</summary>
public sealed class AllianceEmblemBannerPanel : AllianceEmblemPanel
{
    /// <summary>The page's tabs on top, the emblem on the left, the shapes and then the colours on the right, Random and Save below.</summary>
    public static readonly Blueprint<AllianceEmblemBannerPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Emblem Banner Page", root =>
    {
        RectTransform rect = AlliancePages.Column(root, 24, 12, 12f);
        AllianceEmblemBannerPanel page = root.AddComponent<AllianceEmblemBannerPanel>();
        page.tabContainer = AllianceCreateEmblemTabs.Build(rect, AllianceEmblemTabType.Banner);

        RectTransform body = WindowParts.Row("Body", rect, 32f, TextAnchor.UpperLeft);
        // The body takes the height the other rows leave, which keeps the buttons at the bottom of
        // the page.
        body.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        // The base's DrawEmblem needs both this slot and the blueprint; with either missing no
        // emblem element is made and Redraw does nothing.
        page.emblemElementTransform = AllianceEmblemElement.EditorSlot(body);
        page.emblemElementBlueprint = AllianceEmblemElement.EditorBlueprint;

        RectTransform choices = WindowParts.Column("Choices", body, 16f);
        choices.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        page.bannerContainerTransform = Grid("Banners", choices);
        page.bannerColourContainerTransform = Grid("Banner Colours", choices);
        page.emblemElementCreateBlueprint = AllianceEmblemCreateElement.Blueprint;

        RectTransform buttons = WindowParts.Row("Buttons", rect, 48f);
        // Awake in the base attaches the click handlers and skips a null button, so both must be
        // assigned before it runs.
        page.randomButton = WindowParts.Button(buttons, LanguageContext.GetScriptText(AllianceEmblemSymbolPanel.randomButtonTranslation, "Random"), ButtonSkinType.Secondary, name: "Random Button");
        page.saveButton = WindowParts.Button(buttons, LanguageContext.GetScriptText("emblem_save_button", "Save"), ButtonSkinType.Primary, name: "Save Button");
        return page;
    });

    public Blueprint<AllianceEmblemCreateElement>? emblemElementCreateBlueprint { get; set; }

    public RectTransform? bannerContainerTransform { get; set; }

    public List<AllianceEmblemCreateElement> banners { get; } = [];

    public RectTransform? bannerColourContainerTransform { get; set; }

    public List<AllianceEmblemCreateElement> bannerColours { get; } = [];

    protected override void CreateUIElements()
    {
        EmblemChoices.CreateElements(AllianceEmblemUtils.GetModularBannerIcons(), emblemElementCreateBlueprint, bannerContainerTransform,
            entry =>
            {
                if (entry.iconImage != null)
                {
                    SpriteResourceUtils.LoadAllianceEmblemBannerSprite(this, entry.id, entry.iconImage, AssetTrackers);
                }
            },
            entry => Redraw(shown => shown with { bannerIcon = entry.id }), banners);

        // The array's length is also the number of entries, so an entry's id doubles as its index
        // here; a missing palette yields an empty array and no colour entries.
        Color[] colours = [.. AllianceEmblemUtils.GetMoldColours(AllianceEmblemUtils.BannerPalette) ?? []];
        EmblemChoices.CreateElements(colours.Length, emblemElementCreateBlueprint, bannerColourContainerTransform,
            entry => entry.ShowColour(colours[entry.id]),
            entry => Redraw(shown => shown with { bannerColour = entry.id }), bannerColours);
    }

    protected override void InitEmblemState(EmblemData emblem)
    {
        EmblemChoices.InitSelectedState(banners, emblem.bannerIcon);
        EmblemChoices.InitSelectedState(bannerColours, emblem.bannerColour);
    }

    protected override EmblemData FillEmblemData(EmblemData emblem)
    {
        // A negative id counts as no choice and keeps the part of the emblem passed in. With
        // banner 3 marked and a colour id of -1, bannerIcon becomes 3 and bannerColour stays; the
        // symbol parts are not touched.
        int banner = EmblemChoices.GetSelectedId(banners), colour = EmblemChoices.GetSelectedId(bannerColours);
        return emblem with { bannerIcon = banner >= 0 ? banner : emblem.bannerIcon, bannerColour = colour >= 0 ? colour : emblem.bannerColour };
    }

    private void Redraw(Func<EmblemData, EmblemData> change)
    {
        // The change is applied to the emblem now drawn, so a new colour keeps the shape picked
        // just before it.
        if (emblemElement != null)
        {
            emblemElement.Init(context, change(emblemElement.shown));
        }
    }

    private static RectTransform Grid(string name, RectTransform parent)
    {
        RectTransform grid = UiObjects.Create(name, parent);
        GridLayoutGroup layout = grid.SceneObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(AllianceEmblemCreateElement.Size, AllianceEmblemCreateElement.Size);
        layout.Spacing = new Vector2(8f, 8f);
        layout.Constraint = GridConstraint.FixedColumnCount;
        // Eight cells of 72 with seven gaps of 8 make a full row 632 wide.
        layout.ConstraintCount = 8;
        return grid;
    }
}
