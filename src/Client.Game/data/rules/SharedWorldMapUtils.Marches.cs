using System.Globalization;
using System.Numerics;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Documents.Rewards;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Utils.Formulas;
using Zorvikar.Client.Data.WorldMap;

namespace Zorvikar.Client.Data.Rules;

public static partial class SharedWorldMapUtils
{
    /// <summary>Checks one typed-in coordinate against the realm's size; <paramref name="r"/> gets it, or -1.</summary>
    public static RealmLocationTextValidation ValidateRealmLocationAxis(string? realmSubtype, string? text, out int r)
    {
        r = -1;
        if (!TryParseCoordinate(text, out var value))
        {
            return RealmLocationTextValidation.InvalidInput;
        }

        r = value;
        var realm = MoldManager.Get()?.GetMold<RealmMold>(realmSubtype);
        if (realm == null)
        {
            return RealmLocationTextValidation.MissingData;
        }

        return r < 0 || r >= realm.size ? RealmLocationTextValidation.OutOfRealmBounds : RealmLocationTextValidation.Success;
    }

    /// <summary>Checks typed-in coordinates, x before y, against the realm's size.</summary>
    public static RealmLocationTextValidation ValidateRealmLocationInput(string? realmSubtype, string? xText, string? yText, out int x, out int y)
    {
        x = -1;
        y = -1;
        if (string.IsNullOrEmpty(xText) || string.IsNullOrEmpty(yText) || !TryParseCoordinate(xText, out x) || !TryParseCoordinate(yText, out y))
        {
            return RealmLocationTextValidation.InvalidInput;
        }

        var realm = MoldManager.Get()?.GetMold<RealmMold>(realmSubtype);
        if (realm == null)
        {
            return RealmLocationTextValidation.MissingData;
        }

        return x < 0 || x >= realm.size || y < 0 || y >= realm.size ? RealmLocationTextValidation.OutOfRealmBounds : RealmLocationTextValidation.Success;
    }

    /// <summary>Where the march is drawn now, in cells; without a march, the current player's home city.</summary>
    public static Vector2 GetCurrentMarchLocation(March? march)
    {
        if (march == null)
        {
            City? home = SharedPlayerUtils.GetCurrentPlayer()?.GetHomeCity();
            return home == null ? Vector2.Zero : new Vector2(home.X, home.Y);
        }

        var start = new Vector2(march.StartX, march.StartY);
        var destination = new Vector2(march.DestinationX, march.DestinationY);
        return march.Stage switch
        {
            MarchStage.Marching => ApproxMarchLocation(march, start, destination),
            MarchStage.Returning => ApproxMarchLocation(march, destination, start),
            MarchStage.Interacting => destination,
            _ => start,
        };
    }

    /// <summary>The point <paramref name="progress"/> of the way from start to end, not clamped.</summary>
    public static Vector2 CurrentMarchPosition(Vector2 start, Vector2 end, float progress) => start + ((end - start) * progress);

    /// <summary>
    /// The grids the march's straight line crosses, column by column from the left, each column from the
    /// bottom up. The boxes are the grids themselves and the line keeps its real slope, so a steep or a
    /// purely vertical or horizontal march lists every grid it passes.
    /// </summary>
    public static List<GridNode> GetIntersectingGrids(March march)
    {
        var grids = new List<GridNode>();
        var size = SharedRealmDefines.GridSize;
        var start = new RealmVectorStruct(march.StartX, march.StartY);
        var end = new RealmVectorStruct(march.DestinationX, march.DestinationY);
        var firstX = FloorDiv(Math.Min(start.x, end.x), size);
        var lastX = FloorDiv(Math.Max(start.x, end.x), size);
        var firstY = FloorDiv(Math.Min(start.y, end.y), size);
        var lastY = FloorDiv(Math.Max(start.y, end.y), size);
        for (var gridX = firstX; gridX <= lastX; gridX++)
        {
            for (var gridY = firstY; gridY <= lastY; gridY++)
            {
                // The grid's tiles and the gap up to the next grid's first tile, so a line between two tiles is not lost.
                var boxA = new RealmVectorStruct(gridX * size, gridY * size);
                var boxB = new RealmVectorStruct((gridX + 1) * size, (gridY + 1) * size);
                if (PointInBox(start, end, boxA, boxB))
                {
                    grids.Add(new GridNode(gridX, gridY));
                }
            }
        }

        return grids;
    }

