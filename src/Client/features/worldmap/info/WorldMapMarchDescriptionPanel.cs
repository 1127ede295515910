/*
 * Shows the stage of a march with a running countdown. SetSelection is the central step: it picks
 * the texts for the stage and restarts the refresh routine, and both OnEnable and OnMarchEvent go
 * back through it with the stored march. The routine rewrites only the duration, so a new status
 * text or spinner state needs an event or another selection. OnDisable stops the routine and drops
 * the event subscription, and OnEnable brings both back.
 */
using System.Collections;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.WorldMap.Info;

/// <summary>Where a march is in its stages and how long the stage lasts, counted down every half second while the stage is timed.</summary>
public sealed class WorldMapMarchDescriptionPanel : Component
{
    public const float RefreshSeconds = 0.5f;
    public const string Unending = "\u221e";
    public const string ArrivalKey = "march_arrival_time";
    public const string GatheringKey = "march_gathering_text";
    public const string CapturingKey = "march_capturing_text";
    public const string ProcessingKey = "march_processing_text";

    public static readonly Blueprint<WorldMapMarchDescriptionPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("March Description", Build);

    /// <summary>
    /// Handle of the running countdown, null when none runs. It is stopped before another starts,
    /// so that a single routine writes durationText.
    /// </summary>
    private Routine? refresh;
    private PlayerEvents? events;

    public Label? statusText { get; private set; }

    public Label? durationText { get; private set; }

    public SceneObject? spinner { get; private set; }

    public March? march { get; private set; }

    /// <summary>
    /// An id counts only together with its owner: equal ids under different owners are different
    /// marches, while two separate objects with the same id and owner are the same one.
    /// </summary>
    public static bool IsSameMarch(March shown, March other) =>
        ReferenceEquals(shown, other) || (shown.Id == other.Id && shown.GetOwnerUid() == other.GetOwnerUid());

    /// <summary>A stage's time left in the countdown form, "∞" under a second.</summary>
    public static string Countdown(long seconds) => seconds < 1 ? Unending : TimeUtils.GetTimeRemaining(seconds);

    public void SetSelection(March shown)
    {
        march = shown;
        // The old countdown has to stop first, since the plain processing stage starts none and
        // would otherwise have its duration text overwritten.
        StopRoutine(refresh);
        refresh = null;
        long left = shown.GetStageTimeRemaining();
        switch (shown.Stage)
        {
            case MarchStage.Marching or MarchStage.Returning:
                Show(false, ArrivalKey, Countdown(left));
                Refresh();
                break;
            case MarchStage.Interacting when shown.Intent == MarchIntent.Gather:
                Show(true, GatheringKey, left > 0 ? TimeUtils.GetTimeDurationText(left) : Unending);
                Refresh();
                break;
            case MarchStage.Interacting when shown.Intent == MarchIntent.Contest:
                Show(true, CapturingKey, left > 0 ? TimeUtils.GetTimeRemaining(left) : Unending);
                Refresh();
                break;
            // This general case has to stay below the two with an intent, which it would otherwise
            // swallow. The null duration hides the label, and no countdown is started.
            case MarchStage.Interacting:
                Show(true, ProcessingKey, null);
                break;
        }
    }

    protected override void OnEnable()
    {
        events = PlayerEvents.Get();
        if (events != null)
        {
            // Removing a handler that is not there does nothing, so taking it off first ensures it
            // is attached only once.
            events.MarchDelegate -= OnMarchEvent;
            events.MarchDelegate += OnMarchEvent;
        }

        // The selection is often set while the info window is still hidden, and the window may be hidden and shown
        // again while the march goes on: the countdown starts whenever the panel shows, not only when it is set.
        if (march != null)
        {
            SetSelection(march);
        }
    }

    protected override void OnDisable()
    {
        StopRoutine(refresh);
        refresh = null;
        if (events != null)
        {
            // The handler is removed from the instance it was added to, which the field has kept
            // since OnEnable.
            events.MarchDelegate -= OnMarchEvent;
            events = null;
        }
    }

    private void Refresh()
    {
        // While the panel is hidden no routine is started; OnEnable selects the march again and
        // starts it then.
        if (SceneObject.ActiveInHierarchy)
        {
            refresh = StartRoutine(UpdateMarchState());
        }
    }

    private IEnumerator UpdateMarchState()
    {
        // The loop has no end of its own and runs until StopRoutine is called. It waits first
        // because SetSelection has just written the duration.
        while (true)
        {
            yield return new WaitForSeconds(RefreshSeconds);
            // The march is read afresh on each pass, so a changed stage or remaining time counts
            // from the next tick.
            if (march is { Stage: MarchStage.Marching or MarchStage.Interacting or MarchStage.Returning } && durationText != null)
            {
                durationText.Text = Countdown(march.GetStageTimeRemaining());
            }
        }
    }

    private void OnMarchEvent(object? sender, MarchEventArgs args)
    {
        // The "or" parts belong to the one pattern after "is", so the march check applies to all
        // four event types.
        if (march != null && IsSameMarch(march, args.march) && args.eventType is MarchEventArgs.MarchEventType.MarchArrival
                or MarchEventArgs.MarchEventType.MarchComplete or MarchEventArgs.MarchEventType.MarchReturning or MarchEventArgs.MarchEventType.MarchBoosted)
        {
            // The stored march is selected again, not the one from the event, so the new stage is
            // read from the object the panel already holds.
            SetSelection(march);
        }
    }

    private void Show(bool spinning, string statusKey, string? duration)
    {
        spinner?.SetActive(spinning);
        statusText!.Text = InfoParts.Text(statusKey);
        durationText!.SceneObject.SetActive(duration != null);
        // The text is emptied along with hiding the label, so no old time is left in it.
        durationText.Text = duration ?? string.Empty;
    }

    private static WorldMapMarchDescriptionPanel Build(SceneObject root)
    {
        RectTransform rect = InfoParts.Column(root);
        WorldMapMarchDescriptionPanel panel = root.AddComponent<WorldMapMarchDescriptionPanel>();
        RectTransform row = WindowParts.Row("Status Row", rect, 8f, TextAnchor.MiddleLeft);
        panel.spinner = InfoParts.Icon(row, "Spinner", UiTheme.Default.Palette.Accent).SceneObject;
        panel.statusText = InfoParts.Line(row, "Status");
        panel.durationText = InfoParts.Line(rect, "Duration");
        return panel;
    }
}
