/*
 * Stacks a title above a column of rows and lets the whole column be blocked at once through its
 * CanvasGroup. Init sets the title and passes the starting state to SetSectionBlocked, which later
 * changes go through as well. BlockedChanged tells subscribers of each such call.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Settings.Elements;

/// <summary>A section's title over its rows; blocked, the rows fade to 0.3 and take no input.</summary>
public class SettingsSectionElement : Component
{
    public const float BlockedAlpha = 0.3f;

    public static readonly Blueprint<SettingsSectionElement> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Settings Section", root =>
    {
        RectTransform rect = root.EnsureRectTransform();
        VerticalLayoutGroup column = root.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 12f;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        SettingsSectionElement element = root.AddComponent<SettingsSectionElement>();
        element.title = WindowParts.Text("Title", rect, string.Empty, UiTheme.Default.TitleStyle(), TextAnchor.MiddleLeft);
        RectTransform rows = WindowParts.Column("Rows", rect, 12f);
        // The group sits on the rows' column and not on the section's root, so blocking leaves the
        // title at full strength.
        element.canvasGroup = rows.SceneObject.AddComponent<CanvasGroup>();
        return element;
    });

    public Label? title { get; set; }

    public CanvasGroup? canvasGroup { get; set; }

    /// <summary>Where the section's rows go.</summary>
    public RectTransform? Rows => canvasGroup?.SceneObject.EnsureRectTransform();

    public event Action<bool>? BlockedChanged;

    public void Init(string titleText, bool blocked)
    {
        if (title != null)
        {
            title.Text = titleText;
        }

        // This raises BlockedChanged too, so a handler subscribed before Init also receives the
        // starting state.
        SetSectionBlocked(blocked);
    }

    public void SetSectionBlocked(bool blocked)
    {
        if (canvasGroup != null)
        {
            canvasGroup.Alpha = blocked ? BlockedAlpha : 1f;
            canvasGroup.Interactable = !blocked;
        }

        // Raised even when the state is the same as before or there is no canvas group, so
        // handlers must cope with repeated values.
        BlockedChanged?.Invoke(blocked);
    }
}
