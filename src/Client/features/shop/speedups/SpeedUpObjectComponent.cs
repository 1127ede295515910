/*
 * Shows one running job: its description and picture, and how far it has come. Init stores the
 * job, then SetDetails fills what stays fixed for it and RefreshDetails fills what changes with
 * time. After that RefreshDetails runs again from SpeedUpPanel's one-second refresh and, while the
 * component is enabled, on each BoostEvent.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Presentation.Timers;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Shop;

/// <summary>The speed-up window's header: what the job is, its picture, the time it has left and its progress.</summary>
public sealed partial class SpeedUpObjectComponent : Component
{
    public Image? speedupIcon;
    public Label? statusText;
    public Label? remainingText;
    public Slider? timerComponent;

    public AssetTrackerSet? assetTrackerSet { get; private set; }

    public IBoost? upgradeable { get; private set; }

    public BoostType type { get; private set; }

    private PlayerEvents? subscribedEvents;

    public void Init(AssetTrackerSet? trackers, IBoost? job)
    {
        assetTrackerSet = trackers;
        upgradeable = job;
        SetDetails();
        RefreshDetails();
    }

    /// <summary>The job's description and picture, once per job.</summary>
    public void SetDetails()
    {
        // Without a job the type falls back to Any, and without a timer the description is a dash.
        type = upgradeable?.GetBoostType() ?? BoostType.Any;
        GameTimer? timer = upgradeable?.GetTimer();
        statusText?.Text = timer == null ? "-" : TimerDescriptions.Instance.GetTimerDetailedDescription(timer);
        if (speedupIcon == null)
        {
            return;
        }

        // Hidden first, so a job that matches no case below doesn't keep the previous job's
        // picture.
        speedupIcon.Enabled = false;
        // Timer and job must both fit: an UpgradeTimer alone doesn't tell research from a
        // structure, so the job's own type decides.
        switch (timer)
        {
            case UpgradeTimer when upgradeable is Research research:
                Show(() => SpriteResourceUtils.LoadResearchSprite(this, research, speedupIcon, assetTrackerSet));
                break;
            case UpgradeTimer when upgradeable is Structure structure:
                Show(() => SpriteResourceUtils.LoadStructureSprite(this, structure, speedupIcon, assetTrackerSet));
                break;
            case TroopTimer troop when upgradeable is ProductionQueue:
                Show(() => SpriteResourceUtils.LoadUnitSprite(this, troop.GetUnit().Subtype, speedupIcon, assetTrackerSet));
                break;
        }
    }

    /// <summary>The time left and the bar's share of the job done.</summary>
    public void RefreshDetails()
    {
        // Without a timer or a current player, the last text and bar stay as they are.
        if (upgradeable?.GetTimer() is not { } timer || Player.GetCurrentPlayer() == null)
        {
            return;
        }

        long remaining = timer.GetTimeRemaining();
        long duration = timer.GetDuration();
        remainingText?.Text = TimeUtils.GetTimeDurationText(remaining);
        if (timerComponent != null)
        {
            timerComponent.MinValue = 0f;
            // The floor of 1 keeps the range from being empty when the duration is 0. With a
            // duration of 600 and 150 remaining, the bar stands at 450 of 600, three quarters
            // full.
            timerComponent.MaxValue = Math.Max(1, duration);
            timerComponent.SetValueWithoutNotify(duration - remaining);
        }
    }

    protected override void OnEnable() => PlayerEvents.HandlePlayerEvents(events =>
    {
        // Kept so that OnDisable removes the handler from the same object it was added to.
        subscribedEvents = events;
        events.BoostEvent += OnBoostEvent;
    });

    protected override void OnDisable()
    {
        subscribedEvents?.BoostEvent -= OnBoostEvent;
        subscribedEvents = null;
        if (speedupIcon != null)
        {
            speedupIcon.Sprite = null;
            speedupIcon.Enabled = false;
        }
    }

    private void Show(Func<AddressableLoadType> load)
    {
        // SetDetails returns early when there is no icon, so it is set here.
        speedupIcon!.Enabled = true;
        load();
    }

    private void OnBoostEvent(object? sender, BoostEventArgs args) => RefreshDetails();
}
