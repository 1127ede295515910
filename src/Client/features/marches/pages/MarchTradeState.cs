/*
 * Builds the resource delivery page and keeps its sliders, figures and confirm button in step with
 * the staging march. UpdateUI tears down the previous showing, then spawns one row per currency,
 * the figures header and the buttons. A row's change goes to OnCurrencyValueChanged, which writes
 * the amount to the march first and then refreshes the figures and the other rows' limits from it.
 * The march holds the amounts that count, so totals are read back from it rather than summed from
 * the rows.
 */
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Features.Marches;

/// <summary>
/// The page that sends resources to an ally: one row per tradable currency, their sum kept within what the march
/// can carry, and on the right what is sent, what the ally receives after tax, the time and the confirm button.
/// </summary>
public sealed class MarchTradeState : MarchPanelState
{
    public const string HeaderText = "march_send_resources_header_text";
    public const string resourcesContainerHeader = "march_resources_container_header";

    /// <summary>
    /// The rows of the current showing; DestroyComponents empties the list, so a new showing does
    /// not add to the old rows.
    /// </summary>
    private readonly List<MarchResourceComponent> resourceComponents = [];

    public MarchTradeState()
        : base(State.Trade)
    {
    }

    public MarchConfirmResourcesHeader? header { get; private set; }

    public MarchConfirmTradeButtonContainer? buttonContainer { get; private set; }

    public IReadOnlyList<MarchResourceComponent> ResourceComponents => resourceComponents;

    public override void UpdateUI(bool animate)
    {
        // Runs before the checks below, so an early return leaves no rows, header or buttons from
        // an earlier showing behind.
        DestroyComponents();
        if (SpawnStateContainer() is not { contentTransform: { } content } || stagingMarch == null)
        {
            return;
        }

        RectTransform rows = WindowParts.Column("Resources Container", content, 12f);
        // Shares the content row's spare width two to one with the right column, whose flexible
        // width is 1.
        rows.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 2f;
        WindowParts.Title(rows, Text(resourcesContainerHeader));
        foreach (CurrencyType type in CurrencyExtensions.GeneratedCurrencies)
        {
            MarchResourceComponent row = MarchResourceComponent.Blueprint.Instantiate(rows.SceneObject);
            row.SceneObject.SetActive(true);
            row.SetCurrency(stagingMarch, type);
            // Subscribed only after SetCurrency, so a change raised while the row is being set up
            // does not reach the march or a half-built page.
            row.CurrencyValueChanged += OnCurrencyValueChanged;
            resourceComponents.Add(row);
        }

        RectTransform right = WindowParts.Column("Right Container", content, 12f);
        right.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        header = MarchConfirmResourcesHeader.Blueprint.Instantiate(right.SceneObject);
        header.SceneObject.SetActive(true);
        header.Init(context, stagingMarch);
        RectTransform filler = UiObjects.Create("Filler", right);
        // Takes the column's spare height, which pushes the buttons below it to the bottom.
        filler.SceneObject.AddComponent<LayoutElement>().FlexibleHeight = 1f;
        buttonContainer = MarchConfirmTradeButtonContainer.Blueprint.Instantiate(right.SceneObject);
        buttonContainer.SceneObject.SetActive(true);
        buttonContainer.clearAllButton?.OnClick.AddListener(ClearAll);
        buttonContainer.confirmButton?.OnClick.AddListener(buttonContainer.OnConfirmClick);
        buttonContainer.Init(context, stagingMarch);
        // With null no row is left out, so each row starts with a limit that fits what the march
        // already carries.
        RebalanceSliders(null);
        UpdateMarchDetails();
    }

    public override void OnStagingMarchUpdated(StagingMarch stagingMarch) => UpdateMarchDetails();

    /// <summary>
    /// Only moves the sliders; in this class the march's amounts change through
    /// OnCurrencyValueChanged alone.
    /// </summary>
    public void ClearAll()
    {
        foreach (MarchResourceComponent row in resourceComponents)
        {
            if (row.slider != null)
            {
                row.slider.Value = 0f;
            }
        }
    }

    /// <summary>
    /// Setting the header to null also turns UpdateMarchDetails into a no-op until the next
    /// showing, so late march updates do no harm.
    /// </summary>
    public override void DestroyComponents()
    {
        base.DestroyComponents();
        resourceComponents.Clear();
        header = null;
        buttonContainer = null;
    }

    protected override void SetHeader(bool animate) => SetWindowHeader(Text(HeaderText));

    private void OnCurrencyValueChanged(CurrencyType currencyType, long value)
    {
        // Setting an amount of 0 takes the currency off the march rather than keeping an empty entry.
        stagingMarch?.GetMarch()?.AdjustCurrency(CurrencyTypeConverter.Get(currencyType), Math.Max(0, value));
        UpdateMarchDetails();
        RebalanceSliders(currencyType);
    }

    /// <summary>
    /// Recomputes the figures from the march's total. With a total of 1000 and a tax of 100, the
    /// header shows 1000 sent and 900 received. The confirm button is enabled only while the
    /// staging march passes the shared validation.
    /// </summary>
    private void UpdateMarchDetails()
    {
        if (header == null || stagingMarch?.GetMarch() is not { } march)
        {
            return;
        }

        long total = march.GetTotalCurrencyAmount();
        long loss = March.DeliveryTax(total, MarchResourceComponent.TaxRate());
        header.SetSendValues(total, stagingMarch.GetMarchCurrencyCapacity());
        header.SetReceivesValues(total, loss);
        header.SetTimeLabel(march);
        header.SetLossLabel(Data.Model.Players.Player.GetCurrentPlayer(), loss);
        if (SharedMarchValidationUtils.ValidateStagingMarch(stagingMarch) == MarchValidationResult.Success)
        {
            buttonContainer?.EnableConfirmButton();
        }
        else
        {
            buttonContainer?.DisableConfirmButton();
        }
    }

    // The row that changed keeps its own limits; every other row gets what the capacity leaves it.
    private void RebalanceSliders(CurrencyType? excludedCurrencyType)
    {
        // A slider change can arrive when the page is gone or the march is missing; there is
        // nothing to limit then.
        if (IsDestroyed || stagingMarch?.GetMarch() is not { } march)
        {
            return;
        }

        long capacity = stagingMarch.GetMarchCurrencyCapacity();
        long total = march.GetTotalCurrencyAmount();
        foreach (MarchResourceComponent row in resourceComponents)
        {
            if (row.IsDestroyed || row.slider == null || row.GetCurrencyType() == excludedCurrencyType)
            {
                continue;
            }

            // A row may grow by the free capacity on top of its own amount, up to the currency's
            // own maximum. With capacity 1000, total 700 and 200 on this row, the limit is 1000 -
            // 700 + 200 = 500, which fills the march exactly beside the other rows' 500.
            row.SetLimits(Math.Min(capacity - total + row.GetSliderValue(), stagingMarch.GetMaximumCurrencyCapacity(row.GetCurrencyType())));
        }
    }
}
