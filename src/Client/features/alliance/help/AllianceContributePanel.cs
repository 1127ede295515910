/*
 * Fills the alliance contribution popup with the stock of one currency and a row for contributing
 * to it. Show fetches the window, calls Init with the alliance and then displays it. Init rebuilds
 * everything from the alliance and currencyType, so it can be called again on the same panel to
 * refresh it. The currency type must be set before Init, because the header and the row both take
 * their subtype from it.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Alliance.Help;

/// <summary>The contribution popup: the alliance's stock of the currency against its cap, over the one contribution row.</summary>
public sealed partial class AllianceContributePanel : ZorvikContentPanel
{
    public const string headerText = "contribute_header_text";
    public const string AllianceCrystalStorageInfo = "contribute_alliance_crystals_storage_info";

    public ItemGraphicComponent? currencyComponent { get; set; }

    public CurrencyType currencyType { get; set; } = CurrencyType.AllianceCredits;

    public Label? premiumCurrencyCounterText { get; set; }

    public Slider? premiumCurrencyProgressBar { get; set; }

    public RectTransform? contributeComponentParent { get; set; }

    public Blueprint<CurrencyContributeComponent>? currencyContributeComponentRef { get; set; }

    public AllianceRecord? alliance { get; private set; }

    /// <summary>
    /// Holds the rows made by the last Init, which the next Init destroys; since Init makes one row
    /// at most, the list has one entry or none.
    /// </summary>
    public List<CurrencyContributeComponent> spawnedCurrencies { get; } = [];

    /// <summary>Opens the popup on the alliance, animated.</summary>
    public static void Show(AllianceRecord? alliance)
    {
        // Returns without a message when there is no factory, no window, or content of another
        // type.
        if (WindowFactory.Instance?.GetAllianceContributePanel() is not { } made || made.contentPanel is not AllianceContributePanel panel)
        {
            return;
        }

        // Init comes before Show, so the popup is already filled when its opening animation
        // starts.
        panel.Init(alliance);
        ActivityManager.Show(made.window, PanelType.Popup, true);
    }

    public void Init(AllianceRecord? shown)
    {
        // Set before the header is built, because InitCurrencyHeader reads the stock from this
        // property and not from a parameter.
        alliance = shown;
        foreach (CurrencyContributeComponent made in spawnedCurrencies)
        {
            EngineUtils.SafeDestroy(made);
        }

        spawnedCurrencies.Clear();
        // Runs ahead of the blueprint check, so the storage bar and counter are filled even when
        // no row can be made.
        InitCurrencyHeader();
        if (currencyContributeComponentRef == null || contributeComponentParent == null)
        {
            LogUtils.LogWarning("Missing contribution row blueprint on " + nameof(AllianceContributePanel));
            return;
        }

        CurrencyContributeComponent row = currencyContributeComponentRef.Instantiate(contributeComponentParent.SceneObject);
        row.SceneObject.SetActive(true);
        row.Init(Context, alliance, Subtype, this);
        spawnedCurrencies.Add(row);
    }

    public override void SetHeader() => zorvikWindow?.SetHeaderText(AllianceHelpParts.Text(headerText, "Contribute"), true);

    private string Subtype => CurrencyTypeConverter.Get(currencyType);

    private void InitCurrencyHeader()
    {
        long cap = CurrencyContributeComponent.ConfiguredCap();
        Currency? held = alliance?.GetCurrencySet().Get(Subtype);
        // An alliance without a record of this currency, or no alliance at all, counts as a stock
        // of 0.
        long amount = held?.Quantity ?? 0;
        premiumCurrencyCounterText.SafeSetText(StringUtils.SafeFormat(AllianceHelpParts.Text(AllianceCrystalStorageInfo, "{0} / {1}"),
            FormatUtils.LargeValueFormat(amount), FormatUtils.LargeValueFormat(cap)));
        if (premiumCurrencyProgressBar != null)
        {
            premiumCurrencyProgressBar.MinValue = 0f;
            // The maximum is at least 1 so that the bar never gets an empty range. With a cap of 0
            // it runs from 0 to 1; with a cap of 500 and a stock of 200 it stands at two fifths.
            premiumCurrencyProgressBar.MaxValue = Math.Max(1, cap);
            premiumCurrencyProgressBar.SetValueWithoutNotify(amount);
        }

        // Without a held currency the tile is drawn from the currency's mold, so it can still show
        // which currency is meant.
        IRewardable? shown = held != null ? held : MoldManager.Get()?.GetMold<CurrencyMold>(Subtype);
        currencyComponent?.Init(Context, shown, null, false);
    }
}
