/*
 * Init fills the whole gauge in one pass, and calling it again overwrites the previous values.
 * StoredGauge supplies the label checks and the ring drawing.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Presentation.Units;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Ui.Widgets.Gauges;

/// <summary>How full a resource store is: the currency's icon, its name and the stored amount against the limit.</summary>
public class ResourceStoredComponent : StoredGauge
{
    public const string totalCurrencyStored = TotalCurrencyStoredKey;

    public RichLabel? resourceQuantityText { get; set; }

    /// <summary>
    /// Despite its name, storageLimit is used as the amount held and currencyLimit as the capacity.
    /// With 950 and 1000 the ring fills to 0.95, past WarningFill, so it turns orange.
    /// </summary>
    public void Init(IPanelContext? context, IRewardable rewardable, long storageLimit, long currencyLimit)
    {
        CurrencyUIUtils.SetCurrencyIcon(context?.AssetTrackers, rewardable.GetDocumentSubtype(), icon, this);
        SetText(totalText, TotalStoredText(LanguageContext.GetServerLanguageEntry(rewardable.GetName())));
        SetText(resourceQuantityText, "<color=#E7EEEF><b>" + FormatUtils.LargeValueFormat(storageLimit) + "</b><color=#9EBFC6>/" + FormatUtils.LargeValueFormat(currencyLimit) + "</color>");
        SetRing(storageLimit, currencyLimit);
    }
}
