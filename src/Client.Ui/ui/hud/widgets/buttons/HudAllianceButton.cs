/*
 * Routes a click to one of three alliance windows and keeps the gift badge in step with alliance
 * events. The static methods choose and prepare a window from the current player's state, so other
 * screens can open it without a button instance. While enabled, the button listens to player
 * events and recounts the badge from the player rather than from the event. The message of the day
 * is tracked by its change time in the preferences, which both the check at start and the setting
 * event write.
 */
using System.Globalization;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Alliance;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Runtime;

namespace Zorvikar.Client.Ui.Hud.Widgets.Buttons;

/// <summary>
/// Opens the alliance window that suits the player; its badge counts the alliance gift caches to claim, and it notices
/// once per change that the alliance's message of the day was edited.
/// </summary>
public class HudAllianceButton : HudButton
{
    public const string AllianceJoinObjective = "objective_alliance_join";

    public static readonly Blueprint<HudAllianceButton> Blueprint = HudButtonBlueprints.Create<HudAllianceButton>("Alliance Button", "Alliance");

    public HudAllianceHelpButton? allianceHelpButton;
    public string motdPlayerPrefKey = "alliance_motd";
    private PlayerEvents? subscribedEvents;
    private ShowActivityDelegate? motdStep;

    /// <summary>
    /// The shared game prefix goes in front of the name, and reads and writes both go through this
    /// property so that they meet on the same entry.
    /// </summary>
    private string MotdKey => PlayerPrefsUtils.GameKeyPrefix + motdPlayerPrefKey;

    /// <summary>
    /// The own alliance, else the recommended alliances once the player has been asked to join one, else the join
    /// prompt; without <paramref name="offerJoinPrompt"/> (the city's alliance hall) a player with none sees the
    /// recommended alliances straight away.
    /// </summary>
    public static void OpenAllianceWindow(bool offerJoinPrompt = true)
    {
        if (Player.GetCurrentPlayer() is not { } player || WindowFactory.Instance is not { } factory)
        {
            return;
        }

        // A member gets the own alliance's window. For a player in none, the join objective
        // decides: at level 0, or with no such objective, the join prompt opens; at level 1 or
        // more the recommended alliances do. Passing false for offerJoinPrompt skips the objective
        // check.
        WindowResult<ZorvikContentPanel>? chosen;
        if (player.HasAlliance())
        {
            chosen = factory.GetHasAllianceWindow();
            (chosen?.contentPanel as IAllianceInformationContent)?.ShowAllianceInformation();
        }
        else if (!offerJoinPrompt || player.GetObjective(AllianceJoinObjective) is { Level: > 0 })
        {
            if (!offerJoinPrompt)
            {
                LogUtils.Log("Open No Alliance Panel");
            }

            chosen = factory.GetNoAllianceWindow();
            (chosen?.contentPanel as IRecommendedAlliancesContent)?.ShowRecommendedPanel();
        }
        else
        {
            chosen = factory.GetAllianceJoinPromptPanel();
            (chosen?.contentPanel as IAllianceJoinPromptContent)?.Init(false);
        }

        // The content was prepared above, before the window is shown. If the factory gave no
        // window nothing opens, but the click sound below is still requested.
        if (chosen is { } result)
        {
            ActivityManager.NewActivity(result.window, true);
        }

        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonPrimary();
    }

    /// <summary>
    /// The player's own alliance on its information page, or the recommended alliances for a player in none, as a
    /// new activity or over the current one; nothing without a current player.
    /// </summary>
    public static void ShowOwnOrRecommendedAlliance(bool doAnimation, bool newActivity = true)
    {
        if (Player.GetCurrentPlayer() is not { } player || WindowFactory.Instance is not { } windows)
        {
            return;
        }

        if (player.HasAlliance())
        {
            // The window is shown only if its content has the expected interface, whereas
            // OpenAllianceWindow opens it even when that cast fails.
            if (windows.GetHasAllianceWindow() is { contentPanel: IAllianceInformationContent panel } window)
            {
                panel.ShowAllianceInformation();
                Present(window.window, doAnimation, newActivity);
            }
        }
        else if (windows.GetNoAllianceWindow() is { contentPanel: IRecommendedAlliancesContent recommended } window)
        {
            recommended.ShowRecommendedPanel();
            Present(window.window, doAnimation, newActivity);
        }
    }

    /// <summary>
    /// Both branches of ShowOwnOrRecommendedAlliance end here, after their content has been
    /// prepared; the flag picks between starting an activity and showing a window over the current
    /// one.
    /// </summary>
    private static void Present(IPanel? window, bool doAnimation, bool newActivity)
    {
        if (newActivity)
        {
            ActivityManager.NewActivity(window, doAnimation);
        }
        else
        {
            ActivityManager.Show(window, PanelType.Window, doAnimation);
        }
    }

