/*
 * Shows a march's power, load and travel time as three statistic rows. Init stores the panel
 * context and the staging march, then creates the rows the first time a march is available, and
 * finally calls back. Power and load are set beside figures of the target, which the methods here
 * read from the stored staging march. The rows get their first values here; later changes have to
 * be written through the exposed row properties.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Extensions;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Client.Ui.Presentation.Text;

namespace Zorvikar.Client.Features.Marches;

/// <summary>The troop page's power, load and travel time, each a statistic row with its first values.</summary>
public sealed class MarchConfirmSharedStats : ZorvikContentSubComponent
{
    public const string PowerText = "march_power_text";
    public const string LoadText = "march_load_text";
    public const string TimeText = "march_time_duration_text";
    public const string OriginText = "march_origin_location_text";
    public const string Missing = "--";

    public static readonly Blueprint<MarchConfirmSharedStats> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("March Confirm Shared Stats", Build);

    public RectTransform? marchLabelContainer;

    /// <summary>
    /// Besides listing the rows for callers, this tells Init whether they exist already.
    /// </summary>
    private readonly List<MarchStatComponent> marchLabels = [];
    private StagingMarch? stagingMarch;

    /// <summary>
    /// This and the other two row properties stay null until Init has been given a staging march
    /// that holds a march.
    /// </summary>
    public MarchStatComponent? marchLoadLabel { get; private set; }

    public MarchStatComponent? marchPowerLabel { get; private set; }

    public MarchStatComponent? timeLabel { get; private set; }

    public IReadOnlyList<MarchStatComponent> MarchLabels => marchLabels;

    public void Init(IPanelContext? panelContext, StagingMarch value, Action<MarchConfirmSharedStats>? onLoadingComplete)
    {
        SetContext(panelContext);
        // Stored before the rows are created, because their target figures are read from this
        // field. A second call replaces the staging march but leaves existing rows and their
        // values alone.
        stagingMarch = value;
        if (marchLabels.Count == 0 && value.GetMarch() is { } march)
        {
            SpawnDefaultMarchLabels(march);
        }

        // The callback runs even when there was no march and no rows were made, so a listener must
        // allow for null row properties.
        onLoadingComplete?.Invoke(this);
    }

    /// <summary>The shortened stock of the gathered currency at a world location; empty for any other target.</summary>
    public string SetMarchGatherDetails()
    {
        if (stagingMarch?.GetTarget() is not Location { } location || location.GetLocationType() != RealmLocationType.Location)
        {
            return string.Empty;
        }

        // The currency the location generates picks which stock is read from its currency set; a
        // location that generates none gives "0".
        return location.GetGeneratingCurrency() is { } generated
            ? FormatUtils.DisplayShortenedValue(location.GetCurrencySet().Quantity(generated.Subtype))
            : "0";
    }

    /// <summary>
    /// Total power of the units at a world location; any other target, or none, gives 0.
    /// </summary>
    public long TargetPower() =>
        stagingMarch?.GetTarget() is Location { } location && location.GetLocationType() == RealmLocationType.Location ? location.GetUnitsTotalPower() : 0;

    /// <summary>The duration text of a march, or "--" for one that has no duration to show.</summary>
    public static string DurationText(March march)
    {
        long duration = march.CalculateMarchDuration();
        // An instant march gets a time text even at duration 0, whereas a march that is not
        // instant needs a duration above 0: at 0 it shows "--".
        return march.IsInstant() || duration > 0 ? TimeUtils.GetTimeDurationText(duration) : Missing;
    }

    private void SpawnDefaultMarchLabels(March march)
    {
        marchPowerLabel = SpawnMarchLabel(MarchLabelState.Power, PowerText, FormatUtils.DisplayShortenedValue(march.CalculatePowerWithoutCarriers()),
            FormatUtils.DisplayShortenedValue(TargetPower()));
        // A gathering march shows its load against the stock at the target, as in "/0" for a
        // location that generates nothing; other intents leave the target text empty.
        marchLoadLabel = SpawnMarchLabel(MarchLabelState.Gathering, LoadText, FormatUtils.DisplayShortenedValue(SharedMarchUtils.GetMarchLoadValue(stagingMarch!)),
            stagingMarch!.intent == MarchIntent.Gather ? "/" + SetMarchGatherDetails() : string.Empty);
        timeLabel = SpawnMarchLabel(MarchLabelState.Time, TimeText, DurationText(march), string.Empty);
    }

    /// <summary>
    /// Needs marchLabelContainer, which Build sets, and the context stored by Init. Rows stand in
    /// the container in the order of the calls: power, load, time.
    /// </summary>
    private MarchStatComponent SpawnMarchLabel(MarchLabelState state, string headerKey, string value, string target)
    {
        MarchStatComponent label = MarchStatComponent.Blueprint.Instantiate(marchLabelContainer!.SceneObject);
        label.SceneObject.SetActive(true);
        label.Init(context, PositivityType.Neutral);
        label.SetIcon(state);
        // A caption with no translation falls back to its key, so the row never lacks a caption
        // for want of a language entry.
        label.SetHeaderText(LanguageContext.GetScriptLanguageEntry(headerKey, headerKey) ?? headerKey);
        label.SetLabelText(value);
        label.SetTargetLabelText(target);
        marchLabels.Add(label);
        return label;
    }

    private static MarchConfirmSharedStats Build(SceneObject root)
    {
        RectTransform column = WindowParts.PaddedColumn(root, 0f, 8f);
        MarchConfirmSharedStats stats = root.AddComponent<MarchConfirmSharedStats>();
        stats.marchLabelContainer = column;
        return stats;
    }
}