    /// <summary>The locations whose random or hero rewards can yield the item; one listed under both comes twice.</summary>
    public static List<LocationMold> GetLocationMolds(string? itemSubtype)
    {
        var found = new List<LocationMold>();
        var molds = MoldManager.Get();
        var randomRewards = molds?.GetMolds<RandomRewardMold>();
        var locations = molds?.GetMolds<LocationMold>();
        if (randomRewards == null || locations == null)
        {
            return found;
        }

        var yielding = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var randomReward in randomRewards)
        {
            if (randomReward.subtype != null && RewardListsItem(randomReward.reward, itemSubtype))
            {
                yielding.Add(randomReward.subtype);
            }
        }

        foreach (var location in locations)
        {
            if (References(location.random_rewards, yielding))
            {
                found.Add(location);
            }

            if (References(location.hero_rewards, yielding))
            {
                found.Add(location);
            }
        }

        return found;
    }

    public static List<LocationMold> GetLocationMolds(Item? item) => GetLocationMolds(item?.Subtype);

    public static List<LocationMold> GetLocationMolds(ItemMold? item) => GetLocationMolds(item?.subtype);

    private static Vector2 ApproxMarchLocation(March march, Vector2 a, Vector2 b)
    {
        var stageTime = march.GetStageTime(MarchStage.Marching);
        var remaining = march.GetStageTimeRemaining();

        // A stage of no length is already over: the march stands at its end.
        var progress = stageTime <= 0 ? 1f : Math.Clamp((float)(stageTime - remaining) / stageTime, 0f, 1f);
        return a + ((b - a) * progress);
    }

    // Whether the segment from lineA to lineB meets the box, with the segment's real slope.
    private static bool PointInBox(RealmVectorStruct lineA, RealmVectorStruct lineB, RealmVectorStruct boxA, RealmVectorStruct boxB)
    {
        double fromX = Math.Max(Math.Min(lineA.x, lineB.x), boxA.x);
        double toX = Math.Min(Math.Max(lineA.x, lineB.x), boxB.x);
        if (fromX > toX)
        {
            return false;
        }

        double y1, y2;
        if (lineB.x != lineA.x)
        {
            var slope = (double)(lineB.y - lineA.y) / (lineB.x - lineA.x);
            y1 = lineA.y + (slope * (fromX - lineA.x));
            y2 = lineA.y + (slope * (toX - lineA.x));
        }
        else
        {
            y1 = lineA.y;
            y2 = lineB.y;
        }

        var low = Math.Max(Math.Min(y1, y2), boxA.y);
        var high = Math.Min(Math.Max(y1, y2), boxB.y);
        return low <= high;
    }

    private static int FloorDiv(int value, int divisor) => (int)Math.Floor((double)value / divisor);

    private static bool TryParseCoordinate(string? text, out int value)
    {
        value = -1;
        return !string.IsNullOrEmpty(text) && int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }

    private static bool RewardListsItem(RewardMold? reward, string? itemSubtype)
    {
        if (reward?.items == null || itemSubtype == null)
        {
            return false;
        }

        for (var i = 0; i < reward.items.Length; i++)
        {
            if (reward.items.GetSubtype(i) == itemSubtype)
            {
                return true;
            }
        }

        return false;
    }

    private static bool References(LazyMold<RandomRewardMold>?[]? rewards, HashSet<string> yielding)
    {
        if (rewards == null)
        {
            return false;
        }

        foreach (var reward in rewards)
        {
            var subtype = reward?.GetSubtype();
            if (subtype != null && yielding.Contains(subtype))
            {
                return true;
            }
        }

        return false;
    }
}
