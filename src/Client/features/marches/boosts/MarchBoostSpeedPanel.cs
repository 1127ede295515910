using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Utils.Formulas;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Marches;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Marches;

/// <summary>
/// The window that speeds up a march on its way: the march's title, how far its stage has come and the time left,
/// and a row for each of the two speed items of its kind. It closes itself just before the march arrives.
/// </summary>
public sealed partial class MarchBoostSpeedPanel : ZorvikContentPanel
{
    public const string ContentKey = "MarchBoostSpeedPanel";
    public const string boostMarchSpeedHeaderText = "boost_march_speed_header_text";
    public const string arrivalTime = "boost_march_speed_arrival_time";

    // The window goes before the march lands, so no boost is bought for a stage about to end.
    private const long ClosingSeconds = 4;
    private const string UpdateProgressCall = nameof(UpdateProgress);

    // The time left as last written: its text is made again only when the part it shows changes (see TimeUnit).
    private long shownTimeStep = -1;
    private long shownTimeUnit;

    private static readonly string[] RallyItems = ["rally_25_percent_boost", "rally_50_percent_boost"];
    private static readonly string[] MarchItems = ["march_25_percent_boost", "march_50_percent_boost"];

    public MarchBoostSpeedHeader? header { get; set; }

    public RectTransform? boostOptionContainer { get; set; }

    public List<MarchBoostSpeedItemComponent> components { get; } = [];

    public March? march { get; private set; }

    /// <summary>The speed items for the march, 25% first: a rally has its own pair.</summary>
    public static IReadOnlyList<string> ItemSubtypes(March march) => march.Intent == MarchIntent.Rally ? RallyItems : MarchItems;

    public void Init(March shown)
    {
        march = shown;
        shownTimeUnit = 0;
        UpdateUI();
        SetHeader();
    }

    public override void SetHeader() => GetWindow()?.SetHeaderText(Text(boostMarchSpeedHeaderText).ToUpperInvariant(), false);

    /// <summary>Refreshes the progress and the time left; closes the windows once the march is about to arrive.</summary>
    public void UpdateProgress()
    {
        if (march == null)
        {
            return;
        }

        if (ShowProgress(march) <= ClosingSeconds)
        {
            ActivityManager.Close(true);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        PlayerEvents.HandlePlayerEvents(events =>
        {
            events.MarchEvent -= OnMarchEvent;
            events.MarchEvent += OnMarchEvent;
        });
        InvokeRepeating(UpdateProgressCall, UpdateProgress, 1f, 1f);
    }

    protected override void OnDisable()
    {
        CancelInvoke(UpdateProgressCall);
        PlayerEvents.HandlePlayerEvents(events => events.MarchEvent -= OnMarchEvent);
        base.OnDisable();
    }

    private void OnMarchEvent(object? sender, MarchEventArgs args) => UpdateProgress();

    private void UpdateUI()
    {
        if (march == null)
        {
            return;
        }

        if (header?.marchTitleText is { } title)
        {
            title.Text = MarchLocalization.GetMarchIntentTitle(march);
        }

        ShowProgress(march);
        foreach (MarchBoostSpeedItemComponent row in components)
        {
            Destroy(row.SceneObject);
        }

        components.Clear();
        if (boostOptionContainer == null)
        {
            return;
        }

        foreach (string subtype in ItemSubtypes(march))
        {
            MarchBoostSpeedItemComponent row = MarchBoostSpeedItemComponent.Blueprint.Instantiate(boostOptionContainer.SceneObject);
            row.SceneObject.SetActive(true);
            row.Init(GetContext(), march, Item.Create(subtype, 0));
            components.Add(row);
        }
    }

    // Returns the seconds left of the stage.
    private long ShowProgress(March shown)
    {
        long remaining = shown.GetStageTimeRemaining();
        long duration = shown.GetStageTimeDuration();
        if (header?.slider is { } slider)
        {
            slider.Value = duration > 0 ? 1f - (remaining / (float)duration) : 1f;
        }

        long unit = TimeUtils.GetTimeDurationTextUnit(remaining);
        if (header?.timeRemainingText is { } time && (remaining / unit != shownTimeStep || unit != shownTimeUnit))
        {
            // The refresh runs every second; a long march's text changes only once a minute or an hour.
            (shownTimeStep, shownTimeUnit) = (remaining / unit, unit);
            time.Text = Text(arrivalTime) + TimeUtils.GetTimeDurationText(remaining);
        }

        return remaining;
    }

    private static string Text(string key) => LanguageContext.GetScriptLanguageEntry(key, key) ?? key;
}

/// <summary>The speed window's head: the march's title, its stage's progress and the time left.</summary>
public sealed class MarchBoostSpeedHeader : Zorvikar.Engine.Component
{
    public Label? marchTitleText { get; set; }

    public Slider? slider { get; set; }

    public Label? timeRemainingText { get; set; }
}
