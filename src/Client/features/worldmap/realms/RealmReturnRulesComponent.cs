/*
 * Shows the terms of a return from another realm: a running countdown, the event's name and a text
 * on fleeing, in one of two layouts. Build makes the nodes and stores them in the properties.
 * SetStyle then chooses which containers show and fills the fixed texts, while OnEnable takes the
 * current player and starts UpdateCountdown once a second. The two paths are independent: the
 * countdown depends on the player kept by OnEnable, not on the style, and it stops itself once the
 * return time has passed.
 */
using System.Globalization;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Realms;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using static Zorvikar.Client.Features.WorldMap.Realms.RealmTexts;

namespace Zorvikar.Client.Features.WorldMap.Realms;

/// <summary>The rules of the return window: how long until the invasion sends the city home, and what fleeing costs.</summary>
public sealed class RealmReturnRulesComponent : Component
{
    public const string UntilEventEndsKey = "until_event_ends_text";
    public const string RegionWarEndsKey = "region_war_event_ends_text";
    public const string PrimaryEndsKey = "invasion_of_orlendar_event_ends_text";
    public const string PrimaryCooldownKey = "invasion_of_orlendar_cooldown_warning_text";
    public const string PrimaryFleeingKey = "invasion_of_orlendar_event_fleeing_information_text";
    public const string RegularFleeingKey = "regular_fleeing_information_text";

    /// <summary>The event's name and time left, the primary realm's cooldown, and the combat text.</summary>
    public static readonly Blueprint<RealmReturnRulesComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Realm Return Rules Component", Build);

    public RichLabel? timeRemainingText { get; set; }

    public Label? eventNameText { get; set; }

    public Label? orlendarCooldownText { get; set; }

    public Image? invadeImage { get; set; }

    public SceneObject? timeRemainingContainer { get; set; }

    public SceneObject? remainingTextContainer { get; set; }

    public SceneObject? timeInfoTextContainer { get; set; }

    public SceneObject? orlendarCooldownTextContainer { get; set; }

    public Label? combatInfoText { get; set; }

    public Player? player { get; private set; }

    /// <summary>
    /// Switches between two exclusive layouts: the flag shows the cooldown container and hides the
    /// three time containers, and without it the reverse holds. The event name and combat text are
    /// set in both cases, the cooldown text only in the layout that shows it.
    /// </summary>
    public void SetStyle(bool isOrlendar)
    {
        timeRemainingContainer?.SetActive(!isOrlendar);
        remainingTextContainer?.SetActive(!isOrlendar);
        timeInfoTextContainer?.SetActive(!isOrlendar);
        orlendarCooldownTextContainer?.SetActive(isOrlendar);
        Set(eventNameText, Format(UntilEventEndsKey, Text(isOrlendar ? PrimaryEndsKey : RegionWarEndsKey)));
        if (isOrlendar)
        {
            // Dividing by a float keeps part hours, so 5400 seconds reads "1.5"; the invariant
            // culture keeps the point as decimal sign in every language.
            float hours = RealmUtils.GetOrlendarCooldownDuration() / 3600f;
            Set(orlendarCooldownText, Format(PrimaryCooldownKey, hours.ToString(CultureInfo.InvariantCulture)));
        }

        Set(combatInfoText, Text(isOrlendar ? PrimaryFleeingKey : RegularFleeingKey));
    }

    protected override void OnEnable()
    {
        player = Player.GetCurrentPlayer();
        // Disabling does not cancel the repeat here, so a second enable may find it still running;
        // the check keeps one tick a second instead of two.
        if (!IsInvoking(nameof(UpdateCountdown)))
        {
            InvokeRepeating(nameof(UpdateCountdown), UpdateCountdown, 0f, 1f);
        }
    }

    private void UpdateCountdown()
    {
        // Without a player the end counts as 0, which makes the difference negative: the first
        // tick shows zero time and stops.
        long remaining = (player?.InvasionReturnTime ?? 0) - TimerManager.GetServerTimeSeconds();
        Set(timeRemainingText, TimeUtils.GetTimeDurationTextLargeNumbers(Math.Max(remaining, 0)));
        // Checked after the text is set, so the last tick leaves a zero duration on screen. At
        // exactly 0 the repeat goes on for one more tick, and at -1 it ends.
        if (remaining < 0)
        {
            CancelInvoke(nameof(UpdateCountdown));
        }
    }

    private static RealmReturnRulesComponent Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = WindowParts.PaddedColumn(root, 0f, 6f);
        RealmReturnRulesComponent made = root.AddComponent<RealmReturnRulesComponent>();
        RectTransform time = WindowParts.Row("Time Remaining Container", rect, 8f, TextAnchor.MiddleLeft);
        made.timeRemainingContainer = time.SceneObject;
        made.invadeImage = RealmParts.Block("Invade Image", time, 32f, 32f, new Color(0.85f, 0.2f, 0.2f, 1f));
        made.timeRemainingText = RealmParts.Rich("Time Remaining", time);
        Label eventName = RealmParts.Body("Event Name", rect);
        made.eventNameText = eventName;
        // The name label's own node serves as the container, so hiding the container hides the
        // name too.
        made.remainingTextContainer = eventName.SceneObject;
        Label info = RealmParts.Body("Time Info", rect);
        info.Text = Text("return_time_info_text");
        made.timeInfoTextContainer = info.SceneObject;
        made.orlendarCooldownText = RealmParts.Body("Cooldown", rect);
        made.orlendarCooldownTextContainer = made.orlendarCooldownText.SceneObject;
        // Hidden from the start, so that before SetStyle the row matches the layout without the
        // cooldown.
        made.orlendarCooldownTextContainer.SetActive(false);
        made.combatInfoText = RealmParts.Body("Combat Info", rect);
        return made;
    }
}
