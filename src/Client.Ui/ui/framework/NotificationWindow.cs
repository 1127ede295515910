using System.Globalization;
using System.Numerics;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework.Transitions;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets.Sprites;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Tweening;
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

    public const float HeaderIconSide = 48f;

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
    private NotificationBoxPanel? stackPanel;
    private NotificationBoxResult result = NotificationBoxResult.Close;

    public Label? TitleText { get; private set; }

    /// <summary>The mark beside the title, the style's own pictogram in its colour; a box of style None shows none.</summary>
    public Image? HeaderIcon { get; private set; }

    public Label? MessageText { get; private set; }

    public IReadOnlyList<Button> Buttons => buttons;

    /// <summary>The corner button that closes the box with Close; a performance countdown has none.</summary>
    public Button? CloseButton { get; private set; }

    public NotificationBoxStyle Style { get; private set; }

    /// <summary>Whether the player may close the box by hand (a performance countdown refuses until it ends).</summary>
    public bool CanClose => !lockedUntilZero;

    public static NotificationWindow? Show(string title, string message) => Show(title, message, NotificationBoxStyle.None, NotificationBoxResult.Ok);

    public static NotificationWindow? Show(string title, string message, NotificationBoxStyle style) => Show(title, message, style, NotificationBoxResult.Ok);

    public static NotificationWindow? Show(string title, string message, NotificationBoxStyle style, params NotificationBoxResult[] results) =>
        Show(title, message, style, results.Select(NotificationBoxButtonStyle.For).ToArray());

    /// <summary>
    /// Shows the box as a popup on top of the current windows, on the window layer; on the critical layer while a
    /// tutorial runs over no ordinary window. Null, with an error logged, when there is no scene to hold it.
    /// </summary>
    public static NotificationWindow? Show(string title, string message, NotificationBoxStyle style, params NotificationBoxButtonStyle[] buttonStyles)
    {
        CoreCanvasScene? scene = HolderScene();
        if (scene == null)
        {
            LogUtils.LogError("Scene is not set.");
            return null;
        }

        Transform? layer = ShowWindowOnCriticalLayer() ? scene.GetCriticalTransform() : scene.GetWindowTransform();
        if (layer == null)
        {
            LogUtils.LogError("Unable to show a message box, the scene has no layer to hold it: " + title);
            return null;
        }

        if (ResourcesBlueprint() is not { } blueprint)
        {
            return null;
        }

        NotificationWindow window = blueprint.Instantiate(layer.SceneObject);
        window.Fill(title, message, style, buttonStyles);
        window.SceneObject.SetActive(true);
        window.Transform.SetAsLastSibling();
        ShowWindow(window, NotificationBoxDisplayType.PopupWindow);
        return window;
    }

    // A filled box on top of the critical layer, not yet on the window stack.
    private static NotificationWindow? OnCriticalLayer(string title, string message, NotificationBoxStyle style, NotificationBoxButtonStyle[] buttonStyles)
    {
        Transform? layer = HolderScene()?.GetCriticalTransform();
        if (layer == null)
        {
            LogUtils.LogError("Unable to show a critical window, the scene has no critical layer: " + title);
            return null;
        }

        if (ResourcesBlueprint() is not { } blueprint)
        {
            return null;
        }

        NotificationWindow window = blueprint.Instantiate(layer.SceneObject);
        window.Fill(title, message, style, buttonStyles);
        window.SceneObject.SetActive(true);
        window.Transform.SetAsLastSibling();
        return window;
    }

    private static Blueprint<NotificationWindow>? ResourcesBlueprint()
    {
        if (NotificationBoxResources.Current?.notificationBlueprint is not { } blueprint)
        {
            LogUtils.LogError("Notification Panel Blueprint does not exist");
            return null;
        }

        return blueprint;
    }

    /// <summary>
    /// Puts a box that stands on its layer into the window stack: a popup over the current windows, sliding in from
    /// below (every Show form); a new activity of its own; or a window over the current ones.
    /// </summary>
    public static void ShowWindow(NotificationWindow box, NotificationBoxDisplayType displayType)
    {
        box.Transform.LocalPosition = Vector3.Zero;
        box.Transform.LocalScale = Vector3.One;
        box.stackPanel = new NotificationBoxPanel(box);
        switch (displayType)
        {
            case NotificationBoxDisplayType.ReplaceWindow:
                ActivityManager.NewActivity(box.stackPanel, false);
                break;
            case NotificationBoxDisplayType.Window:
                ActivityManager.Show(box.stackPanel, true);
                break;
            default:
                ActivityManager.Show(box.stackPanel, PanelType.Popup, true);
                break;
        }
    }

    /// <summary>Slides the box's panel up from below the screen, as windows slide in; the backdrop blocks at once.</summary>
    internal void SlideIn()
    {
        if (panel is null)
        {
            return;
        }

        // The panel's height comes from its content, laid out at the end of the frame; it is needed now.
        Canvas.ForceUpdateCanvases();
        Vector3 rest = panel.LocalPosition;
        panel.LocalPosition = rest with { Y = TransitionScreen.HiddenBelow(panel) };
        panel.MoveY(rest.Y, ZorvikWindowTransitions.AnimateInDuration, Ease.OutQuart);
    }

    // While a transition screen covers the scene, boxes go on the transition scene's layers so that they show above it.
    private static CoreCanvasScene? HolderScene() =>
        Zorvikar.Client.Core.GameClient.GetManager()?.GetSceneManager().GetTransitionScene() as CoreCanvasScene ?? CoreCanvasScene.Get();

    // During a tutorial a box must stay above the tutorial's overlay, unless an ordinary window is open beneath it.
    private static bool ShowWindowOnCriticalLayer()
    {
        if (CurrentTutorial.Get()?.IsTutorialActive() != true)
        {
            return false;
        }

        IPanel? top = ActivityManager.HasActivityManager() ? ActivityManager.GetCurrentActivity()?.GetCurrentPanel() : null;
        return top is not Window window || window.GetPreferredLayer() == SceneCanvasGroupLayer.Critical;
    }

    public static NotificationWindow? ShowCritical(string title, string message) =>
        ShowCritical(title, message, NotificationBoxStyle.Error, NotificationBoxResult.Ok);

    public static NotificationWindow? ShowCritical(string title, string message, NotificationBoxStyle style) =>
        ShowCritical(title, message, style, NotificationBoxResult.Ok);

    public static NotificationWindow? ShowCritical(string title, string message, NotificationBoxStyle style, params NotificationBoxResult[] results) =>
        ShowCritical(title, message, style, results.Select(NotificationBoxButtonStyle.For).ToArray());

    /// <summary>Shows the box as a critical popup; null, with an error logged, when the scene has no critical layer to hold it.</summary>
    public static NotificationWindow? ShowCritical(string title, string message, NotificationBoxStyle style, params NotificationBoxButtonStyle[] buttonStyles)
    {
        NotificationWindow? window = OnCriticalLayer(title, message, style, buttonStyles);
        if (window != null)
        {
            CriticalBoxPanel.Start(window);
        }

        return window;
    }

    /// <summary>
    /// Shows the box on the critical layer as a popup over the current windows, which stay open beneath it: for a box
    /// over windows that themselves stand on the critical layer. Null, with an error logged, when there is no such layer.
    /// </summary>
    public static NotificationWindow? ShowCriticalPopup(string title, string message, NotificationBoxStyle style, params NotificationBoxResult[] results)
    {
        NotificationWindow? window = OnCriticalLayer(title, message, style, results.Select(NotificationBoxButtonStyle.For).ToArray());
        if (window != null)
        {
            ShowWindow(window, NotificationBoxDisplayType.PopupWindow);
        }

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
        if (window is not null)
        {
            window.DestroyCloseButton();
            window.StartCountdown(messageFormat, messageDefault, secondsRemaining, true);
        }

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

        // A decoration on the panel's top left corner, outside the column's layout.
        Image icon = UiObjects.Create<Image>("Header Icon", window.panel,
            image => image.RectTransform.Centre(new Vector2(0f, 1f), new Vector2(HeaderIconSide, HeaderIconSide), new Vector2(HeaderIconSide / 2f + 24f, -HeaderIconSide / 2f - 24f)));
        icon.RaycastTarget = false;
        icon.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        window.HeaderIcon = icon;
        window.MessageText = WindowParts.Message(window.panel, string.Empty, TextAnchor.MiddleCenter, minHeight: WindowParts.MessageMinHeight);

        // A decoration on the panel's corner, outside the column's layout.
        Button close = WindowParts.Button(window.panel, "X", ButtonSkinType.SecondarySquare, ButtonScaleType.Small, "Close Button");
        close.SceneObject.GetComponent<LayoutElement>()!.IgnoreLayout = true;
        ((RectTransform)close.Transform).Centre(Vector2.One, UiTheme.SmallSquareSize, new Vector2(-UiTheme.SmallSquareSize.X / 2f - 8f, -UiTheme.SmallSquareSize.Y / 2f - 8f));
        close.OnClick.AddListener(() => window.OnButton(NotificationBoxResult.Close));
        window.CloseButton = close;
        return window;
    }

    private void Fill(string title, string message, NotificationBoxStyle style, IReadOnlyList<NotificationBoxButtonStyle> buttonStyles)
    {
        SetTitle(title);
        SetMessage(message);
        SetStyle(style);
        buttons.AddRange(WindowParts.Buttons(panel!, buttonStyles, OnButton));
    }

    public void SetTitle(string title) => TitleText!.Text = title;

    public void SetMessage(string message) => MessageText!.Text = message;

    /// <summary>
    /// Colours the stripe, the title and its icon by the style; the icon, the style's pictogram, shows for every style
    /// but None.
    /// </summary>
    public void SetStyle(NotificationBoxStyle style)
    {
        Style = style;
        stripe!.Color = UiTheme.Default.Palette.StyleColor(style);
        if (NotificationBoxResources.Current is { } resources)
        {
            TitleText!.Color = resources.GetColor(style);
            HeaderIcon!.Color = resources.GetColor(style);
        }

        HeaderIcon!.SceneObject.SetActive(style != NotificationBoxStyle.None);
        if (PictogramOf(style) is { } pictogram)
        {
            MarkSprites.ShowPictogram(this, HeaderIcon, pictogram);
        }
    }

    /// <summary>The pictogram a box of the style wears beside its title; none for None.</summary>
    private static string? PictogramOf(NotificationBoxStyle style) => style switch
    {
        NotificationBoxStyle.Success => PictogramPainter.Tick,
        NotificationBoxStyle.Error => PictogramPainter.Cross,
        NotificationBoxStyle.Attention => PictogramPainter.Exclamation,
        NotificationBoxStyle.Info => PictogramPainter.Information,
        _ => null,
    };

    protected override NotificationBoxResult PendingResult => result;

    private void OnButton(NotificationBoxResult pressed)
    {
        if (IsClosed)
        {
            return;
        }

        result = pressed;
        if (stackPanel is null)
        {
            CriticalBoxPanel.End(this);
        }
        else if (ActivityManager.IsCurrentPanelActive(stackPanel))
        {
            ActivityManager.Back(false);
        }

        Finish();
    }

    /// <summary>The stack popped or hid the box: it reports the result it holds, Close unless a button set another.</summary>
    internal void OnPopped() => Finish();

    private void Finish()
    {
        if (IsClosed)
        {
            return;
        }

        Close(result);
        Destroy(SceneObject);
    }

    private void DestroyCloseButton()
    {
        if (CloseButton is not null)
        {
            Destroy(CloseButton.SceneObject);
            CloseButton = null;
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
