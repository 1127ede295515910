using System.Text;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Hud.Views;

/// <summary>A menu's clock: the server time in UTC with seconds, or the device's local hours and minutes.</summary>
public sealed class MenuClockContainer : Component
{
    public const float ServerTimeInterval = 1f;
    public const float LocalTimeInterval = 30f;

    public Label? timerText;
    public Button? button;
    public Image? timerImage;
    public bool serverTime;

    /// <summary>Where the local time comes from.</summary>
    public TimeProvider localTime = TimeProvider.System;

    private readonly StringBuilder sb = new();

    /// <summary>Starts the clock: at once, then every second for the server time and every half minute for the local one.</summary>
    public void Init()
    {
        CancelInvoke(nameof(UpdateTimer));
        InvokeRepeating(nameof(UpdateTimer), UpdateTimer, 0f, serverTime ? ServerTimeInterval : LocalTimeInterval);
    }

    public void UpdateTimer()
    {
        if (serverTime)
        {
            UpdateServerTime();
        }
        else
        {
            UpdateTime();
        }
    }

    public void UpdateServerTime()
    {
        var now = CommonTimeUtils.FromUnixTimeSeconds(TimerManager.GetServerTimeSeconds());
        sb.Clear();
        Append(now.Hour).Append(':');
        Append(now.Minute).Append(':');
        Append(now.Second).Append(" UTC");
        Show();
    }

    public void UpdateTime()
    {
        var now = localTime.GetLocalNow();
        sb.Clear();
        Append(now.Hour).Append(':');
        Append(now.Minute);
        Show();
    }

    protected override void OnEnable() => Init();

    protected override void OnDisable() => CancelInvoke(nameof(UpdateTimer));

    private StringBuilder Append(int value)
    {
        if (value < 10)
        {
            sb.Append('0');
        }

        return sb.Append(TextUtils.ToString(value));
    }

    private void Show()
    {
        if (timerText is not null)
        {
            timerText.Text = sb.ToString();
        }
    }
}
