/*
 * Shows how fast a location's resource is gathered and how long the rest of it will last.
 * SetSelection reads the generating currency and the amount left, ClearanceSeconds turns the two
 * into a duration, and SetValues writes both texts. The captions are independent of the selection
 * and are set in Awake.
 */
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.WorldMap.Info;

/// <summary>What gathering a resource tile gives: its hourly yield and how long stripping what is left of it takes.</summary>
public sealed class ResourceGatherInfo : Component
{
    public const string SpeedLabelKey = "gather_speed_info";
    public const string ClearanceLabelKey = "gather_clearance_time";
    public const string SpeedFormatKey = "gather_speed_format";
    public const string NoValue = "-";

    public static readonly Blueprint<ResourceGatherInfo> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Resource Gather Info", Build);

    public Label? speedLabel { get; private set; }

    public Label? speedValue { get; private set; }

    public Label? clearanceLabel { get; private set; }

    public Label? clearanceValue { get; private set; }

    public void SetSelection(Location location)
    {
        // A location that generates no currency shows a dash for both values, which also clears
        // what an earlier selection left there.
        if (location.GetGeneratingCurrency() is not { } generating)
        {
            SetValues(NoValue, NoValue);
            return;
        }

        // The amount left is looked up by the subtype of the generating currency, so other
        // currencies in the set don't lengthen the time.
        long left = location.GetCurrencySet().Quantity(generating.Subtype);
        SetValues(InfoParts.Format(SpeedFormatKey, FormatUtils.DisplayShortenedValue(generating.Quantity)), TimeUtils.GetTimeDurationText(ClearanceSeconds(left, generating.Quantity)));
    }

    /// <summary>The whole seconds gathering takes to strip what is left at the hourly yield; a part second counts whole, no yield is 0.</summary>
    public static long ClearanceSeconds(long left, long perHour)
    {
        // The decimal divisor matters: whole-number division would turn a yield below 3600 an hour
        // into 0. At 7200 an hour the rate is 2 a second, so 1000 left takes 500 seconds and 1001
        // left, at 500.5, takes 501.
        double perSecond = perHour / 3600.0;
        return perSecond > 0 ? (long)Math.Ceiling(left / perSecond) : 0;
    }

    private void SetValues(string speed, string clearance)
    {
        if (speedValue != null)
        {
            speedValue.Text = speed;
        }

        if (clearanceValue != null)
        {
            clearanceValue.Text = clearance;
        }
    }

    private static ResourceGatherInfo Build(SceneObject root)
    {
        RectTransform rect = InfoParts.Column(root);
        ResourceGatherInfo info = root.AddComponent<ResourceGatherInfo>();
        (info.speedLabel, info.speedValue) = InfoParts.StackedPair(rect, "Speed");
        (info.clearanceLabel, info.clearanceValue) = InfoParts.StackedPair(rect, "Clearance");
        return info;
    }

    protected override void Awake()
    {
        // The null checks let Awake pass when the labels have not been assigned.
        if (speedLabel != null)
        {
            speedLabel.Text = InfoParts.Text(SpeedLabelKey);
        }

        if (clearanceLabel != null)
        {
            clearanceLabel.Text = InfoParts.Text(ClearanceLabelKey);
        }
    }
}
