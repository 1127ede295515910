/*
 * Runs the portrait window. Init looks up the item's mold, fills the footer and calls
 * SpawnPortraits, which rebuilds the grid and selects the current portrait through
 * OnAvatarSelected, the same path a tap takes. The selection, the mold and the current player's
 * inventory decide what SetButtonState shows, so it runs after a change of selection and after an
 * equip. OnEquipClick buys the item if none is held and then uses it with the selected index.
 */
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Presentation.Units;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Carriers.Profiles.Edit;

/// <summary>
/// Changes the player's portrait with a "player_icon" item: a grid of the portraits the server offers, four to a row,
/// a preview of the one selected, and a button that equips it, buying the item first when none is held.
/// </summary>
public sealed partial class PlayerChangeAvatarPanel : ZorvikContentPanel
{
    /// <summary>
    /// Names the item in the mold lookup, the inventory count, the purchase and the use, which must
    /// agree.
    /// </summary>
    public const string ChangeIconItemSubtype = "player_icon";
    public const string header = "change_avatar_header";
    public const string equipLabel = "equip_label";
    public const string iconNameText = "player_icon_name";

    public Image? selectedAvatarIcon { get; set; }

    public Image? selectedAvatarFrame { get; set; }

    public Label? selectedAvatarName { get; set; }

    public ItemGraphicComponent? itemGraphicComponent { get; set; }

    public Label? itemName { get; set; }

    public Label? itemRequiredQuantity { get; set; }

    public FlexibleUIButton? equipButton { get; set; }

    public Blueprint<ChangeAvatarComponent> avatarComponentBlueprint { get; set; } = ChangeAvatarComponent.Blueprint;

    public RectTransform? scrollviewContent { get; set; }

    public List<ChangeAvatarComponent> components { get; } = [];

    public List<RectTransform> rows { get; } = [];

    public ChangeAvatarComponent? selectedComponent { get; private set; }

    /// <summary>
    /// Must not be zero, since SpawnPortraits divides by it.
    /// </summary>
    public int componentsPerRow { get; set; } = 4;

    public ItemMold? itemMold { get; private set; }

    public void Init()
    {
        itemMold = MoldManager.Get()?.GetMold<ItemMold>(Item.ItemType, ChangeIconItemSubtype);
        // Without the mold there is no item to show or price, so Init stops before it builds the
        // grid.
        if (itemMold == null)
        {
            LogUtils.LogWarning("Missing mold for " + ChangeIconItemSubtype);
            return;
        }

        if (Player.GetCurrentPlayer() is { } player)
        {
            itemGraphicComponent?.Init(Context, itemMold, null, false);
            if (itemName != null)
            {
                itemName.Text = LanguageContext.GetServerLanguageEntry(itemMold.name) ?? string.Empty;
            }

            if (itemRequiredQuantity != null)
            {
                itemRequiredQuantity.Text = FormatUtils.FormatMinMax(player.Inventory.Quantity(ChangeIconItemSubtype), 1);
            }
        }

        // The grid comes first because it sets the selection; the button is then worked out again
        // for the case where no portrait was selected.
        SpawnPortraits();
        SetButtonState();
    }

    public override void SetHeader() => GetWindow()?.SetHeaderText(LanguageContext.GetScriptText(header, "Change Portrait")?.ToUpperInvariant() ?? string.Empty, true);

    /// <summary>Selects a portrait, showing it in the preview.</summary>
    public void OnAvatarSelected(ChangeAvatarComponent component)
    {
        // SpawnPortraits clears the selection first, so its automatic choice makes no sound; a tap
        // while a portrait is selected, even on that same one, plays the toggle.
        if (selectedComponent != null)
        {
            selectedComponent.SetSelected(false);
            SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonToggle();
        }

        selectedComponent = component;
        component.SetSelected(true);
        if (selectedAvatarIcon != null)
        {
            SpriteResourceUtils.LoadPlayerPortraitSprite(this, component.index, selectedAvatarIcon);
        }

        if (selectedAvatarName != null)
        {
            // Indexes count from 0 and the shown number from 1: index 0 gives "Icon 1" with the
            // fallback text.
            selectedAvatarName.Text = StringUtils.SafeFormat(LanguageContext.GetScriptText(iconNameText, "Icon {0}"), component.index + 1);
        }

        SetButtonState();
    }

