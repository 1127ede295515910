/*
 * Shows which refresh item belongs to a mission category and how many of it the player holds.
 * GetRefreshItemSubtype turns the category into an item subtype, and that subtype is the key for
 * the name, the description, the icon and the count alike. The blueprint creates empty labels and
 * images; Init fills them and can be called again for another category or after the count has
 * changed. TrialRefreshPanel keeps one instance and calls Init at each showing.
 */
using System.Globalization;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Campaign.Missions;

/// <summary>The trial refresh window's head: the category's refresh item, its name and how many the player holds.</summary>
public class TrialRefreshInformationContainer : Component
{
    /// <summary>
    /// Both subtypes serve as document key, as inventory key and as the last name shown when no
    /// other is found, so they must match the data exactly.
    /// </summary>
    public const string SoloTrialsRefreshItemSubtype = "new_missions_category1";
    public const string AllianceTrialsRefreshItemSubtype = "new_missions_category2";

    public static readonly Blueprint<TrialRefreshInformationContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Trial Refresh Information", root =>
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = WindowParts.PaddedColumn(root, 8f, 6f);
        TrialRefreshInformationContainer block = root.AddComponent<TrialRefreshInformationContainer>();
        RectTransform row = WindowParts.Row("Item", rect, 16f, TextAnchor.MiddleLeft);
        block.itemFrame = UiObjects.Create<Image>("Item Frame", row, image => image.Color = theme.Palette.Frame);
        LayoutElement frameSize = block.itemFrame.SceneObject.AddComponent<LayoutElement>();
        // A 96 by 96 square, which the icon fills apart from its margin.
        frameSize.MinWidth = frameSize.PreferredWidth = frameSize.MinHeight = frameSize.PreferredHeight = IconSize;
        block.itemIcon = UiObjects.Create<Image>("Item Icon", block.itemFrame.RectTransform, image => image.PreserveAspect = true);
        block.itemIcon.RectTransform.Stretch(6f, 6f, 6f, 6f);
        RectTransform texts = WindowParts.Column("Texts", row, 6f);
        // The texts take the spare width, so the quantity ends up at the right edge.
        texts.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        block.nameLabel = WindowParts.Text("Name", texts, string.Empty, theme.OptionStyle(), TextAnchor.MiddleLeft);
        block.blurbLabel = WindowParts.Text("Blurb", texts, string.Empty, theme.BodyStyle(), TextAnchor.MiddleLeft);
        block.quantityLabel = WindowParts.Text("Quantity", row, string.Empty, theme.OptionStyle(), TextAnchor.MiddleRight);
        return block;
    }, size: new(900f, 120f));

    /// <summary>
    /// Being a constant, it has its value whenever the blueprint above is built, regardless of the
    /// order of the static fields.
    /// </summary>
    private const float IconSize = 96f;

    public Label? nameLabel { get; private set; }

    public Label? blurbLabel { get; private set; }

    public Image? itemIcon { get; private set; }

    public Image? itemFrame { get; private set; }

    public Label? quantityLabel { get; private set; }

    /// <summary>The refresh item of a category: the solo one for solo missions, the alliance one for every other category.</summary>
    public static string GetRefreshItemSubtype(MissionCategoryType categoryType) =>
        categoryType == MissionCategoryType.Solo ? SoloTrialsRefreshItemSubtype : AllianceTrialsRefreshItemSubtype;

    /// <summary>
    /// Reads everything once; the block does not follow later inventory changes until Init is
    /// called again.
    /// </summary>
    public void Init(MissionCategoryType categoryType)
    {
        string subtype = GetRefreshItemSubtype(categoryType);
        nameLabel?.Text = GetItemName(categoryType);
        // The invariant culture keeps the number's format independent of the device's language.
        quantityLabel?.Text = GetItemQuantity(categoryType).ToString(CultureInfo.InvariantCulture);
        ItemMold? mold = MoldManager.Get()?.GetMold<ItemMold>(subtype);
        // A description without a server text is shown as it stands. With no document or no
        // description the blurb is emptied, so nothing remains from a category shown earlier.
        blurbLabel?.Text = ((Item?)mold)?.GetDescription() is { } description ? LanguageContext.GetServerLanguageEntry(description) ?? description : string.Empty;
        SpriteResourceUtils.LoadItemSprite(this, mold, itemIcon, GlobalAssetTrackerSet.Get(true)?.AssetTrackers);
    }

    /// <summary>The server text of the refresh item's name; its subtype without a document.</summary>
    public static string GetItemName(MissionCategoryType categoryType)
    {
        string subtype = GetRefreshItemSubtype(categoryType);
        string? name = MoldManager.Get()?.GetMold<ItemMold>(subtype)?.name;
        // Tries the translated name, then the document's raw name, then the subtype; a solo item
        // without a document reads new_missions_category1. Only null moves on to the next choice,
        // so an empty name would be shown as empty.
        return LanguageContext.GetServerLanguageEntry(name) ?? name ?? subtype;
    }

    /// <summary>How many of the refresh item the player holds over all stacks.</summary>
    public static int GetItemQuantity(MissionCategoryType categoryType) =>
        Player.GetCurrentPlayer()?.Inventory.Quantity(GetRefreshItemSubtype(categoryType)) ?? 0;
}
