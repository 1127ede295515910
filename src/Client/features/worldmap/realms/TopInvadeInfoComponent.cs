/*
 * Shows where an invasion or return leads and how long the event still runs. Init writes the cell,
 * the region and the realm name once, while the countdown is started by the first Update and
 * rewritten once a second by RefreshTime. The isOrlendar flag set in Init decides which end time
 * is counted down; realmUid decides only which realm is named.
 */
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Time;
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

/// <summary>The header of the invasion and return windows: the target cell and region, the realm, and the time the event has left.</summary>
public sealed class TopInvadeInfoComponent : Component
{
    public const string InvadeRegionKey = "invade_region_text";
    public const string ReturnRegionKey = "return_region_text";

    /// <summary>The realm's icon beside the realm's name, the cell and region, and the time left.</summary>
    public static readonly Blueprint<TopInvadeInfoComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Top Invade Info Component", Build);

    /// <summary>
    /// Set by the first Update and not cleared, so the repeating call is scheduled once per
    /// component.
    /// </summary>
    private bool refreshing;

    public Label? mapCoordinates { get; set; }

    public Label? mapRegionName { get; set; }

    public RichLabel? realmName { get; set; }

    public Label? timeRemainingText { get; set; }

    public Image? realmIconImage { get; set; }

    public long realmUid { get; private set; }

    public bool isOrlendar { get; private set; }

    public void Init(string? realmSubtype, long uid, RealmVector? destination, bool orlendar, bool isInvading)
    {
        isOrlendar = orlendar;
        realmUid = uid;
        // The return window passes null here, which leaves the cell and region labels as they
        // were.
        if (destination is { } cell)
        {
            Set(mapCoordinates, Cell(cell.x, cell.y));
            // A cell without a zone, or a zone without a name, leaves the region label unchanged.
            if (SharedWorldMapUtils.GetZoneClient(realmSubtype, cell.x, cell.y)?.name?.GetTranslation() is { } region)
            {
                Set(mapRegionName, region);
            }
        }

        SetRealmName(isInvading);
    }

    protected override void Update()
    {
        if (!refreshing)
        {
            refreshing = true;
            // There is no delay before the first tick, so the time does not stay blank for a
            // second.
            InvokeRepeating(nameof(RefreshTime), RefreshTime, 0f, 1f);
        }
    }

    private void SetRealmName(bool isInvading)
    {
        Realm? realm;
        string format;
        // The fetched realm list is searched first; the cache is used only while that list is
        // empty. A realm missing from a filled list leaves the name unwritten.
        if (RealmUtils.realmsList.Count > 0)
        {
            realm = RealmUtils.realmsList.Find(r => r.UniqueId == realmUid);
            format = isInvading ? InvadeRegionKey : ReturnRegionKey;
        }
        else
        {
            realm = SharedWorldMapUtils.GetRealmCache(realmUid)?.Realm;
            format = ReturnRegionKey;
        }

        if (realm != null)
        {
            Set(realmName, Format(format, TextUtils.ColorTag(RealmName(realm), ColorDefines.orangeHex)));
        }
    }

    // The primary realm counts down to its own end, any other to the end of the player's realm war.
    private void RefreshTime()
    {
        long end;
        if (isOrlendar)
        {
            // The primary realm may not be loaded yet, so this path returns without cancelling and
            // the next tick tries again.
            if (SharedWorldMapUtils.GetRealmCache(RealmUtils.GetPrimaryRealmUid())?.Realm is not { } primary)
            {
                return;
            }

            if (!primary.IsActive())
            {
                CancelInvoke(nameof(RefreshTime));
                return;
            }

            end = primary.EndTime;
        }
        else if (Player.GetCurrentPlayer()?.RealmWar is { } war && war.IsActive() && !war.HasEnded())
        {
            end = war.EndTime;
        }
        else
        {
            CancelInvoke(nameof(RefreshTime));
            return;
        }

        long left = end - TimerManager.GetServerTimeSeconds();
        // With end 1000 and server time 999, 1 second is shown; at 1000 the count is 0, the ticks
        // stop and the label keeps its last text.
        if (left < 1)
        {
            CancelInvoke(nameof(RefreshTime));
            return;
        }

        Set(timeRemainingText, Clock(left));
    }

    private static TopInvadeInfoComponent Build(SceneObject root)
    {
        UiTheme theme = UiTheme.Default;
        RectTransform rect = WindowParts.PaddedColumn(root, 0f, 4f);
        TopInvadeInfoComponent made = root.AddComponent<TopInvadeInfoComponent>();
        (made.realmIconImage, made.realmName, made.mapCoordinates, made.mapRegionName) = RealmParts.TargetHeader(rect);
        // Starts empty and stays so when the first tick finds no event to count down.
        made.timeRemainingText = WindowParts.Text("Time Remaining", rect, string.Empty, theme.BodyStyle(), TextAnchor.MiddleLeft);
        return made;
    }
}
