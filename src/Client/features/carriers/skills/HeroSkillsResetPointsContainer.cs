/*
 * Offers the reset of one skill category and carries it out. Init turns the category into a type,
 * from which the reset item's subtype follows, and UpdateButton shows either the use wording or
 * the price. A press goes to Use when the item is held, to Buy when it can be paid for, and
 * otherwise to the premium currency pop-up. Buy ends in Use as well, once the purchase is
 * answered, and a successful Use closes the pop-up.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Carriers.Profiles.Edit;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Heroes;
using Zorvikar.Client.Ui.Presentation.Items;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Presentation.Units;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Carriers;

/// <summary>
/// Resets one skill category of the hero with the category's reset item: used when held, otherwise bought with
/// premium currency and then used, or, when the price cannot be paid, the premium currency offered.
/// </summary>
public sealed class HeroSkillsResetPointsContainer : ZorvikContentSubComponent
{
    public const string championSkillResetSubtype = HeroItemUseTask.SkillResetItem;
    public const string vanquishSkillResetSubtype = HeroItemUseTask.ZuvoravSkillResetItem;
    public const string buyAndResetUpper = "buy_and_reset_upper";

    /// <summary>The item row over the action button.</summary>
    public static readonly Blueprint<HeroSkillsResetPointsContainer> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Reset Points", root =>
    {
        UiTheme theme = UiTheme.Default;
        RectTransform column = WindowParts.PaddedColumn(root, 24f, 16f);
        HeroSkillsResetPointsContainer container = root.AddComponent<HeroSkillsResetPointsContainer>();
        container.itemInfoElement = ItemInfoElement.Build(new SceneObject("Item Info", column.SceneObject), theme);
        RectTransform footer = WindowParts.Row("Footer", column, 0f);
        container.actionButton = ProfileEditParts.UseOrBuyButton(footer, "Action Button", theme);
        return container;
    });

    public ItemInfoElement? itemInfoElement { get; set; }

    public FlexibleUIButton? actionButton { get; set; }

    public HeroSkillCategoryType heroSkillCategoryType { get; private set; }

    /// <summary>The reset item's document; the player's stack of it is looked up when it is used.</summary>
    public ItemMold? skillResetItem { get; private set; }

    /// <summary>
    /// Worked out from the category at each read, so the item looked up, priced, bought and used is
    /// the same one as long as the category does not change.
    /// </summary>
    public string ResetItemSubtype => heroSkillCategoryType == HeroSkillCategoryType.General ? championSkillResetSubtype : vanquishSkillResetSubtype;

    public void Init(IPanelContext? context, string? heroSkillCategory)
    {
        SetContext(context);
        // Only the general category's own subtype gives General; any other text, null included,
        // counts as Vanquish. This has to be set before the mold lookup below, which reads
        // ResetItemSubtype.
        heroSkillCategoryType = heroSkillCategory == HeroSkillCategoryTypeConverter.GeneralCategory ? HeroSkillCategoryType.General : HeroSkillCategoryType.Vanquish;
        skillResetItem = MoldManager.Get()?.GetMold<ItemMold>(Item.ItemType, ResetItemSubtype);
        if (skillResetItem == null)
        {
            LogUtils.LogWarning("Missing mold for " + ResetItemSubtype);
            return;
        }

        itemInfoElement?.Init(context, skillResetItem);
        UpdateButton();
    }

    /// <summary>"Use item" when the item is held; otherwise "buy and reset" with its premium price.</summary>
    public void UpdateButton()
    {
        // The item row is refreshed before the button is checked, so it stays current even where
        // there is no button.
        itemInfoElement?.UpdateState();
        if (actionButton == null)
        {
            return;
        }

        // The icon and labelText carry the price and are hidden when the item is held; the wording
        // of the action goes into extraText in both cases.
        bool buying = !HoldsItem();
        actionButton.iconContainer?.SetActive(buying);
        actionButton.labelText?.SceneObject.SetActive(buying);
        if (!buying)
        {
            actionButton.SetExtraText(LanguageContext.GetScriptText(RenamePlayerPanel.UseItemText, "Use item"));
            return;
        }

        actionButton.SetExtraText(LanguageContext.GetScriptText(buyAndResetUpper, "BUY AND RESET"));
        // The price is for a single item, the same amount HoldsItem asks for.
        actionButton.SetText(FormatUtils.LargeValueFormat(SharedCostUtils.GetCostInPremium(Cost.ItemKind, ResetItemSubtype, 1, false)));
        CurrencyUIUtils.SetPremiumCurrencyIcon(null, actionButton.icon, this);
    }

    /// <summary>Resets with a held item, buys one first when it can be paid, and otherwise offers premium currency.</summary>
    public void OnActionClick()
    {
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        // The held item comes first, so a player who already has one is not charged for another.
        if (HoldsItem())
        {
            Use();
        }
        else if (skillResetItem != null && ItemUtils.CheckCostsMet(skillResetItem, CurrencyType.VuveRazevidi, player))
        {
            Buy();
        }
        else
        {
            WindowFactory.Instance?.GetEntry<IShopPopups>()?.ShowBuyPremiumCurrency();
        }
    }

    protected override void Awake()
    {
        base.Awake();
        // Connected once in Awake and not in Init, so opening the pop-up for another category does
        // not stack listeners. The button has to be assigned by the time Awake runs, because a
        // missing one is skipped without a message.
        actionButton?.Button?.OnClick.AddListener(OnActionClick);
        actionButton?.extraText?.SceneObject.SetActive(true);
    }

    /// <summary>
    /// Comparing with true makes a missing player count as not holding the item.
    /// </summary>
    private bool HoldsItem() => Player.GetCurrentPlayer()?.Inventory.HasItem(ResetItemSubtype, 1) == true;

    /// <summary>
    /// Reached straight from a press and also from the answer to a purchase. The hero and the item
    /// are therefore looked up again here, as either may have changed while the answer was awaited.
    /// </summary>
    private void Use()
    {
        if (HeroUtils.GetCurrentHero() is not { } hero)
        {
            LogUtils.LogWarning("Hero is null when using reset skills item.");
            return;
        }

        if (!HoldsItem())
        {
            LogUtils.LogWarning("Skill reset item is null when attempting to use.");
            return;
        }

        if (!new HeroItemUseTask(ResetItemSubtype, hero, ActionType.ResetHeroSkills, ActionLocation.HeroSkills).Execute())
        {
            LogUtils.LogWarning("Failed to reset hero skill points");
            return;
        }

        // Leaves the pop-up only after the task was carried out; each failure above returns early
        // and keeps it open.
        ActivityManager.Back();
    }

    private void Buy()
    {
        // Both handlers are attached before Execute, so that an answer cannot arrive before anyone
        // listens.
        var task = new BuyItemTask(ResetItemSubtype, 0, ActionLocation.Hero, ActionType.Buy);
        // The use waits for the server to confirm the purchase, so that it never meets a server without the item.
        task.RequestReceivedEvent += (_, _) => Use();
        task.RequestFailedEvent += (_, _) => UpdateButton();
        if (!task.Execute())
        {
            LogUtils.LogWarning("Failed to buy item: " + LanguageContext.GetServerLanguageEntry(skillResetItem?.name));
            return;
        }

        // The button is disabled once the request is out: until the answer comes HoldsItem can
        // still be false, and another press would start a second purchase.
        actionButton?.SetButtonType(ButtonType.Disabled, false);
    }
}
