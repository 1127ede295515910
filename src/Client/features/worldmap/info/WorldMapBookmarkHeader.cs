/*
 * Puts a coordinates button and a bookmark toggle side by side for one map cell. Build
 * instantiates both from their own blueprints, and SetSelection records the cell and passes it to
 * the two of them. The label text comes from Coordinates, which WorldMapCoordinates calls back
 * into.
 */
using System.Globalization;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.WorldMap.Info;

/// <summary>The header row of a cell's panel: the cell's coordinates, which a tap copies, and the cell's bookmark toggle.</summary>
public sealed class WorldMapBookmarkHeader : Component
{
    public const string CoordinatesFormat = "{0},{1}";

    public static readonly Blueprint<WorldMapBookmarkHeader> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Bookmark Header", Build);

    public WorldMapCoordinates? coordinatesComponent { get; private set; }

    public WorldMapBookmark? bookmarkComponent { get; private set; }

    /// <summary>
    /// Reads through to the child's label, so it is null when there is no coordinates child.
    /// </summary>
    public Label? coordsText => coordinatesComponent?.coordsText;

    public long realmUid { get; private set; }

    public int x { get; private set; }

    public int y { get; private set; }

    public void SetSelection(IPanelContext? context, long realm, int cellX, int cellY)
    {
        (realmUid, x, y) = (realm, cellX, cellY);
        coordinatesComponent?.Init(context);
        // The final false makes a tap copy the coordinates instead of opening the menu.
        coordinatesComponent?.SetSelection(realm, cellX, cellY, false);
        bookmarkComponent?.SetSelection(context, realm, cellX, cellY);
    }

    /// <summary>
    /// The invariant culture keeps the text the same in each language: 12 and 340 give "12,340".
    /// </summary>
    public static string Coordinates(int x, int y) => string.Format(CultureInfo.InvariantCulture, CoordinatesFormat, x, y);

    private static WorldMapBookmarkHeader Build(SceneObject root)
    {
        RectTransform row = InfoParts.Row(root);
        WorldMapBookmarkHeader header = root.AddComponent<WorldMapBookmarkHeader>();
        header.coordinatesComponent = WorldMapCoordinates.Blueprint.Instantiate(row.SceneObject);
        header.bookmarkComponent = WorldMapBookmark.Blueprint.Instantiate(row.SceneObject);
        header.coordinatesComponent.SceneObject.SetActive(true);
        header.bookmarkComponent.SceneObject.SetActive(true);
        return header;
    }
}
