using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Contracts.Shared;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Widgets.PlayerWidgets;

/// <summary>The time left on the home city's shield, or "offline" without one; it opens the popup that adds shield time.</summary>
public partial class HudShieldButton : Component
{
    public const string noShieldText = "shield_button_none_applied";
    public const string offlineText = "offline_text";
    private const string UpdateShieldTimerCall = "UpdateShieldTimer";

    public Button? button;
    public Label? timerText;
    public Color HasShieldColor = new(0.45f, 0.8f, 1f);
    public Color NoShieldColor = new(0.62f, 0.66f, 0.74f);
    public Image? shieldIcon;
    public City? playerCity;

    private bool started;

    public void Init()
    {
        started = true;
        button?.OnClick.AddListener(OnShieldClick);
        StartShieldTimer();
        PlayerEvents.HandlePlayerEvents(events => events.CityBuffEvent += OnCityBuffEvent);
    }

    public void GetCity()
    {
        if (Player.GetCurrentPlayer() is { } player)
        {
            playerCity = player.GetHomeCity();
        }
    }

    /// <summary>Counts the shield down; once it is gone the widget says so and stops its once-a-second update.</summary>
    public void UpdateShieldTimer()
    {
        if (playerCity is not { } city)
        {
            return;
        }

        if (city.HasShield())
        {
            if (timerText != null)
            {
                timerText.Text = TimeUtils.GetTimeRemainingShort(city.ShieldExpireTime - TimerManager.GetServerTimeSeconds());
            }

            SetColor(HasShieldColor);
            return;
        }

        SetColor(NoShieldColor);
        if (timerText != null)
        {
            timerText.Text = LanguageContext.GetScriptText(offlineText, offlineText) ?? offlineText;
        }

        CancelInvoke(UpdateShieldTimerCall);
    }

    public void OnShieldClick()
    {
        LogUtils.Log("Open Shield Window");
        if (WindowFactory.Instance?.GetAddShieldTimePopup() is { } window)
        {
            (window.GetContentPanel() as IReadiedContent)?.Init();
            ActivityManager.NewActivity(window, true);
        }

        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonPrimary();
    }

    // Timed calls run only on an enabled component, so the countdown starts with the first frame rather than at creation.
    protected override void Start() => Init();

    // The HUD is switched off and on again as views change, and a switched-off widget's timed call ends with it: the
    // countdown starts again from the city as it is then.
    protected override void OnEnable()
    {
        if (started)
        {
            StartShieldTimer();
        }
    }

    protected override void OnDestroy() => PlayerEvents.HandlePlayerEvents(events => events.CityBuffEvent -= OnCityBuffEvent);

    // The home city is read again each time: the one loaded with the player's state, or placed since, is the one whose
    // shield counts.
    private void StartShieldTimer()
    {
        GetCity();
        CancelInvoke(UpdateShieldTimerCall);
        UpdateShieldTimer();
        // A shield may be raised while the widget is switched off, where no timed call can be made.
        if (IsActiveAndEnabled && playerCity is { } city && city.HasShield())
        {
            InvokeRepeating(UpdateShieldTimerCall, UpdateShieldTimer, 1f, 1f);
        }
    }

    private void OnCityBuffEvent(object? sender, CityBuffEventArgs args)
    {
        if (!IsDestroyed && args.buffType == CityBuffType.Shield)
        {
            StartShieldTimer();
        }
    }

    private void SetColor(Color color)
    {
        Color opaque = color with { A = 1f };
        if (shieldIcon != null)
        {
            shieldIcon.Color = opaque;
        }

        if (timerText != null)
        {
            timerText.Color = opaque;
        }
    }
}
