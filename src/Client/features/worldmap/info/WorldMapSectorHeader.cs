/*
 * Names and colours the heading of an empty map cell by comparing the alliance that holds its
 * territory with the current player's. Build lays out the background, label and divider once, and
 * every SetSelection call then rewords and recolours those same widgets. One alignment value
 * drives both the text, through GetHeaderText, and the three colours, so wording and colour follow
 * from a single decision. IsSeasonActive is static and keeps no state; WorldMapSectorTerritory
 * calls it too, so the season rule lives here for both blocks.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.WorldMap.Info;

/// <summary>The header of an empty cell: whose sector it is to the player (own alliance, pact partner, foe or nobody), in that colour.</summary>
public sealed class WorldMapSectorHeader : Component
{
    public const string alliedSectorHeaderString = "worldmap_allied_sector";
    public const string friendlySectorHeaderString = "worldmap_friendly_sector";
    public const string enemySectorHeaderString = "worldmap_enemy_sector";
    public const string unoccupiedSectorHeaderString = "worldmap_unoccupied_sector";
    public const string controlPointHeaderString = "worldmap_control_point";

    public static readonly Blueprint<WorldMapSectorHeader> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Sector Header", Build);

    /// <summary>
    /// The background colours are read during SetSelection, so a new value shows only from the next
    /// selection on.
    /// </summary>
    public Color allyBackgroundColor { get; set; } = new(0.05f, 0.3f, 0.4f, 0.8f);

    public Color friendlyBackgroundColor { get; set; } = new(0.25f, 0.38f, 0.12f, 0.8f);

    public Color enemyBackgroundColor { get; set; } = new(0.42f, 0.15f, 0.05f, 0.8f);

    public Color neutralDividerColor { get; set; } = new(0.45f, 0.45f, 0.5f);

    public Label? headerText { get; private set; }

    public Image? headerBackground { get; private set; }

    public Image? divider { get; private set; }

    /// <summary>
    /// Together with x and y, the cell last passed to SetSelection.
    /// </summary>
    public long realmUid { get; private set; }

    public int x { get; private set; }

    public int y { get; private set; }

    /// <summary>Sectors are never control points.</summary>
    public static bool IsControlPoint() => false;

    /// <summary>Whether the realm's territory season runs now; false without a player or a cached realm.</summary>
    public static bool IsSeasonActive(long realmUid) =>
        Player.GetCurrentPlayer() != null && SharedWorldMapUtils.GetRealmCache(realmUid)?.Realm is { } realm
        && SharedRealmUtils.GetTerritoryActiveState(realm, SharedRealmUtils.SeasonNoticeSeconds).state == TerritoryActiveState.Active;

    /// <summary>
    /// Friendly means the player's own alliance and takes the allied text, while NonAggression, the
    /// pact partner, takes the friendly text. Any other alignment, Empty included, reads as
    /// unoccupied.
    /// </summary>
    public static string GetHeaderText(TerritoryAlignmentType alignmentType, bool controlPoint) => InfoParts.Text(alignmentType switch
    {
        TerritoryAlignmentType.Friendly => alliedSectorHeaderString,
        TerritoryAlignmentType.Enemy => enemySectorHeaderString,
        TerritoryAlignmentType.NonAggression => friendlySectorHeaderString,
        _ => unoccupiedSectorHeaderString,
    });

    public void SetSelection(long realm, int cellX, int cellY)
    {
        (realmUid, x, y) = (realm, cellX, cellY);
        // Alignment is relative to a player, so without one only the stored cell changes and the
        // widgets keep what they showed before.
        if (Player.GetCurrentPlayer() is not { } player)
        {
            return;
        }

        // Stays null when the realm is not cached, which the next line turns into Empty.
        TerritoryTile? territory = SharedWorldMapUtils.GetRealmCache(realm)?.GetTerritoryFromTile(cellX, cellY);
        // Only an alliance id above zero counts as a holder. A tile with id 0 gives Empty, hence
        // the unoccupied text, the ink colour and the neutral divider.
        TerritoryAlignmentType alignment = territory is { } held && held.GetAllianceUid() > 0 ? player.GetTerritoryAlignmentWith(held.GetAllianceUid()) : TerritoryAlignmentType.Empty;
        (Color text, Color back, Color line) = alignment switch
        {
            TerritoryAlignmentType.Friendly => (Hex(ColorDefines.sameAllianceTagColor), allyBackgroundColor, Hex(ColorDefines.sameAllianceTagColor)),
            TerritoryAlignmentType.Enemy => (Hex(ColorDefines.enemyAllianceTagColor), enemyBackgroundColor, Hex(ColorDefines.enemyAllianceTagColor)),
            TerritoryAlignmentType.NonAggression => (Hex(ColorDefines.friendlyAllianceTagColor), friendlyBackgroundColor, Hex(ColorDefines.friendlyAllianceTagColor)),
            _ => (UiTheme.Default.Palette.Ink, new Color(0.18f, 0.2f, 0.24f, 0.8f), neutralDividerColor),
        };
        if (headerText != null)
        {
            headerText.Text = GetHeaderText(alignment, IsControlPoint());
            headerText.Color = text;
        }

        if (headerBackground != null)
        {
            headerBackground.Color = back;
        }

        if (divider != null)
        {
            divider.Color = line;
        }
    }

    public static Color Hex(string hex) => ColorUtils.HexToColor(hex);

    private static WorldMapSectorHeader Build(SceneObject root)
    {
        RectTransform rect = InfoParts.Column(root);
        WorldMapSectorHeader header = root.AddComponent<WorldMapSectorHeader>();
        header.headerBackground = root.AddComponent<Image>();
        // The background is decoration only, so it is kept out of pointer hit testing.
        header.headerBackground.RaycastTarget = false;
        header.headerText = InfoParts.Line(rect, "Header", title: true);
        // The divider is instantiated from a blueprint, and is switched on explicitly so that it
        // shows whatever active state it comes with.
        header.divider = InfoBlocks.HorizontalDivider.Instantiate(root);
        header.divider.SceneObject.SetActive(true);
        return header;
    }
}
