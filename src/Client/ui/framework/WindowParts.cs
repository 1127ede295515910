using System.Numerics;
using Zorvikar.Client.Core.Language;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>The parts windows built in code share: a blocking backdrop, a framed panel, texts and buttons.</summary>
public static class WindowParts
{
    public static readonly Color Backdrop = new(0f, 0f, 0f, 0.6f);
    public static readonly Color Frame = new(0.09f, 0.11f, 0.16f);
    public static readonly Color Ink = new(0.93f, 0.94f, 0.96f);

    /// <summary>A stretched node under the parent whose backdrop catches every pointer, so nothing beneath reacts.</summary>
    public static RectTransform BlockingRoot(string name, Transform parent)
    {
        RectTransform root = UiObjects.Create(name, parent).Stretch();
        Image backdrop = root.SceneObject.AddComponent<Image>();
        backdrop.Color = Backdrop;
        backdrop.RaycastTarget = true;
        return root;
    }

    /// <summary>A framed panel of a fixed size in the middle of the parent, with a stripe of the style's colour on top.</summary>
    public static RectTransform Panel(RectTransform parent, Vector2 size, NotificationBoxStyle style)
    {
        RectTransform panel = UiObjects.Create("Panel", parent).Centre(new Vector2(0.5f, 0.5f), size);
        Image frame = panel.SceneObject.AddComponent<Image>();
        frame.Color = Frame;
        frame.RaycastTarget = true;
        Image stripe = UiObjects.Create<Image>("Stripe", panel);
        stripe.Color = StyleColor(style);
        stripe.RaycastTarget = false;
        stripe.RectTransform.Place(new Vector2(0f, 1f), Vector2.One, new Vector2(0f, -10f), Vector2.Zero);
        return panel;
    }

    public static Label Text(string name, RectTransform parent, string text, float size, TextAnchor alignment)
    {
        Label label = UiObjects.Create<Label>(name, parent);
        label.Text = text;
        label.FontSize = size;
        label.Alignment = alignment;
        label.Color = Ink;
        label.WordWrap = true;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A row of buttons along the panel's bottom edge, evenly spaced; each label is the script text of its key.</summary>
    public static List<Button> Buttons(RectTransform panel, IReadOnlyList<NotificationBoxButtonStyle> styles, Action<NotificationBoxResult> onPressed)
    {
        var buttons = new List<Button>(styles.Count);
        for (int i = 0; i < styles.Count; i++)
        {
            NotificationBoxButtonStyle style = styles[i];
            Button button = StockWidgets.Button(panel, ButtonText(style), "Button " + style.Result);
            float x = (i + 1f) / (styles.Count + 1f);
            button.RectTransform.Centre(new Vector2(x, 0f), new Vector2(260f, 64f), new Vector2(0f, 60f));
            button.OnClick.AddListener(() => onPressed(style.Result));
            buttons.Add(button);
        }

        return buttons;
    }

    public static string ButtonText(NotificationBoxButtonStyle style) =>
        LanguageContext.GetScriptText(style.TextTag, style.Result.ToString().ToUpperInvariant());

    public static Color StyleColor(NotificationBoxStyle style) => style switch
    {
        NotificationBoxStyle.Success => new Color(0.3f, 0.72f, 0.38f),
        NotificationBoxStyle.Error => new Color(0.85f, 0.27f, 0.25f),
        NotificationBoxStyle.Attention => new Color(0.95f, 0.66f, 0.2f),
        NotificationBoxStyle.Info => new Color(0.3f, 0.55f, 0.9f),
        _ => new Color(0.5f, 0.5f, 0.55f),
    };
}
