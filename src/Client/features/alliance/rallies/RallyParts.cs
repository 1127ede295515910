using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Ui.Contracts.Tutorial;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Rallies;

/// <summary>The pieces the rally windows are laid out from: labels, small buttons, read-only bars and row backgrounds.</summary>
public static class RallyParts
{
    public const float BarWidth = 300f;

    public static Label Body(RectTransform parent, string name, TextAnchor alignment = TextAnchor.MiddleLeft) =>
        WindowParts.Text(name, parent, string.Empty, UiTheme.Default.BodyStyle(), alignment);

    public static Label Title(RectTransform parent, string name, TextAnchor alignment = TextAnchor.MiddleLeft) =>
        WindowParts.Text(name, parent, string.Empty, UiTheme.Default.TitleStyle(), alignment);

    /// <summary>A small skinned button, so that its look can be switched between Default and Disabled.</summary>
    public static FlexibleUIButton Small(RectTransform parent, string key, string fallback, string name, ButtonSkinType skin = ButtonSkinType.Secondary)
    {
        FlexibleUIButton button = FlexibleUIButton.Build(new SceneObject(name, parent.SceneObject), skin, ButtonScaleType.Small, UiTheme.Default);
        button.SetText(Text(key, fallback));
        return button;
    }

    /// <summary>Hidden takes the button off; any other look shows it, and a Disabled one still takes clicks when told to.</summary>
    public static void SetLook(FlexibleUIButton? button, ButtonType type, bool clickableWhenDisabled = false)
    {
        if (button == null)
        {
            return;
        }

        button.SceneObject.SetActive(type != ButtonType.Hidden);
        if (type != ButtonType.Hidden)
        {
            button.SetButtonType(type, clickableWhenDisabled);
        }
    }

    /// <summary>A bar that shows a share and takes no input.</summary>
    public static Slider Bar(RectTransform parent, string name, float width = BarWidth)
    {
        Slider bar = StockWidgets.Slider(parent, name);
        bar.Interactable = false;
        bar.HandleRect?.SceneObject.SetActive(false);
        LayoutElement size = bar.SceneObject.AddComponent<LayoutElement>();
        (size.MinWidth, size.PreferredWidth, size.MinHeight, size.PreferredHeight) = (width * 0.6f, width, 20f, 20f);
        return bar;
    }

    /// <summary>A horizontal row with a faint background, padded, its children at their preferred sizes.</summary>
    public static RectTransform ShadedRow(SceneObject root, float minHeight, float spacing = 16f)
    {
        RectTransform rect = root.EnsureRectTransform();
        Image background = root.AddComponent<Image>();
        background.Color = new Color(1f, 1f, 1f, 0.06f);
        HorizontalLayoutGroup layout = root.AddComponent<HorizontalLayoutGroup>();
        layout.Padding = new RectOffset(12, 12, 8, 8);
        layout.Spacing = spacing;
        layout.ChildAlignment = TextAnchor.MiddleLeft;
        layout.ChildControlWidth = layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        root.AddComponent<LayoutElement>().MinHeight = minHeight;
        return rect;
    }

    /// <summary>Stacks the node's children top to bottom at its full width, each as tall as it prefers.</summary>
    public static RectTransform StackOn(SceneObject root, float spacing)
    {
        RectTransform rect = root.EnsureRectTransform();
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Spacing = spacing;
        column.ChildAlignment = TextAnchor.UpperLeft;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        return rect;
    }

    /// <summary>A column that takes the width left over in its row.</summary>
    public static RectTransform Stretching(string name, RectTransform parent, float minWidth, float spacing = 4f)
    {
        RectTransform column = WindowParts.Column(name, parent, spacing);
        LayoutElement size = column.SceneObject.AddComponent<LayoutElement>();
        (size.FlexibleWidth, size.MinWidth) = (1f, minWidth);
        return column;
    }

    /// <summary>A popup's content: its message above its one button.</summary>
    public static (Label Message, FlexibleUIButton Button) Popup(SceneObject root, string message, string buttonKey, string buttonFallback, string buttonName)
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 24f, 16f);
        Label text = WindowParts.Message(rect, message, TextAnchor.MiddleCenter);
        RectTransform buttons = WindowParts.Row("Buttons", rect, 16f);
        return (text, Small(buttons, buttonKey, buttonFallback, buttonName, ButtonSkinType.Primary));
    }

    /// <summary>Closes the windows and takes the world map to the cell.</summary>
    public static void GoTo(long realmUid, int x, int y)
    {
        ActivityManager.Close(false);
        WindowFactory.Instance?.GetEntry<IWorldViews>()?.SelectLocation(realmUid, x, y);
    }

    /// <summary>A cell as "x,y", with no blanks.</summary>
    public static string Coords(int x, int y) => x.ToString(System.Globalization.CultureInfo.InvariantCulture) + "," + y.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string Text(string key, string fallback) => LanguageContext.GetScriptText(key, fallback) ?? fallback;
}
