/*
 * Builds the bookmark window's content in one padded column: the coordinate entry, a "..." text
 * that serves as spinner, and an empty column that BookmarkPanel later fills with rows. The parts
 * are added in the order they stand from top to bottom, so moving a call moves its part.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.WorldMap;

public partial class BookmarkPanel
{
    /// <summary>The content key the window factory makes the bookmark window's panel from.</summary>
    public const string ContentKey = "BookmarkPanel";

    /// <summary>The coordinate entry over the spinner and the rows.</summary>
    public static readonly Blueprint<BookmarkPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, Build);

    private static BookmarkPanel Build(SceneObject root)
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 24f, 12f);
        BookmarkPanel panel = root.AddComponent<BookmarkPanel>();
        panel.bookmarkHeader = BookmarkHeader.Blueprint.Instantiate(rect.SceneObject);
        panel.bookmarkHeader.SceneObject.SetActive(true);
        panel.spinnerComponent = WindowParts.Text("Spinner", rect, "...", UiTheme.Default.BodyStyle(), TextAnchor.MiddleCenter).SceneObject;
        // Hidden at first; Init shows it only when it starts loading the bookmark file.
        panel.spinnerComponent.SetActive(false);
        panel.containerTransform = WindowParts.Column("Bookmarks", rect, 8f);
        return panel;
    }
}
