/*
 * Shows the relocation target, with its cell, region, recommended levels and realm, plus a note on
 * outposts. Init writes the target's labels from the zone lookup and the fetched realm list; a
 * missing zone or realm leaves its labels as they were. The outpost note is separate: Build hides
 * it, and it appears only once SetEncampmentsText is called.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Realms;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using static Zorvikar.Client.Features.WorldMap.Realms.RealmTexts;

namespace Zorvikar.Client.Features.WorldMap.Realms;

/// <summary>The header of the relocation window: the target cell, its region and recommended levels, the realm, and what happens to outposts.</summary>
public sealed class TopRelocateInfoComponent : Component
{
    public const string RecommendedKey = "recommended_outpost_text";
    public const string LevelRangeKey = "level_min_max_text";
    public const string RelocateToKey = "relocate_outpost_to_text";
    public const string EncampmentsTransferKey = "encampments_transfer_text";
    public const string EncampmentsWagonKey = "encampments_wagon_text";
    /// <summary>
    /// OutpostCount leaves out cities with this subtype; all others count as outposts.
    /// </summary>
    public const string OutpostSubtype = "home";

    /// <summary>The realm over the cell and region, the recommended levels and the encampments lines.</summary>
    public static readonly Blueprint<TopRelocateInfoComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Top Relocate Info Component", Build);

    public Label? mapCoordinates { get; set; }

    public Label? mapRegionName { get; set; }

    public RichLabel? recommendedLevel { get; set; }

    public RichLabel? realmName { get; set; }

    public Image? realmIconImage { get; set; }

    /// <summary>
    /// Holds both outpost lines so that they are shown or hidden together.
    /// </summary>
    public SceneObject? encampmentsHolder { get; set; }

    public Label? encampmentsTransferText { get; set; }

    public Label? encammentsWagonsText { get; set; }

    public long realmUid { get; private set; }

    public void Init(string? realmSubtype, long uid, RealmVector destination)
    {
        Set(mapCoordinates, Cell(destination.x, destination.y));
        realmUid = uid;
        // No zone leaves both labels alone, while a zone without a name empties the region label,
        // so no earlier region name remains.
        if (SharedWorldMapUtils.GetZoneClient(realmSubtype, destination.x, destination.y) is { } zone)
        {
            Set(mapRegionName, zone.name?.GetTranslation() ?? string.Empty);
            // The colour tag closes before the range, so only the caption is grey. For a zone of
            // levels 10 to 20, those two numbers fill the range text.
            Set(recommendedLevel, "<color=#BFBFBFFF>" + Text(RecommendedKey) + "</color> " + Format(LevelRangeKey, zone.levelRangeMin, zone.levelRangeMax));
        }

        // The loop serves as a lookup: with no match, as while the list is empty, the name is not
        // written.
        foreach (var realm in RealmUtils.realmsList.Where(r => r.UniqueId == realmUid))
        {
            Set(realmName, Format(RelocateToKey, TextUtils.ColorTag(RealmName(realm), ColorDefines.orangeHex)));
        }
    }

    /// <summary>Shows how many outposts move along, and as how many wagons.</summary>
    public void SetEncampmentsText()
    {
        encampmentsHolder?.SetActive(true);
        // A home and three other cities give 3; no player gives 0. Both lines get the same number,
        // one wagon for each outpost.
        int outposts = OutpostCount(Player.GetCurrentPlayer());
        Set(encampmentsTransferText, Format(EncampmentsTransferKey, outposts));
        Set(encammentsWagonsText, Format(EncampmentsWagonKey, outposts));
    }

    /// <summary>The player's cities that are not the home.</summary>
    public static int OutpostCount(Player? player) => player?.GetCities().Count(city => city.Subtype != OutpostSubtype) ?? 0;

    private static TopRelocateInfoComponent Build(SceneObject root)
    {
        RectTransform rect = WindowParts.PaddedColumn(root, 0f, 4f);
        TopRelocateInfoComponent made = root.AddComponent<TopRelocateInfoComponent>();
        (made.realmIconImage, made.realmName, made.mapCoordinates, made.mapRegionName) = RealmParts.TargetHeader(rect);
        made.recommendedLevel = RealmParts.Rich("Recommended Level", rect);
        RectTransform encampments = WindowParts.Column("Encampments", rect, 4f);
        made.encampmentsHolder = encampments.SceneObject;
        made.encampmentsTransferText = RealmParts.Body("Encampments Transfer", encampments);
        made.encammentsWagonsText = RealmParts.Body("Encampments Wagons", encampments);
        // Left hidden so that a window that does not call SetEncampmentsText shows no unfilled
        // lines.
        encampments.SceneObject.SetActive(false);
        return made;
    }
}
