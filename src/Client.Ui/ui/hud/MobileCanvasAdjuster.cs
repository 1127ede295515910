using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Runtime;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Ui.Hud;

/// <summary>
/// Turns the screen's safe area into left, right and bottom margins, insets the HUD's roots by them, lets full-screen
/// backgrounds reach back out to the screen's edges, and slides two side borders over the margins while a window is open.
/// On the desktop the whole window is the safe area.
/// </summary>
public sealed partial class MobileCanvasAdjuster : Component
{
    /// <summary>Below this height-to-width ratio a screen without a safe area still gets the small side margins.</summary>
    public const float WideScreenRatio = 0.5f;

    /// <summary>Above this height-to-width ratio (4:3 tablets and squarer) the canvas matches its width.</summary>
    public const float SquareScreenRatio = 0.69f;

    public const float BorderSlideSeconds = 0.5f;
    public const float BorderFadeSeconds = 0.45f;

    private const string NullRectWarning = "Rect transform was null when trying to apply safe area offsets";
    private const string UnassignedBordersWarning = "Unassigned borders.";

    private static readonly ContextLocal<MobileCanvasAdjuster?> instance = new();

    public float smallTop = 25f;
    public float smallBottom = 25f;

    /// <summary>
    /// The safe area a device would report, in screen pixels; null reads the screen's own. The desktop's screen is all safe,
    /// so the phone layout's margins are shown by setting one here.
    /// </summary>
    public Rect? simulatedSafeArea;

    private RectTransform? leftBorder;
    private RectTransform? rightBorder;
    private Sequence? currentBorderAnimation;
    private float originalLeftPosition;
    private float originalRightPosition;
    private float offsetLeft;
    private float offsetRight;
    private float offsetBottom;

    // The match the canvas's scaler had before a square screen switched it to width, so a wider screen gets it back.
    private CanvasScaler? matchedScaler;
    private float scalerOwnMatch;

    // Each client's own, as its adjuster is: another client's adjuster must not answer what waits for this one's.
    private static readonly ContextLocal<CanvasAdjusterInit?> onCanvasAdjusterInitEvent = new();

    /// <summary>The live adjuster, or null. Setting one runs every waiting callback with it, in order, and forgets them.</summary>
    public static MobileCanvasAdjuster? Instance
    {
        get => IsAlive(instance.Value) ? instance.Value : null;
        set
        {
            instance.Value = value;
            CanvasAdjusterInit? waiting = onCanvasAdjusterInitEvent.Value;
            if (waiting != null && value != null)
            {
                onCanvasAdjusterInitEvent.Value = null;
                waiting(value);
            }
        }
    }

    public float OffsetLeft => offsetLeft;

    public float OffsetRight => offsetRight;

    public float OffsetBottom => offsetBottom;

    public RectTransform? LeftBorder => leftBorder;

    public RectTransform? RightBorder => rightBorder;

    /// <summary>Runs the callback now when an adjuster lives, else once when one is created.</summary>
    public static void OnCanvasAdjusterInit(CanvasAdjusterInit initDelegate)
    {
        if (Instance is { } adjuster)
        {
            initDelegate(adjuster);
            return;
        }

        onCanvasAdjusterInitEvent.Value += initDelegate;
    }

    /// <summary>
    /// The screen's proportions as a whole-numbered pair (w, h): the smallest h for which the width over the height
    /// times h is whole at two decimals. 1920 × 1080 gives (16, 9), 2400 × 1080 (20, 9), 2048 × 1536 (4, 3).
    /// </summary>
    public static (float W, float H) GetAspectRatio(int x, int y)
    {
        if (x <= 0 || y <= 0)
        {
            return (0f, 0f);
        }

        float ratio = x / (float)y;

        // Every ratio of whole pixels comes within two decimals of a whole number by h = y; the bound is that.
        for (int a = 1; a < y; a++)
        {
            float value = ratio * a;
            float atTwoDecimals = MathF.Round(value, 2, MidpointRounding.AwayFromZero);
            if (atTwoDecimals == MathF.Round(value, MidpointRounding.AwayFromZero))
            {
                return (atTwoDecimals, a);
            }
        }

        return (x, y);
    }

    /// <summary>Forgets the live adjuster's borders; the mobile HUD calls it when it goes.</summary>
    public static void RemoveBorders()
    {
        if (Instance is { } adjuster)
        {
            adjuster.leftBorder = null;
            adjuster.rightBorder = null;
        }
    }

    /// <summary>Insets the rect by the left and right margins; its bottom and top sit on its anchors.</summary>
    public void ApplySafeAreaOffsets(RectTransform? rectTransform)
    {
        if (rectTransform == null)
        {
            LogUtils.LogWarning(NullRectWarning);
            return;
        }

        UpdateOffsets();
        rectTransform.OffsetMin = new(offsetLeft, 0f);
        rectTransform.OffsetMax = new(-offsetRight, 0f);
    }

