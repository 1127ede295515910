using System.Globalization;
using System.Numerics;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>
/// A modal message box on the current scene's critical layer: a title, a message and a row of buttons over
/// a backdrop that blocks everything beneath. A countdown box fills its message format with the time left,
/// once a second; a performance countdown cannot be closed until the count reaches zero.
/// </summary>
public class NotificationWindow : AbstractNotificationBox
{
    private readonly List<Button> buttons = [];
    private string? countdownFormat;
    private string? countdownEndMessage;
    private double secondsRemaining;
    private int shownSeconds = -1;
    private bool lockedUntilZero;

    public Label? TitleText { get; private set; }

    public Label? MessageText { get; private set; }

    public IReadOnlyList<Button> Buttons => buttons;

    public NotificationBoxStyle Style { get; private set; }

    /// <summary>Whether the player may close the box by hand (a performance countdown refuses until it ends).</summary>
    public bool CanClose => !lockedUntilZero;

    public static NotificationWindow? ShowCritical(string title, string message, NotificationBoxStyle style, params NotificationBoxResult[] results) =>
        ShowCritical(title, message, style, results.Select(NotificationBoxButtonStyle.For).ToArray());

    /// <summary>Shows the box as a critical popup; null, with an error logged, when the scene has no critical layer to hold it.</summary>
    public static NotificationWindow? ShowCritical(string title, string message, NotificationBoxStyle style, params NotificationBoxButtonStyle[] buttonStyles)
    {
        Transform? layer = CoreCanvasScene.Get()?.GetCriticalTransform();
        if (layer == null)
        {
            LogUtils.LogError("Unable to show a critical window, the scene has no critical layer: " + title);
            return null;
        }

        RectTransform root = WindowParts.BlockingRoot("Critical Window", layer);
        NotificationWindow window = root.SceneObject.AddComponent<NotificationWindow>();
        window.Build(root, title, message, style, buttonStyles);
        root.SetAsLastSibling();
        ActivityManager.GetActivityManager().SetCurrentActivity(window);
        return window;
    }

    /// <summary>A box whose message is the format filled with the time left, counting down once a second; its style is Attention.</summary>
    public static NotificationWindow? ShowCriticalCountdown(string title, string messageFormat, int secondsRemaining, NotificationBoxStyle style,
        params NotificationBoxButtonStyle[] buttonStyles)
    {
        NotificationWindow? window = ShowCritical(title, string.Empty, NotificationBoxStyle.Attention, buttonStyles);
        window?.StartCountdown(messageFormat, null, secondsRemaining, false);
        return window;
    }

    /// <summary>
    /// A countdown box without a close by hand whose buttons stay disabled until the count reaches zero; then
    /// the message becomes <paramref name="messageDefault"/> and the buttons are enabled.
    /// </summary>
    public static NotificationWindow? ShowPerformanceCountdown(string title, string messageFormat, string messageDefault, int secondsRemaining,
        NotificationBoxStyle style, params NotificationBoxButtonStyle[] buttonStyles)
    {
        NotificationWindow? window = ShowCritical(title, string.Empty, NotificationBoxStyle.Attention, buttonStyles);
        window?.StartCountdown(messageFormat, messageDefault, secondsRemaining, true);
        return window;
    }

    /// <summary>The time left as the countdowns show it: hours, minutes and seconds.</summary>
    public static string FormatDuration(int seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Max(0, seconds));
        return ((int)span.TotalHours).ToString("00", CultureInfo.InvariantCulture) + ":" + span.ToString(@"mm\:ss", CultureInfo.InvariantCulture);
    }

    /// <summary>The button of that result, as a player would press it; false when there is none or it is disabled.</summary>
    public bool Press(NotificationBoxResult result)
    {
        Button? button = buttons.Find(b => b.SceneObject.Name == "Button " + result);
        if (button == null || !button.Interactable)
        {
            return false;
        }

        button.Press();
        return true;
    }

    protected override void Update()
    {
        if (countdownFormat == null || IsClosed)
        {
            return;
        }

        secondsRemaining -= Time.UnscaledDeltaTime;
        RefreshCountdown();
    }

    private void Build(RectTransform root, string title, string message, NotificationBoxStyle style, IReadOnlyList<NotificationBoxButtonStyle> buttonStyles)
    {
        Style = style;
        RectTransform panel = WindowParts.Panel(root, new Vector2(1100f, 560f), style);
        TitleText = WindowParts.Text("Title", panel, title, 44f, TextAnchor.MiddleCenter);
        TitleText.RectTransform.Place(new Vector2(0f, 1f), Vector2.One, new Vector2(40f, -120f), new Vector2(-40f, -30f));
        MessageText = WindowParts.Text("Message", panel, message, 32f, TextAnchor.MiddleCenter);
        MessageText.RectTransform.Place(Vector2.Zero, Vector2.One, new Vector2(60f, 120f), new Vector2(-60f, -130f));
        buttons.AddRange(WindowParts.Buttons(panel, buttonStyles, OnButton));
    }

    private void OnButton(NotificationBoxResult result)
    {
        if (!IsClosed)
        {
            EndActivity();
            Close(result);
            Destroy(SceneObject);
        }
    }

    private void EndActivity()
    {
        ActivityManager activities = ActivityManager.GetActivityManager();
        if (ReferenceEquals(activities.CurrentActivity, this))
        {
            activities.EndLastActivity();
        }
    }

    private void StartCountdown(string format, string? endMessage, int seconds, bool lockButtons)
    {
        countdownFormat = format;
        countdownEndMessage = endMessage;
        secondsRemaining = Math.Max(0, seconds);
        lockedUntilZero = lockButtons;
        foreach (Button button in buttons)
        {
            button.Interactable = !lockButtons;
        }

        RefreshCountdown();
    }

    private void RefreshCountdown()
    {
        int whole = (int)Math.Ceiling(Math.Max(0, secondsRemaining));
        if (whole == shownSeconds)
        {
            return;
        }

        shownSeconds = whole;
        if (whole == 0 && countdownEndMessage != null)
        {
            MessageText!.Text = countdownEndMessage;
        }
        else if (MessageText != null)
        {
            MessageText.Text = FillFormat(countdownFormat!, FormatDuration(whole));
        }

        if (whole == 0 && lockedUntilZero)
        {
            lockedUntilZero = false;
            foreach (Button button in buttons)
            {
                button.Interactable = true;
            }
        }
    }

    private static string FillFormat(string format, string duration) =>
        format.Contains("{0}", StringComparison.Ordinal) ? format.Replace("{0}", duration, StringComparison.Ordinal) : format + " " + duration;
}
