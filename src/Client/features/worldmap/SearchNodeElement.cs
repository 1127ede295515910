using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Ui.Presentation;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.WorldMap;

/// <summary>One category of the search: its picture, its name and the corner icon of what is gathered or fought there.</summary>
public sealed partial class SearchNodeElement : Component
{
    public const float FadeInSeconds = 0.3f;

    public Button? button;
    public Image? backgroundImage;
    public Image? locationImage;
    public Image? bottomFade;
    public Image? bottomBar;
    public Image? resourceBackground;
    public Image? resourceIcon;
    public Label? text;
    public Sprite? backgroundOn;
    public Sprite? backgroundOff;
    public Sprite? searchOn;
    public Sprite? searchOff;
    public Sprite? lairIcon;
    public Sprite? rescueIcon;

    private static readonly Color SelectedBackground = new(0.16f, 0.36f, 0.42f);
    private static readonly Color UnselectedBackground = new(0.12f, 0.16f, 0.2f);

    private LocationCategoryClient? category;
    private SearchPanel? searchPanel;

    public bool IsSelected { get; private set; }

    public LocationCategoryClient? GetCategory() => category;

    public void Init(LocationCategoryClient category, SearchPanel searchPanel)
    {
        this.category = category;
        this.searchPanel = searchPanel;
        if (locationImage != null)
        {
            locationImage.Enabled = false;
            if (category.GetSprite() is { } sprite)
            {
                // The category's picture is that of the place it finds; it reads the category's name.
                if (sprite.name is { } spriteName)
                {
                    PlaceholderWords.Current.NameSprite(spriteName, () => SearchPanel.CategoryName(category));
                }

                category.LoadSprite(searchPanel.Context.AssetTrackers, locationImage, this);
                locationImage.Enabled = true;
                locationImage.Color = locationImage.Color with { A = 0f };
                locationImage.Fade(1f, FadeInSeconds).SetLink(SceneObject);
            }
        }

        if (text != null)
        {
            text.Text = SearchPanel.CategoryName(category);
        }

        SetCornerIcon(category);
    }

    public void SetSelected(bool selected)
    {
        IsSelected = selected;
        UIColorPalette palette = UIColorPalette.Default;
        Color colour = (selected ? palette.ocean._95 : palette.steel._60).color;
        if (backgroundImage != null)
        {
            backgroundImage.Sprite = selected ? backgroundOn : backgroundOff;
            backgroundImage.Color = selected ? SelectedBackground : UnselectedBackground;
        }

        if (resourceBackground != null)
        {
            resourceBackground.Sprite = selected ? searchOn : searchOff;
        }

        if (text != null)
        {
            text.Color = colour;
        }

        if (bottomBar != null)
        {
            bottomBar.Color = colour;
        }
    }

    // A tile made without its own corner art shows the world map's icon of what is done there (rescuing, fighting the
    // lair's army), so that the corner never stands as an empty square.
    private void ShowCorner(Sprite? own, WorldTileActionType action)
    {
        resourceIcon!.Enabled = true;
        if (own != null)
        {
            resourceIcon.Sprite = own;
            return;
        }

        SpriteResourceUtils.LoadWorldTileActionSprite(this, action, resourceIcon, searchPanel?.Context.AssetTrackers);
    }

    // The currency gathered there, else the camp or lair icon by the category's kind; any other kind shows no corner.
    private void SetCornerIcon(LocationCategoryClient category)
    {
        if (resourceBackground == null || resourceIcon == null)
        {
            return;
        }

        resourceBackground.SceneObject.SetActive(true);
        if (category.gather_currency_subtype is { } currency)
        {
            SpriteResourceUtils.LoadCurrencySprite(this, currency, resourceIcon, searchPanel?.Context.AssetTrackers);
            return;
        }

        switch (LocationCategoryTypeConverter.Get(category.GetDocumentSubtype()))
        {
            case LocationCategoryType.Rescue:
                ShowCorner(rescueIcon, WorldTileActionType.Rescue);
                break;
            case LocationCategoryType.Armies:
                ShowCorner(lairIcon, WorldTileActionType.BattleArmy);
                break;
            default:
                resourceBackground.SceneObject.SetActive(false);
                break;
        }
    }
}
