using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Widgets;

/// <summary>
/// The game's button with two rows, an upper one for its action and a lower one for its price or time, that can
/// collapse to the upper row alone. Its icon sits on the lower row, or on the upper one while collapsed.
/// </summary>
public sealed class FlexibleUIButtonStacked : FlexibleUICoreButton
{
    /// <summary>Two rows in an action button of the normal scale, with empty labels and no icons.</summary>
    public static readonly Blueprint<FlexibleUIButtonStacked> ButtonBlueprint =
        Blueprint.Create("Flexible Stacked Button", root => Build(root, ButtonSkinType.Action, ButtonScaleType.Normal, UiTheme.Default),
            size: UiTheme.NormalButtonSize);

    public FlexibleUIButtonRow?[] rows { get; set; } = [];

    public bool singleRowMode { get; private set; }

    public static FlexibleUIButtonStacked Build(SceneObject root, ButtonSkinType kind, ButtonScaleType scale, UiTheme theme)
    {
        ButtonStyle style = theme.ButtonStyle(kind, scale);
        RectTransform rect = root.EnsureRectTransform().WithSize(style.Size);
        Image face = root.AddComponent<Image>();
        face.Color = style.Face;
        if (style.Sprite is { } sprite)
        {
            face.Sprite = sprite;
            face.Type = ImageType.Sliced;
        }

        Button clickable = root.AddComponent<Button>();
        clickable.TargetGraphic = face;
        clickable.Colors = style.Colors;

        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(style.Padding, style.Padding, 4, 4);
        column.ChildAlignment = TextAnchor.MiddleCenter;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = column.ChildForceExpandHeight = false;
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.MinWidth = style.Size.X;
        size.MinHeight = style.Size.Y;
        size.FlexibleWidth = size.FlexibleHeight = 0f;

        float rowHeight = (style.Size.Y - 8f) / 2f;
        FlexibleUIButtonStacked button = root.AddComponent<FlexibleUIButtonStacked>();
        button.rows = [Row("Upper Row", rect, style, rowHeight), Row("Lower Row", rect, style, rowHeight)];
        button.Button = clickable;
        button.Image = face;
        button.Configure(theme.GetButtonSkin(kind, scale));
        return button;
    }

    private static FlexibleUIButtonRow Row(string name, RectTransform parent, ButtonStyle style, float height)
    {
        RectTransform rect = UiObjects.Create(name, parent);
        HorizontalLayoutGroup line = rect.SceneObject.AddComponent<HorizontalLayoutGroup>();
        line.Spacing = style.Padding / 2f;
        line.ChildAlignment = TextAnchor.MiddleCenter;
        line.ChildControlWidth = line.ChildControlHeight = true;
        line.ChildForceExpandWidth = line.ChildForceExpandHeight = false;

        Image icon = UiObjects.Create<Image>("Icon", rect, image =>
        {
            LayoutElement slot = image.SceneObject.AddComponent<LayoutElement>();
            slot.MinWidth = slot.PreferredWidth = slot.MinHeight = slot.PreferredHeight = height;
        });
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        icon.SceneObject.SetActive(false);
        Label label = UiObjects.Create<Label>("Text", rect);
        style.Label.ApplyTo(label);
        label.Alignment = TextAnchor.MiddleCenter;
        label.RaycastTarget = false;
        Label extra = UiObjects.Create<Label>("Extra Text", rect);
        style.Label.ApplyTo(extra);
        extra.Alignment = TextAnchor.MiddleCenter;
        extra.RaycastTarget = false;
        extra.SceneObject.SetActive(false);

        FlexibleUIButtonRow row = rect.SceneObject.AddComponent<FlexibleUIButtonRow>();
        row.icon = icon;
        row.labelText = label;
        row.extraText = extra;
        row.layoutGroup = line;
        return row;
    }

    public FlexibleUIButtonRow? GetUpperRow() => rows.Length > 0 ? rows[0] : null;

    public FlexibleUIButtonRow? GetLowerRow() => rows.Length > 1 ? rows[1] : null;

    /// <summary>
    /// Collapses to the upper row, without its padding, or opens both rows again; on opening, the icon the upper row
    /// held while collapsed goes, since two rows show it on the lower one.
    /// </summary>
    public void SetSingleRow(bool singleRow)
    {
        singleRowMode = singleRow;
        if (GetLowerRow() is not { } lower)
        {
            return;
        }

        FlexibleUIButtonRow? upper = GetUpperRow();
        if (singleRow)
        {
            if (lower.SceneObject.ActiveSelf)
            {
                lower.SceneObject.SetActive(false);
            }

            upper?.SetLayoutGroupPadding(new RectOffset(0, 0, 0, 0));
            return;
        }

        upper?.SetIcon(null, null);
        upper?.RestoreLayoutGroupPadding();
        if (!lower.SceneObject.ActiveSelf)
        {
            lower.SceneObject.SetActive(true);
        }
    }

    public override void UpdateContent(FlexibleUIButtonSkin look)
    {
        // A picture in its own colours (a currency) would stay lit on a dimmed face, offering what cannot be had.
        bool dimmed = skin?.disabledSkin is { } disabled && ReferenceEquals(look, disabled);
        foreach (FlexibleUIButtonRow? row in rows)
        {
            row?.UpdateContent(look, dimmed);
        }
    }

    public override void SetIcon(Sprite? sprite, AssetReference? reference) => IconRow()?.SetIcon(sprite, reference);

    public override bool HasIcon(string? guid, string? name) => IconRow()?.HasIcon(guid, name) ?? false;

    /// <summary>Tints the icon of the row that shows it.</summary>
    public void SetIconColor(Color colour) => IconRow()?.SetIconColor(colour);

    /// <summary>Gives every row's icon back to the skin's text colour.</summary>
    public void ResetIconColor()
    {
        foreach (FlexibleUIButtonRow? row in rows)
        {
            row?.ResetIconColor();
        }
    }

    private FlexibleUIButtonRow? IconRow() => singleRowMode ? GetUpperRow() : GetLowerRow();
}
