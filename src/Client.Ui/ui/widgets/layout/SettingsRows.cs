using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>The parts the setting rows share: a row of the theme's height with its texts on the left and its control on the right.</summary>
public static class SettingsRows
{
    public const float Height = 72f;
    public const float ControlWidth = 420f;

    /// <summary>A row across its page; its texts column takes the width its control leaves.</summary>
    public static RectTransform Row(SceneObject root)
    {
        RectTransform rect = root.EnsureRectTransform();
        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 24f;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.MinHeight = size.PreferredHeight = Height;
        return rect;
    }

    /// <summary>The header over its optional description, on the left.</summary>
    public static (Label Header, Label Description) Texts(RectTransform row)
    {
        RectTransform column = WindowParts.Column("Texts", row, 2f);
        column.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        Label header = WindowParts.Text("Header", column, string.Empty, UiTheme.Default.OptionStyle(), TextAnchor.MiddleLeft);
        Label description = WindowParts.Text("Description", column, string.Empty, UiTheme.Default.BodyStyle(), TextAnchor.MiddleLeft);
        description.FontSize *= 0.8f;
        description.SceneObject.SetActive(false);
        return (header, description);
    }

    /// <summary>The on/off switch, a check box without a label.</summary>
    public static Toggle Switch(RectTransform row)
    {
        Toggle toggle = WindowParts.CheckBox(row, string.Empty, "Switch");
        // As wide as its box, so that a tap in its middle lands on the box rather than on the empty label.
        Fixed(toggle.SceneObject, 32f);
        return toggle;
    }

    /// <summary>A whole-number slider of 0 to 100.</summary>
    public static Slider Slider(RectTransform row)
    {
        Slider slider = StockWidgets.Slider(row, "Slider");
        slider.MinValue = 0f;
        slider.MaxValue = 100f;
        slider.WholeNumbers = true;
        Fixed(slider.SceneObject, ControlWidth - 120f);
        return slider;
    }

    /// <summary>
    /// Shows a fraction of 0 to 1 (clamped) on a slider of 0 to 100 without reporting it, and binds the slider's handler
    /// once however often this runs; the slider's value is returned.
    /// </summary>
    public static float ShowFraction(Slider slider, float fraction, Action<float> onChanged)
    {
        slider.SetValueWithoutNotify(Math.Clamp(fraction, 0f, 1f) * 100f);
        slider.OnValueChanged.RemoveListener(onChanged);
        slider.OnValueChanged.AddListener(onChanged);
        return slider.Value;
    }

    /// <summary>The slider's percentage, right of it.</summary>
    public static Label Percentage(RectTransform row)
    {
        Label text = WindowParts.Text("Percentage", row, "0%", UiTheme.Default.OptionStyle(), TextAnchor.MiddleRight);
        Fixed(text.SceneObject, 96f);
        return text;
    }

    /// <summary>A choice of a list: a button of the row's height across its width, its label, and a mark on its left shown while it is chosen.</summary>
    public static (Button Button, Label? Label, Image Mark) MarkedButton(SceneObject root)
    {
        RectTransform rect = root.EnsureRectTransform();
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.MinHeight = size.PreferredHeight = Height;
        Button button = WindowParts.Button(rect, string.Empty, ButtonSkinType.Secondary, name: "Button");
        button.RectTransform.Stretch();
        Image mark = UiObjects.Create<Image>("Mark", rect, image => image.RectTransform.Place(new(0f, 0f), new(0f, 1f), new(12f, 12f), new(28f, -12f)));
        mark.Color = UiTheme.Default.Palette.Accent;
        mark.RaycastTarget = false;
        mark.SceneObject.SetActive(false);
        return (button, button.SceneObject.GetComponentInChildren<Label>(), mark);
    }

    public static void Fixed(SceneObject node, float width)
    {
        LayoutElement size = node.GetComponent<LayoutElement>() ?? node.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = width;
        size.FlexibleWidth = 0f;
        size.MinHeight = size.PreferredHeight = 44f;
    }

    /// <summary>Shows a row's header and, when there is one, its description; without one the line is hidden.</summary>
    public static void ShowTexts(Label? header, Label? description, string headerText, string? descriptionText)
    {
        if (header != null)
        {
            header.Text = headerText;
        }

        if (description != null)
        {
            description.Text = descriptionText ?? string.Empty;
            description.SceneObject.SetActive(descriptionText != null);
        }
    }
}