    /// <summary>Pushes a child of an inset root back out to the real screen edges.</summary>
    public void UndoSafeAreaOffsets(RectTransform? uiTransform)
    {
        if (uiTransform == null)
        {
            LogUtils.LogWarning(NullRectWarning);
            return;
        }

        UpdateOffsets();
        uiTransform.OffsetMin = new(-offsetLeft, 0f);
        uiTransform.OffsetMax = new(offsetRight, 0f);
    }

    /// <summary>Lifts the main-menu layers above the bottom margin, takes the HUD's borders and lets its window backgrounds reach the edges.</summary>
    public void ApplyOffsetsForHud(MobileHud? mobileHud)
    {
        if (mobileHud == null)
        {
            LogUtils.LogError("Mobile hud was null when attempting to apply screen offsets!");
            return;
        }

        UpdateOffsets();
        RaiseBottom(mobileHud.inFrontMainMenuTransform);
        RaiseBottom(mobileHud.behindMainMenuTransform);
        if (mobileHud.leftBorder != null && mobileHud.rightBorder != null)
        {
            SetBorders(mobileHud.leftBorder, mobileHud.rightBorder);
        }

        if (mobileHud.panelBackground?.SceneObject.GetComponent<RectTransform>() is { } background)
        {
            UndoSafeAreaOffsets(background);
        }

        if (mobileHud.panelBackgroundBlur?.SceneObject.GetComponent<RectTransform>() is { } blur)
        {
            UndoSafeAreaOffsets(blur);
        }
    }

    /// <summary>Lets the minigame HUD's blurred background reach the screen's edges.</summary>
    public void ApplyOffsetsForMinigameHud(MobileMinigameHud? mobileHud)
    {
        if (mobileHud?.panelBackgroundBlur?.SceneObject.GetComponent<RectTransform>() is { } blur)
        {
            UndoSafeAreaOffsets(blur);
        }
    }

    /// <summary>Takes the two side borders; during a scene transition they wait for its end.</summary>
    public void SetBorders(RectTransform leftBorder, RectTransform rightBorder)
    {
        this.leftBorder = leftBorder;
        this.rightBorder = rightBorder;
        if (SceneTransitionController.Instance?.CurrentTransition is { } transition)
        {
            transition.TransitionComplete += TransitionComplete;
            return;
        }

        InitActivityListeners();
    }

    public void UnassignBorders()
    {
        leftBorder = null;
        rightBorder = null;
    }

    protected override void Awake() => Instance = this;

    protected override void OnEnable() => UpdateOffsets();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance.Value, this))
        {
            instance.Value = null;
        }

        if (ActivityManager.HasActivityManager())
        {
            ActivityManager.GetActivityManager().ActivityChanged -= OnActivityChanged;
        }
    }

    private void RaiseBottom(SceneObject? layer)
    {
        if (layer?.GetComponent<RectTransform>() is { } rect)
        {
            rect.OffsetMin = rect.OffsetMin with { Y = rect.OffsetMin.Y + offsetBottom };
        }
    }

    private void UpdateOffsets()
    {
        int width = Screen.Width;
        int height = Screen.Height;
        (float w, float h) = GetAspectRatio(width, height);
        if (w <= 0f)
        {
            return;
        }

        float ratio = h / w;
        Rect safeArea = simulatedSafeArea ?? Screen.SafeArea;
        if (safeArea.Height < height || safeArea.Width < width)
        {
            offsetLeft = safeArea.X;
            offsetRight = width - (safeArea.X + safeArea.Width);
            if (safeArea.Y > 0f)
            {
                offsetBottom = smallBottom;
            }
        }
        else if (ratio < WideScreenRatio)
        {
            offsetLeft = smallTop;
            offsetRight = smallBottom;
        }

        UpdateScalerMatch(ratio);
    }

    private void UpdateScalerMatch(float ratio)
    {
        if (GetCanvasScaler() is not { } scaler)
        {
            return;
        }

        if (!ReferenceEquals(scaler, matchedScaler))
        {
            matchedScaler = scaler;
            scalerOwnMatch = scaler.MatchWidthOrHeight;
        }

        scaler.MatchWidthOrHeight = ratio > SquareScreenRatio ? 0f : scalerOwnMatch;
    }

    private static CanvasScaler? GetCanvasScaler()
    {
        IScene? scene = GameClient.GetManager()?.GetSceneManager().GetScene();
        if (scene == null)
        {
            EngineConsole.LogError("Current scene was null!");
            return null;
        }

        if (scene is not CoreCanvasScene canvasScene)
        {
            EngineConsole.LogError("Current scene was not of type CoreCanvasScene!");
            return null;
        }

        return canvasScene.SceneCanvas?.SceneObject.GetComponent<CanvasScaler>();
    }
}
