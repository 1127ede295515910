using Zorvikar.Engine;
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

    /// <summary>A strip of fixed size holding one line of text.</summary>
    public static readonly Blueprint<SimpleToast> ToastBlueprint = Blueprint.Create("Simple Toast", root => Build(root, UiTheme.Default));

    private Action? contentAction;

    public Label? text { get; set; }

    public Button? button { get; set; }

    public CanvasGroup? CanvasGroup { get; set; }

    /// <summary>Shows the content's text; a tap runs the content's action, when it has one.</summary>
    public void Init(IToastContent content)
    {
        contentAction = content.OnClickAction;
        if (text is { IsDestroyed: false })
        {
            text.Text = content.Text;
        }
    }

    private void OnTap() => contentAction?.Invoke();

    private static SimpleToast Build(SceneObject root, UiTheme theme)
    {
        RectTransform rect = root.EnsureRectTransform();
        rect.SizeDelta = new System.Numerics.Vector2(Width, Height);
        Image strip = root.AddComponent<Image>();
        strip.Color = theme.Palette.Frame;
        CanvasGroup group = root.AddComponent<CanvasGroup>();
        Button tap = root.AddComponent<Button>();
        Label label = UiObjects.Create<Label>("Text", rect, l => l.RectTransform.Stretch(16f, 8f, 16f, 8f));
        theme.BodyStyle().ApplyTo(label);
        label.Alignment = TextAnchor.MiddleCenter;
        label.RaycastTarget = false;

        SimpleToast toast = root.AddComponent<SimpleToast>();
        toast.text = label;
        toast.button = tap;
        toast.CanvasGroup = group;
        tap.OnClick.AddListener(toast.OnTap);
        return toast;
    }
}