    /// <summary>
    /// Reads the count afresh from the player, so it can be called after any change. With no player
    /// or no alliance the count is 0, which clears what an earlier alliance left on the badge.
    /// </summary>
    public void UpdateNotification()
    {
        Player? player = Player.GetCurrentPlayer();
        SetNotificationCount(player != null && player.HasAlliance() ? player.GetClaimableCaches() : 0, true);
    }

    /// <summary>Queues the message-of-the-day step when the alliance's message changed since the player last saw it.</summary>
    public void HandleMessageOfTheDayPopup()
    {
        if (Player.GetCurrentPlayer() is not { } player || !player.HasAlliance() || player.NetworkAlliance is not { } alliance
            || string.IsNullOrEmpty(alliance.MessageOfTheDay))
        {
            return;
        }

        // The change time stands for the message, so an edit counts as new even if the text ends
        // up the same. The invariant culture keeps the stored string comparable when the device's
        // language changes.
        string changed = alliance.MessageOfTheDayChangedTime.ToString(CultureInfo.InvariantCulture);
        if (Preferences.HasKey(MotdKey) && Preferences.GetString(MotdKey) == changed)
        {
            return;
        }

        // Stored before the step is queued, so a second call for the same change stops at the
        // check above instead of queuing again.
        Preferences.SetString(MotdKey, changed);
        Preferences.Save();
        ActivityQueue.ShowActivityQueued(motdStep ??= () =>
        {
            ShowMOTDPopup(alliance);
            return true;
        });
    }

    /// <summary>The player's own edit of the message is not news to them.</summary>
    public void OnSettingChanged(AllianceSettingEventArgs args)
    {
        if (args.Setting == AllianceSetting.Motd && args.Alliance is { } alliance)
        {
            // Storing the new change time makes the next HandleMessageOfTheDayPopup find equal
            // strings and return without queuing.
            Preferences.SetString(MotdKey, alliance.MessageOfTheDayChangedTime.ToString(CultureInfo.InvariantCulture));
            Preferences.Save();
        }
    }

    /// <summary>The message-of-the-day popup has no content yet.</summary>
    public void ShowMOTDPopup(Alliance alliance)
    {
    }

    public void OnAllianceClick()
    {
        if (Player.GetCurrentPlayer() != null)
        {
            OpenAllianceWindow();
        }
    }

    protected override void Start()
    {
        HandleMessageOfTheDayPopup();
        SetOnClick(OnAllianceClick);
    }

    protected override void OnEnable()
    {
        PlayerEvents.HandlePlayerEvents(events =>
        {
            // Kept so that OnDisable detaches from the very object the handlers were added to,
            // even if the current player's events have since been replaced.
            subscribedEvents = events;
            events.AllianceEvent += OnAllianceEvent;
            events.RallyEvent += OnRallyEvent;
        });
        // Changes that came while the button was disabled raised no handler here, so the badge is
        // recounted on enabling.
        UpdateNotification();
    }

    protected override void OnDisable()
    {
        if (subscribedEvents != null)
        {
            subscribedEvents.AllianceEvent -= OnAllianceEvent;
            subscribedEvents.RallyEvent -= OnRallyEvent;
            subscribedEvents = null;
        }
    }

    private void OnAllianceEvent(object? sender, AllianceEventArgs? args)
    {
        if (IsDestroyed || args == null)
        {
            return;
        }

        // An event without an alliance leaves nothing to claim, so the badge goes to 0 whatever
        // the event type, and the switch below can rely on an alliance being present.
        if (args.Alliance == null)
        {
            SetNotificationCount(0, true);
            return;
        }

        switch (args.EventType)
        {
            case AllianceEventType.Join or AllianceEventType.Leave or AllianceEventType.Kicked or AllianceEventType.CacheClaim
                or AllianceEventType.ClaimCaches or AllianceEventType.CacheDismissed or AllianceEventType.ClaimCacheResponse
                or AllianceEventType.CacheReceived or AllianceEventType.Create:
                UpdateNotification();
                break;
            // The type test is part of the case: a setting event carrying other arguments matches
            // no case and is ignored.
            case AllianceEventType.SettingChanged when args is AllianceSettingEventArgs setting:
                OnSettingChanged(setting);
                break;
            case AllianceEventType.AllianceItem when args is AllianceItemEventArgs { ItemEventType: AllianceItemEventType.Added }:
                LogUtils.Log("Open New Alliance Quest Window");
                break;
        }
    }

    /// <summary>
    /// Changes nothing on the button; it only logs a rally that starts without its data.
    /// </summary>
    private void OnRallyEvent(object? sender, RallyEventArgs args)
    {
        if (!IsDestroyed && args.eventType == RallyEventType.Started && args.rally == null)
        {
            LogUtils.LogWarning("Rally is null when starting.");
        }
    }
}
