/*
 * Holds a realm cell and turns a button click into a world camera move to it; the Look methods
 * build the coloured square and wire its button to that click.
 */
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.WorldMap.Windows;

/// <summary>A mark on the region map at a cell; a tap on it closes the map and takes the world camera there.</summary>
public class RegionMapBeacon : Component
{
    public const float Size = 28f;

    public static readonly Color HomeColour = new(0.25f, 0.8f, 0.35f);
    public static readonly Color AllianceColour = new(0.3f, 0.55f, 1f);
    public static readonly Color SearchColour = new(1f, 0.8f, 0.2f);
    public static readonly Color BrakkaColour = new(0.85f, 0.3f, 0.25f);

    public Button? button;

    /// <summary>
    /// Both stay 0 until SetWorldMapPosition runs, so a click before then zooms to cell (0, 0).
    /// </summary>
    private int x;
    private int y;

    public int GetX() => x;

    public int GetY() => y;

    /// <summary>
    /// Stores the cell only: the caller must also set the transform's anchored position, or the
    /// mark stays put while its click leads to the new cell.
    /// </summary>
    public void SetWorldMapPosition(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public void OnBeaconClick()
    {
        LogUtils.Log("Zooming to World Location (" + x + ", " + y + ")");
        ActivityManager.Close(true);
        // With no world map controller the map still closes, but no camera moves.
        CoreWorldMapController.Instance?.ZoomToTile(x, y, true);
    }

    /// <summary>A round-cornered square of the colour standing over its cell, its pivot at the cell's point.</summary>
    public static Blueprint<RegionMapBeacon> Look(string name, Color colour) => Look<RegionMapBeacon>(name, colour);

    /// <summary>
    /// T lets a subclass such as BrakkaMapBeacon share this look and click.
    /// </summary>
    public static Blueprint<T> Look<T>(string name, Color colour)
        where T : RegionMapBeacon, new() => Zorvikar.Engine.Blueprints.Blueprint.Create(name, root =>
    {
        // Pivot (0.5, 0) is the bottom edge's middle: a mark placed at (100, 50) spans 86 to 114
        // across and 50 to 78 up.
        RectTransform rect = root.EnsureRectTransform().WithSize(Size, Size).WithPivot(new System.Numerics.Vector2(0.5f, 0f));
        Image image = root.AddComponent<Image>();
        image.Color = colour;
        T beacon = root.AddComponent<T>();
        beacon.button = root.AddComponent<Button>();
        beacon.button.TargetGraphic = image;
        beacon.button.OnClick.AddListener(beacon.OnBeaconClick);
        _ = rect;
        return beacon;
    });
}
