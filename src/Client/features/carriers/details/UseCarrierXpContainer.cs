/*
 * Builds and refreshes the scrolling list under the experience header. PopulateCarrierXpPanel
 * stores the context and carrier and then rebuilds the list, destroying the item rows but keeping
 * the one action row. While the component is enabled, the listener answers level and experience
 * events with UpdateComponents, which refreshes the existing rows without building new ones. The
 * action row's button runs LevelUpCarrier, and its text and state come from RefreshActionRow,
 * which both paths call.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Widgets.Lists;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Carriers.Details;

/// <summary>
/// The experience items of the carrier's race: the shop's first, priced in the premium currency, then those held that
/// the shop does not sell, and a last row that levels the carrier or says which rank the next level needs.
/// </summary>
public sealed class UseCarrierXpContainer : ZorvikContentSubPanel
{
    public const string RankRequirementKey = "upgrade_rank_to_level_up_requirement";

    public SceneObject? rowsParent;
    public Blueprint<CarrierXpComponent>? rowBlueprint = CarrierXpComponent.Blueprint;
    public Blueprint<ItemListActionComponent>? actionRowBlueprint = ItemListActionComponent.Blueprint;

    public ItemListActionComponent? actionRow { get; private set; }

    public List<CarrierXpComponent> rows { get; } = [];

    public Carrier? carrier { get; private set; }

    /// <summary>Raised each time the list has been built again.</summary>
    public event Action? ListInitComplete;

    private readonly CarrierXpChangeListener listener;

    public UseCarrierXpContainer()
    {
        // The carrier that comes with the event is not used here; the refresh reads the one set by
        // PopulateCarrierXpPanel.
        listener = new CarrierXpChangeListener(() => carrier, _ => UpdateComponents());
    }

    /// <summary>Whether the item is for the carrier's race: one of its subtype's "_" parts is the race, exactly.</summary>
    public static bool IsValidForCarrier(string? itemSubtype, Carrier? carrier) =>
        itemSubtype != null && carrier?.Race?.Subtype is { Length: > 0 } race && itemSubtype.Split('_').Contains(race, StringComparer.Ordinal);

    public void PopulateCarrierXpPanel(IPanelContext? panelContext, Carrier? shown)
    {
        // Context and carrier must be set before Rebuild, which hands both to each row it makes
        // and filters the items by the carrier's race.
        SetContext(panelContext);
        carrier = shown;
        Rebuild();
        TryConfirmLoadingComplete();
    }

    /// <summary>
    /// Gives the first row whose item has exactly this subtype, or null when no row matches.
    /// </summary>
    public CarrierXpComponent? GetXpComponent(string? itemSubtype) => rows.Find(row => row.item?.Subtype == itemSubtype);

    public ItemListActionComponent? GetInstantCompleteComponent() => actionRow;

    public void UpdateComponents()
    {
        foreach (CarrierXpComponent row in rows)
        {
            row.UpdateRecommendedQuantity();
        }

        RefreshActionRow();
    }

    /// <summary>The level-up from the window's last row; the button comes back when the server refuses.</summary>
    public void LevelUpCarrier()
    {
        // Turned off before the task runs, so a second click cannot start another upgrade while
        // the first is under way.
        actionRow?.button?.SetButtonType(ButtonType.Disabled, false);
        if (carrier == null)
        {
            return;
        }

        var task = new CarrierUpgradeTask(carrier, carrier, false);
        // Attached before Execute, so a failure raised while it runs is heard too. Success has no
        // handler here: the row is drawn again when the listener hears UpgradeCompleted.
        task.RequestFailedEvent += (_, _) => actionRow?.button?.SetButtonType(ButtonType.Default, false);
        if (task.Execute())
        {
            LogUtils.Log("Carrier Level up complete!");
        }
        else
        {
            LogUtils.LogError("Carrier level up failed to execute!");
            // A task that would not start gets its button back here, without relying on the
            // failure event.
            actionRow?.button?.SetButtonType(ButtonType.Default, false);
        }
    }

    private void Rebuild()
    {
        for (int i = rows.Count - 1; i >= 0; i--)
        {
            Destroy(rows[i].SceneObject);
        }

        rows.Clear();
        // Comes before the item rows, so on the first build the action row is created ahead of
        // them; the SetAsLastSibling call below puts it back at the end.
        RefreshActionRow();
        string? category = ShopCategoryTypeConverter.Get(ShopCategoryType.Tokens);
        foreach (Item item in InstanceManager.Instance?.GetShop()?.GetItemsByCategory(category) ?? [])
        {
            // The race must match a whole part: race "ab" accepts "x_ab_10" but not "x_abc_10". A
            // carrier without a race matches no item, which leaves only the action row.
            if (!IsValidForCarrier(item.Subtype, carrier))
            {
                continue;
            }

            // A shop row is priced in this currency, so an item with no cost in it is logged and
            // left out.
            if (item.ItemCosts.Count == 0 || item.GetCosts(CurrencyType.VuveRazevidi) is not { Count: > 0 })
            {
                LogUtils.LogWarning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Missing {0} costs for {1}", CurrencyType.VuveRazevidi, item.Subtype));
                continue;
            }

            AddRow()?.Init(Context, item, CurrencyType.VuveRazevidi, carrier);
        }

        foreach (Item item in Player.GetCurrentPlayer()?.Inventory.GetAllItemsByCategory(category) ?? [])
        {
            // Held items are listed only when they carry no costs at all; priced ones get their
            // row from the shop loop above.
            if (IsValidForCarrier(item.Subtype, carrier) && item.ItemCosts.Count == 0)
            {
                AddRow()?.Init(Context, item, carrier);
            }
        }

        actionRow?.SceneObject.Transform.SetAsLastSibling();
        // Raised last, so handlers find the rows filled and the action row in its final place.
        ListInitComplete?.Invoke();
    }

    private CarrierXpComponent? AddRow()
    {
        if (rowBlueprint == null || rowsParent == null)
        {
            return null;
        }

        CarrierXpComponent row = rowBlueprint.Instantiate(rowsParent);
        row.SceneObject.SetActive(true);
        // Recorded before the caller fills it, so the next Rebuild destroys this row as well.
        rows.Add(row);
        return row;
    }

    // Hidden at the last level or without ranks; with a rank short it says which, its button off.
    private void RefreshActionRow()
    {
        // Created once and then reused, so the click handler is attached a single time; a second
        // one would run the level-up twice for one click.
        if (actionRow == null && actionRowBlueprint != null && rowsParent != null)
        {
            actionRow = actionRowBlueprint.Instantiate(rowsParent);
            actionRow.button?.Button?.OnClick.AddListener(LevelUpCarrier);
        }

        if (actionRow == null)
        {
            return;
        }

        // A carrier at level 10 of 10 has nothing left to buy, so the row is hidden but kept for
        // the next carrier.
        if (carrier == null || carrier.Level >= carrier.GetMaxLevel() || carrier.GetRanks().Count == 0)
        {
            actionRow.SceneObject.SetActive(false);
            return;
        }

        actionRow.SceneObject.SetActive(true);
        string levelUp = LanguageContext.GetScriptText(CarrierLevelContainer.LevelUpTitleKey, "Level Up") ?? "Level Up";
        // With rank 2 and a next level that requires 3, the row names rank 3 and its button is
        // off; at rank 3 the comparison fails and the button is on.
        if (carrier.GetNextLevel() is { } next && carrier.Rank < next.RankRequired)
        {
            string text = StringUtils.SafeFormat(LanguageContext.GetScriptText(RankRequirementKey, "Rank {0} needed to level up"), next.RankRequired);
            actionRow.Init(Context, text, levelUp, false);
        }
        else
        {
            actionRow.Init(Context, string.Empty, levelUp, true);
        }

        actionRow.SetFreeCompleteButtonStyle();
    }

    protected override void OnEnable() => listener.Start();

    protected override void OnDisable() => listener.Stop();
}
