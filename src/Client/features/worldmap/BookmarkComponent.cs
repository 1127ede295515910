/*
 * Shows one bookmark as a row and answers two of its three buttons. Build lays out the labels and
 * buttons and wires go and share; Init then fills the labels and keeps the bookmark, which the
 * click handlers read, so until Init has run they do nothing. Deleting is left to the panel that
 * lists the rows, which adds its own listener to the delete button.
 */
using System.Globalization;
using Zorvikar.Client.Assets.Files;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.WorldMap;

/// <summary>One bookmark in the bookmark window: its name and cell, with buttons to go there, share its cell and delete it.</summary>
public sealed class BookmarkComponent : Component
{
    public const string bookmarkCopied = "bookmark_copied_toast_text";
    public const string defaultName = "bookmark_default_text";
    public const string GoKey = "bookmark_go_text";
    public const string ShareKey = "bookmark_share_text";
    public const string DeleteKey = "bookmark_delete_text";

    /// <summary>The name and cell on the left, the buttons on the right.</summary>
    public static readonly Blueprint<BookmarkComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Bookmark Component", Build);

    public Button? deleteButton;
    public Button? shareButton;
    public Button? goButton;
    public Label? nameText;
    public Label? locationText;

    private Bookmark? bookmark;

    public Bookmark? GetBookmark() => bookmark;

    public void Init(Bookmark bookmark)
    {
        this.bookmark = bookmark;
        if (nameText != null)
        {
            // A null or empty name shows the localized default; the bookmark itself is not
            // changed.
            nameText.Text = string.IsNullOrEmpty(bookmark.name) ? Text(defaultName) : bookmark.name;
        }

        if (locationText != null)
        {
            locationText.Text = CellText(bookmark.x, bookmark.y);
        }
    }

    /// <summary>"x,y", with no blank, as the bookmark window and the copied text show a cell.</summary>
    public static string CellText(int x, int y) => x.ToString(CultureInfo.InvariantCulture) + "," + y.ToString(CultureInfo.InvariantCulture);

    private void OnGoClick()
    {
        // Without a map controller, or a current selection on it, the click ends here, before the
        // step back below.
        if (bookmark == null || CoreWorldMapController.Instance is not { } map || map.GetCurrentSelection() == null)
        {
            return;
        }

        map.ZoomToTile(bookmark.x, bookmark.y, true);
        // Going back comes only after the zoom was asked for; the coordinate entry's go button
        // zooms without it.
        ActivityManager.Back(true);
    }

    private void OnShareClick()
    {
        if (bookmark == null)
        {
            return;
        }

        // The cell goes in square brackets: x 12 and y 34 are copied as [12,34]. With no toast
        // panel the copy is still made, just not announced.
        Clipboard.Text = "[" + CellText(bookmark.x, bookmark.y) + "]";
        ToastAreaPanel.GetPanel()?.AddNewSimpleToast(Text(bookmarkCopied), null);
    }

    /// <summary>
    /// A key with no entry shows as the key itself: it is passed as the fallback, and used again
    /// should the lookup give null.
    /// </summary>
    private static string Text(string key) => LanguageContext.GetScriptLanguageEntry(key, key) ?? key;

    private static BookmarkComponent Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        root.EnsureRectTransform();
        HorizontalLayoutGroup layout = root.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 12f;
        layout.ChildAlignment = TextAnchor.MiddleLeft;
        layout.ChildControlWidth = layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = layout.ChildForceExpandHeight = false;
        BookmarkComponent row = root.AddComponent<BookmarkComponent>();
        RectTransform texts = WindowParts.Column("Texts", (RectTransform)root.Transform, 2f);
        // With forced expansion off, this flexible width gives the texts the spare room and pushes
        // the buttons to the right end.
        texts.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1f;
        row.nameText = WindowParts.Text("Name", texts, string.Empty, theme.TitleStyle(), TextAnchor.MiddleLeft);
        row.locationText = WindowParts.Text("Location", texts, string.Empty, theme.BodyStyle(), TextAnchor.MiddleLeft);
        var buttons = (RectTransform)root.Transform;
        row.goButton = WindowParts.Button(buttons, Text(GoKey), ButtonSkinType.Primary, ButtonScaleType.Small, name: "Go Button");
        row.shareButton = WindowParts.Button(buttons, Text(ShareKey), ButtonSkinType.Secondary, ButtonScaleType.Small, name: "Share Button");
        // Gets no listener here: BookmarkPanel.ListRows adds it, since a delete also changes the
        // panel's list of rows.
        row.deleteButton = WindowParts.Button(buttons, Text(DeleteKey), ButtonSkinType.Secondary, ButtonScaleType.Small, name: "Delete Button");
        row.goButton.OnClick.AddListener(row.OnGoClick);
        row.shareButton.OnClick.AddListener(row.OnShareClick);
        return row;
    }
}
