using System.Text.Json.Nodes;
using Zorvikar.LocalServer.World;
using static Zorvikar.LocalServer.Rules.CityModel;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// Other players' marches, run on the server clock from the data set's patrols ("patrols" of the realms file):
/// a patrol's player sends a march from its home city to the patrol's cell "depart_after" seconds after the
/// world started and every "every" seconds from then on; the march goes there, stays "stay" seconds and comes
/// home. Where a patrol's march is follows from the clock alone, so the same clock always shows the same
/// marches; they take nothing from the player's copy. Between two readings of the clock a watcher of the realm
/// hears each patrol's march that appeared as new, one that moved to a later stage as a change, and one that
/// came home (or was followed by the next) as removed; a march that went and came home between two readings
/// is never heard of.
/// </summary>
internal sealed class RealmPatrols
{
    /// <summary>A patrol's rounds are numbered from above this, so its march never takes the id of one its player sent itself.</summary>
    public const long IdBase = 1_000_000;

    // The keys of a patrol's player that say where its march is.
    private static readonly string[] MarchKeys = ["realm", "cities"];

    private readonly GameWorld world;
    private readonly JsonObject? config;
    private readonly IReadOnlyList<JsonObject> patrols;
    private readonly long origin;
    private readonly Lock gate = new();

    // Each patrol player's realm and home as read from the stored state they came from: read again only once the
    // player is stored anew. Used under the gate, and only read.
    private readonly Dictionary<long, (StoredParts Stored, JsonObject Home)> homes = [];
    private long last;

    public RealmPatrols(GameWorld world, IReadOnlyList<JsonObject> patrols, JsonObject? config, long origin)
    {
        this.world = world;
        this.patrols = patrols;
        this.config = config;
        this.origin = origin;
        last = origin;
    }

    /// <summary>The realm changes since the last reading of the clock, patrol by patrol; the reading moves to <paramref name="now"/>.</summary>
    public List<(long Realm, JsonObject Change)> Advance(long now)
    {
        var changes = new List<(long, JsonObject)>();
        lock (gate)
        {
            if (now <= last)
            {
                return changes;
            }

            foreach (JsonObject patrol in patrols)
            {
                // Before its first departure a patrol reads nothing, not even its player.
                if (now < origin + Long(patrol, "depart_after") || world.FindOrMakePlayer(Long(patrol, "player")) is not { } owner)
                {
                    continue;
                }

                long realm = Long(patrol, "realm");
                // Where the march is needs only the player's realm and home; the whole state is read for a change heard.
                StoredParts stored = owner.StoredParts;
                JsonObject home = HomeOf(owner.Uid, stored);
                JsonObject? before = MarchAt(patrol, home, last);
                JsonObject? after = MarchAt(patrol, home, now);
                bool same = before != null && after != null && Long(before, "id") == Long(after, "id");
                if (before != null && !same)
                {
                    changes.Add((realm, RealmChanges.March(RealmChanges.Remove, realm, now, owner.Uid, stored.ToJson(), before)));
                }

                if (after != null && !same)
                {
                    changes.Add((realm, RealmChanges.March(RealmChanges.New, realm, now, owner.Uid, stored.ToJson(), after)));
                }
                else if (same && Long(before!, "stage") != Long(after!, "stage"))
                {
                    changes.Add((realm, RealmChanges.March(RealmChanges.Change, realm, now, owner.Uid, stored.ToJson(), after!)));
                }
            }

            last = now;
        }

        return changes;
    }

    /// <summary>
    /// The first time after the last reading of the clock at which a patrol's march appears, reaches a later stage or
    /// comes home; <see cref="DueChanges.Never"/> when no patrol will change.
    /// </summary>
    public long NextChange()
    {
        lock (gate)
        {
            long next = DueChanges.Never;
            foreach (JsonObject patrol in patrols)
            {
                long first = origin + Long(patrol, "depart_after");
                long every = Long(patrol, "every");
                if (every <= 0)
                {
                    continue;
                }

                // Before its first departure a patrol reads nothing, not even its player, as in Advance.
                if (last < first)
                {
                    next = Math.Min(next, first);
                    continue;
                }

                if (world.FindOrMakePlayer(Long(patrol, "player")) is not { } owner)
                {
                    continue;
                }

                long travel = Travel(patrol, HomeOf(owner.Uid, owner.StoredParts));
                long departed = first + ((last - first) / every * every);
                foreach (long change in (long[])[departed + travel, departed + travel + Long(patrol, "stay"), departed + travel + Long(patrol, "stay") + travel, departed + every])
                {
                    if (change > last)
                    {
                        next = Math.Min(next, change);
                    }
                }
            }

            return next;
        }
    }

    // Called under the gate.
    private JsonObject HomeOf(long uid, StoredParts stored)
    {
        if (homes.TryGetValue(uid, out var held) && ReferenceEquals(held.Stored, stored))
        {
            return held.Home;
        }

        JsonObject home = stored.ToJson(MarchKeys);
        homes[uid] = (stored, home);
        return home;
    }

    private long Travel(JsonObject patrol, JsonObject player)
    {
        if ((player["cities"] as JsonArray)?.OfType<JsonObject>().FirstOrDefault() is not { } home)
        {
            return 0;
        }

        return MarchChecks.StageSeconds(world.Definitions, config, (int)Long(patrol, "intent"), [], (int)Long(home, "x"), (int)Long(home, "y"), (int)Long(patrol, "x"), (int)Long(patrol, "y"));
    }

    /// <summary>The patrol's march at the time, as its realm's watchers see it; null before its first departure, while it is home, or when its player has no home in the patrol's realm.</summary>
    private JsonObject? MarchAt(JsonObject patrol, JsonObject player, long time)
    {
        long first = origin + Long(patrol, "depart_after");
        long every = Long(patrol, "every");
        if (time < first || every <= 0 || Long(player, "realm") != Long(patrol, "realm")
            || (player["cities"] as JsonArray)?.OfType<JsonObject>().FirstOrDefault() is not { } home)
        {
            return null;
        }

        int intent = (int)Long(patrol, "intent");
        int startX = (int)Long(home, "x");
        int startY = (int)Long(home, "y");
        int x = (int)Long(patrol, "x");
        int y = (int)Long(patrol, "y");
        long travel = MarchChecks.StageSeconds(world.Definitions, config, intent, [], startX, startY, x, y);
        long stay = Long(patrol, "stay");
        long round = (time - first) / every;
        long departed = first + (round * every);
        long[] ends = [departed + travel, departed + travel + stay, departed + travel + stay + travel];
        int stage = Array.FindIndex(ends, end => time < end);
        if (stage < 0)
        {
            return null;
        }

        return new JsonObject
        {
            ["subtype"] = "march", ["id"] = IdBase + round + 1, ["intent"] = intent, ["stage"] = stage + MarchRules.Marching,
            ["city_uid"] = Long(home, "uid"), ["start_x"] = startX, ["start_y"] = startY, ["destination_x"] = x, ["destination_y"] = y,
            ["stage_start_ts"] = stage == 0 ? departed : ends[stage - 1], ["stage_complete_ts"] = ends[stage], ["units"] = new JsonArray(),
        };
    }
}
