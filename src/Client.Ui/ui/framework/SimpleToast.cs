using System.Collections;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>One toast banner: its text on a tappable strip, faded through its canvas group.</summary>
public sealed class SimpleToast : Component
{
    public const float Width = 560f;
    public const float Height = 72f;
    private const float TextInset = 16f;

    /// <summary>A strip of fixed size holding one line of text.</summary>
    public static readonly Blueprint<SimpleToast> ToastBlueprint = Blueprint.Create("Simple Toast", root => Build(root, UiTheme.Default));

    private WaitForSeconds? animationWait;

    public Label? text { get; set; }

    public Button? button { get; set; }

    /// <summary>The two decoration images, which show the frames of <see cref="animImages"/> in turn.</summary>
    public Image? leftFX { get; set; }

    public Image? rightFX { get; set; }

    public Sprite?[] animImages { get; set; } = [];

    /// <summary>Seconds per decoration frame.</summary>
    public float animationTimer { get; set; } = 0.1f;

    public CanvasGroup? CanvasGroup { get; set; }

    /// <summary>Shows the content's text; a tap hides the toast, then runs the content's action, when it has one.</summary>
    public void Init(IToastContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        Init(content.Text, content.OnClickAction);
        content.Decorate(this);
    }

    /// <summary>Places a widget at the banner's left edge, its middle on the banner's, and moves the text to the right of it, widening the banner by the widget.</summary>
    public void AddLeading(RectTransform widget, float width)
    {
        ArgumentNullException.ThrowIfNull(widget);
        widget.SetParent(Transform, false);
        widget.AnchorMin = widget.AnchorMax = widget.Pivot = new System.Numerics.Vector2(0f, 0.5f);
        widget.SizeDelta = widget.SizeDelta with { X = width };
        widget.AnchoredPosition = new System.Numerics.Vector2(TextInset, 0f);

        // The strip grows by what the widget takes, so that the text keeps the strip's own width beside it: squeezed
        // into what was left, a short notice ("101 Rifleman are ready.") wrapped onto a second line of the strip.
        if (Transform is RectTransform strip)
        {
            strip.SizeDelta = strip.SizeDelta with { X = Width + width + TextInset };
        }

        if (text is { IsDestroyed: false })
        {
            text.RectTransform.OffsetMin = text.RectTransform.OffsetMin with { X = TextInset + width + TextInset };
        }
    }

    public void Init(string? toastText, Action? onToastClickAction)
    {
        if (text is { IsDestroyed: false })
        {
            text.Text = toastText ?? string.Empty;
        }

        if (button is { IsDestroyed: false })
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(OnToastClick);
            if (onToastClickAction != null)
            {
                button.OnClick.AddListener(onToastClickAction);
            }
        }
    }

    /// <summary>A tap dismisses the toast: its listeners go and it hides; the toast area removes it in its turn.</summary>
    public void OnToastClick()
    {
        button?.OnClick.RemoveAllListeners();
        SceneObject.SetActive(false);
    }

    protected override void Awake() => animationWait = new WaitForSeconds(animationTimer);

    protected override void OnEnable() => StartRoutine(AnimateDecoration());

    protected override void OnDisable()
    {
        StopAllRoutines();
        button?.OnClick.RemoveAllListeners();
    }

    private IEnumerator AnimateDecoration()
    {
        if (animImages.Length == 0)
        {
            yield break;
        }

        for (int frame = 0; ; frame = (frame + 1) % animImages.Length)
        {
            SetDecoration(animImages[frame]);
            yield return animationWait ??= new WaitForSeconds(animationTimer);
        }
    }

    private void SetDecoration(Sprite? sprite)
    {
        if (leftFX != null)
        {
            leftFX.Sprite = sprite;
        }

        if (rightFX != null)
        {
            rightFX.Sprite = sprite;
        }
    }

    private static SimpleToast Build(SceneObject root, UiTheme theme)
    {
        RectTransform rect = root.EnsureRectTransform();
        rect.SizeDelta = new System.Numerics.Vector2(Width, Height);
        Image strip = root.AddComponent<Image>();
        strip.Color = theme.Palette.Frame;
        CanvasGroup group = root.AddComponent<CanvasGroup>();
        Button tap = root.AddComponent<Button>();
        Label label = UiObjects.Create<Label>("Text", rect, l => l.RectTransform.Stretch(TextInset, 8f, TextInset, 8f));
        theme.BodyStyle().ApplyTo(label);
        label.Alignment = TextAnchor.MiddleCenter;
        label.RaycastTarget = false;

        SimpleToast toast = root.AddComponent<SimpleToast>();
        toast.text = label;
        toast.button = tap;
        toast.CanvasGroup = group;
        return toast;
    }
}
