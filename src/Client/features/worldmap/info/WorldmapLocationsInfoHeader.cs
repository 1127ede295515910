using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Header;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.WorldMap.Info;

/// <summary>The block of a location: its name, its level and kind, and what it holds (a resource's stock, a lair's power).</summary>
public sealed class WorldmapLocationsInfoHeader : Component
{
    public const string CampKey = "location_camp_text";
    public const string ResourceKey = "location_resource_text";
    public const string LairKey = "location_lair_text";

    /// <summary>The icons atlas's picture of a lair's power beside its amount, worded by the power text.</summary>
    public const string PowerSprite = "power";
    public const string PowerKey = "power_text";

    /// <summary>
    /// The amount's icon is drawn as large as the top bar's currency icons: a currency's picture that paints its word
    /// ("Metal") reads there, where at a text line's height it is a plain square.
    /// </summary>
    public const float AmountIconSide = HudCurrencyElement.IconSize;

    public static readonly Blueprint<WorldmapLocationsInfoHeader> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Locations Info Header", Build);

    public Label? mapLocationText { get; private set; }

    public Label? mapLevelText { get; private set; }

    public Image? valueIcon { get; private set; }

    public Label? valueText { get; private set; }

    public IPanelContext? context { get; private set; }

    public void SetContext(IPanelContext? panelContext) => context = panelContext;

    public void SetSelection(Location? location)
    {
        if (location == null)
        {
            return;
        }

        if (mapLocationText != null)
        {
            mapLocationText.Text = (SharedUILanguageUtils.SafeGetServerName(location) ?? location.Subtype ?? string.Empty).ToUpperInvariant();
        }

        string kind = string.Empty;
        string value = string.Empty;
        valueIcon?.SceneObject.SetActive(false);
        if (location.IsRescuableTile())
        {
            kind = CampKey;
        }
        else if (location.IsResourceTile())
        {
            Data.Model.Currencies.Currency? generating = location.GetGeneratingCurrency();
            value = FormatUtils.DisplayShortenedValue(generating == null ? 0 : location.GetCurrencySet().Quantity(generating.Subtype));
            if (generating != null && valueIcon != null)
            {
                // The icon stands only once its currency's picture is on it: a currency without one shows no icon.
                SpriteResourceUtils.LoadCurrencySprite(this, generating.Subtype, ShowValueIcon, GlobalAssetTrackerSet.Get(true)?.AssetTrackers);
            }

            kind = ResourceKey;
        }
        else if (location.IsArmyTile())
        {
            value = FormatUtils.DisplayShortenedValue(location.GetUnitsTotalPower());
            if (valueIcon != null)
            {
                NamedIcons.Show(this, valueIcon, PowerSprite, () => LanguageContext.GetScriptText(PowerKey, null));
                valueIcon.SceneObject.SetActive(true);
            }

            kind = LairKey;
        }

        if (valueText != null)
        {
            valueText.Text = value;
        }

        if (mapLevelText != null)
        {
            mapLevelText.Text = InfoParts.Level(location.Level, kind);
        }
    }

    private void ShowValueIcon(AddressableResult<Sprite> loaded)
    {
        if (valueIcon != null && loaded.Asset != null)
        {
            valueIcon.Sprite = loaded.Asset;
            valueIcon.SceneObject.SetActive(true);
        }
    }

    private static WorldmapLocationsInfoHeader Build(SceneObject root)
    {
        RectTransform rect = InfoParts.Column(root);
        WorldmapLocationsInfoHeader header = root.AddComponent<WorldmapLocationsInfoHeader>();
        header.mapLocationText = InfoParts.Line(rect, "Location Name", title: true);
        header.mapLevelText = InfoParts.Line(rect, "Level");
        RectTransform valueRow = WindowParts.Row("Value Row", rect, 6f, TextAnchor.MiddleLeft);
        header.valueIcon = InfoParts.Icon(valueRow, "Value Icon", Color.White);
        LayoutElement side = header.valueIcon.SceneObject.GetComponent<LayoutElement>()!;
        side.PreferredWidth = side.PreferredHeight = AmountIconSide;
        header.valueText = InfoParts.Line(valueRow, "Value");
        return header;
    }
}
