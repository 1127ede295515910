using System.Globalization;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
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
    public const float Width = 1100f;

    /// <summary>The box's frame as it is built, inactive: a title, a message and an empty row that the box's buttons go in.</summary>
    public static readonly Blueprint<NotificationWindow> WindowBlueprint = Blueprint.Create("Critical Window", BuildFrame);

    private readonly List<Button> buttons = [];
    private RectTransform? panel;
    private Image? stripe;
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

        NotificationWindow window = WindowBlueprint.Instantiate(layer.SceneObject);
        window.Fill(title, message, style, buttonStyles);
        window.SceneObject.SetActive(true);
        window.Transform.SetAsLastSibling();
        CriticalBoxPanel.Start(window);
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

    private static NotificationWindow BuildFrame(SceneObject root)
    {
        NotificationWindow window = root.AddComponent<NotificationWindow>();
        window.panel = WindowParts.Panel(WindowParts.Backdrop(root), Width, NotificationBoxStyle.None, out window.stripe);
        window.TitleText = WindowParts.Title(window.panel, string.Empty);
        window.MessageText = WindowParts.Message(window.panel, string.Empty, TextAnchor.MiddleCenter, minHeight: WindowParts.MessageMinHeight);
        return window;
    }

    private void Fill(string title, string message, NotificationBoxStyle style, IReadOnlyList<NotificationBoxButtonStyle> buttonStyles)
    {
        Style = style;
        stripe!.Color = UiTheme.Default.Palette.StyleColor(style);
        TitleText!.Text = title;
        MessageText!.Text = message;
        buttons.AddRange(WindowParts.Buttons(panel!, buttonStyles, OnButton));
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
        CriticalBoxPanel.End(this);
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