    /// <summary>On for a portrait other than the current one; priced in premium currency while no item is held.</summary>
    public void SetButtonState()
    {
        if (equipButton == null)
        {
            return;
        }

        Player? player = Player.GetCurrentPlayer();
        // All the conditions must hold: with a current PlayerIcon of 2, index 2 is refused and
        // index 3 is allowed unless it is locked.
        bool selectable = selectedComponent != null && player != null && selectedComponent.index != player.PlayerIcon && !selectedComponent.locked;
        // The button's parts change together: without the item they show the action, the currency
        // icon and the price; with it the main text alone names the action.
        if (!HoldsItem())
        {
            equipButton.SetExtraText(LanguageContext.GetScriptText(RenamePlayerPanel.BuyAndUseText, "BUY AND USE"));
            equipButton.extraText?.SceneObject.SetActive(true);
            equipButton.iconContainer?.SetActive(true);
            equipButton.SetText(FormatUtils.DisplayShortenedValueWithDecimals(PremiumPrice()));
            CurrencyUIUtils.SetPremiumCurrencyIcon(null, equipButton.icon, this);
        }
        else
        {
            equipButton.extraText?.SceneObject.SetActive(false);
            equipButton.iconContainer?.SetActive(false);
            equipButton.SetText(LanguageContext.GetScriptText(equipLabel, "Equip"));
        }

        equipButton.SetButtonType(selectable ? ButtonType.Default : ButtonType.Disabled, false);
    }

    /// <summary>Equips the selected portrait, buying the item first when none is held; the bought item is used at once.</summary>
    public void OnEquipClick()
    {
        if (selectedComponent == null)
        {
            return;
        }

        if (!HoldsItem())
        {
            int option = itemMold?.GetItemCostIndex(CurrencyTypeConverter.Get(CurrencyType.VuveRazevidi)) ?? 0;
            // A negative index becomes option 0, as in PremiumPrice, so the option bought is the
            // one whose price the button shows.
            var buy = new BuyItemTask(ChangeIconItemSubtype, Math.Max(0, option), ActionLocation.PlayerProfile, ActionType.Buy);
            // A purchase that fails here ends the equip, and the button stays off until
            // SetButtonState runs again, as on the next selection.
            if (!buy.Execute())
            {
                LogUtils.LogWarning("Failed to buy item: " + ChangeIconItemSubtype);
                equipButton?.SetButtonType(ButtonType.Disabled, false);
                return;
            }
        }

        if (new UsePlayerChangeIconItemTask(ChangeIconItemSubtype, selectedComponent.index, ActionLocation.PlayerProfile).Execute())
        {
            SetButtonState();
        }
        else
        {
            LogUtils.LogWarning("Failed to change player icon.");
        }
    }

    protected override void Awake()
    {
        base.Awake();
        equipButton?.Button?.OnClick.AddListener(OnEquipClick);
        if (selectedAvatarFrame != null)
        {
            SpriteResourceUtils.LoadPanelElementSprite(this, PanelElementType.AvatarFrame, selectedAvatarFrame);
        }
    }

    /// <summary>
    /// Without a current player the comparison with true gives false, so nothing counts as held.
    /// </summary>
    private static bool HoldsItem() => Player.GetCurrentPlayer()?.Inventory.HasItem(ChangeIconItemSubtype, 1) == true;

    // The first cost of the premium price option, as the button shows it.
    private long PremiumPrice()
    {
        int option = itemMold?.GetItemCostIndex(CurrencyTypeConverter.Get(CurrencyType.VuveRazevidi)) ?? -1;
        // Gives 0 when the mold, the option's costs or the first cost is missing. An index of -1
        // reads option 0, and costs of 50 and 20 give 50.
        return itemMold?.GetItemCosts(Math.Max(0, option))?.costs is { Length: > 0 } costs ? costs[0]?.quantity ?? 0 : 0;
    }

    private void SpawnPortraits()
    {
        foreach (RectTransform row in rows)
        {
            EngineUtils.SafeDestroy(row.SceneObject);
        }

        rows.Clear();
        components.Clear();
        // The old portraits go with their rows, so the selection must be dropped too, or
        // OnAvatarSelected would call SetSelected on a destroyed one.
        selectedComponent = null;
        if (Player.GetCurrentPlayer() is not { } player || scrollviewContent == null)
        {
            return;
        }

        int count = SharedPlayerUtils.GetMaxPlayerIcons();
        for (int i = 0; i < count; i++)
        {
            // With 4 to a row, indexes 0, 4 and 8 each start a row, so 10 portraits make rows of
            // 4, 4 and 2; rows[^1] is the row being filled.
            if (i % componentsPerRow == 0)
            {
                rows.Add(WindowParts.Row("Row " + (rows.Count + 1), scrollviewContent, 32f));
            }

            ChangeAvatarComponent component = avatarComponentBlueprint.Instantiate(rows[^1].SceneObject);
            component.SceneObject.SetActive(true);
            // Init comes before the selection below: it sets the index that OnAvatarSelected
            // reads, and it switches the ring off.
            component.Init(Context, i, false);
            component.Selected += OnAvatarSelected;
            components.Add(component);
            if (i == player.PlayerIcon)
            {
                OnAvatarSelected(component);
            }
        }
    }
}
