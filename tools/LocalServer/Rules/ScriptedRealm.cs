using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;
using Zorvikar.LocalServer.World;

namespace Zorvikar.LocalServer.Rules;

/// <summary>
/// The realm the server answers the world map from until it keeps a map of its own: the data set's realm,
/// whose grid around the first player's home holds a silo, a node of a scripted alliance and that alliance's
/// territory; every other grid holds only the players whose home cities stand in it. The silo's launches
/// are kept in memory while the server runs.
/// </summary>
public sealed class ScriptedRealm
{
    public const long RealmUid = 1;
    public const string RealmSubtype = "generic";
    public const int Size = 500;
    public const long ChannelUid = 1;

    /// <summary>The data set's second realm and its chat channel.</summary>
    public const long SecondRealmUid = 2;
    public const long SecondRealmChannelUid = 2;
    public const int GridSize = 50;
    public const int ScriptedGridX = 2;
    public const int ScriptedGridY = 2;
    public const long SiloUid = 7001;
    public const string SiloSubtype = "missile_silo";
    public const int SiloX = 110;
    public const int SiloY = 105;
    public const int SiloCooldown = 3600;
    public const long AllianceUid = 9100;
    public const int NodeX = 125;
    public const int NodeY = 130;
    public const long CapitalUid = 7002;
    public const string CapitalSubtype = "capital";
    public const int CapitalX = 250;
    public const int CapitalY = 250;

    /// <summary>The data set's alliance whose territory by the first player's home is scripted cell by cell.</summary>
    public const long BorderAllianceUid = 502;

    /// <summary>The data set's other alliance with scripted cells by the first player's home.</summary>
    public const long StripAllianceUid = 503;

    /// <summary>
    /// Territory held by the first player's home without a node, in the shapes borders are drawn for: a 5 × 5 block
    /// whose far row does not supply, a vertical strip, a horizontal strip and a lone cell. A node's reach holds a
    /// cell before these do.
    /// </summary>
    public static readonly IReadOnlyDictionary<(int X, int Y), (long Alliance, bool Supply)> ScriptedCells = MakeScriptedCells();

    /// <summary>The data set's alliance, which holds the capital: its leader grants the realm's titles.</summary>
    public const long CapitalAllianceUid = 501;

    // Locked for its holder since the realm opened: held, and no longer secured.
    private const long CapitalLockTime = 1735689600;

    private static readonly ConditionalWeakTable<GameWorld, ScriptedRealm> Realms = [];

    private readonly Lock gate = new();
    private readonly JsonObject silo = new()
    {
        ["type"] = "location", ["subtype"] = SiloSubtype, ["uid"] = SiloUid, ["x"] = SiloX, ["y"] = SiloY, ["realm"] = RealmUid,
        ["activates"] = 3, ["activate_cooldown"] = SiloCooldown, ["last_active_ts"] = 0, ["last_alliance"] = AllianceUid,
    };

    public static ScriptedRealm Of(GameWorld world) => Realms.GetValue(world, _ => new ScriptedRealm());

    /// <summary>The number of grids along one side of the realm.</summary>
    public static int GridDimension => Size / GridSize;

    /// <summary>The chat channel of a realm; none for a realm the server does not keep.</summary>
    public static long? ChannelOf(long realmUid) => realmUid switch
    {
        RealmUid => ChannelUid,
        SecondRealmUid => SecondRealmChannelUid,
        _ => null,
    };

    /// <summary>Whether the player (its copy) reads and writes a realm's chat: the realm it stands in, and its home realm while away.</summary>
    public static bool ChatsIn(JsonObject player, long realmUid) =>
        realmUid > 0 && (realmUid == CityModel.Long(player, "realm") || realmUid == CityModel.Long(player, "home_realm"));

    public static bool IsScriptedGrid(int gridX, int gridY) => gridX == ScriptedGridX && gridY == ScriptedGridY;

    /// <summary>A copy of the silo as it stands now.</summary>
    public JsonObject Silo()
    {
        lock (gate)
        {
            return (JsonObject)silo.DeepClone();
        }
    }

    /// <summary>Counts a launch from the silo; the check and the change under one lock, so two launches never share one activation.</summary>
    public void Launch(long allianceUid, long now)
    {
        lock (gate)
        {
            if (CityModel.Long(silo, "last_alliance") != allianceUid)
            {
                throw new Refusal("The silo is not the alliance's");
            }

            long activates = CityModel.Long(silo, "activates");
            if (activates == 0)
            {
                throw new Refusal("The silo has nothing left to launch");
            }

            long last = CityModel.Long(silo, "last_active_ts");
            if (last > 0 && now < last + SiloCooldown)
            {
                throw new Refusal("The silo is cooling down");
            }

            if (activates > 0)
            {
                silo["activates"] = activates - 1;
            }

            silo["last_active_ts"] = now;
        }
    }

    /// <summary>The realm's capital landmark, controlled by the data set's alliance.</summary>
    public static JsonObject Capital() => new()
    {
        ["type"] = "location", ["subtype"] = CapitalSubtype, ["uid"] = CapitalUid, ["x"] = CapitalX, ["y"] = CapitalY, ["realm"] = RealmUid,
        ["lock_ts"] = CapitalLockTime,
        ["alliance_control"] = new JsonArray(new JsonObject
        {
            ["type"] = "alliance_control", ["subtype"] = "alliance_control", ["alliance"] = CapitalAllianceUid, ["points"] = 1000,
            ["_alliance_name"] = "Second Wind", ["_alliance_tag"] = "SEC",
        }),
    };

    /// <summary>The alliance leading the capital's control, or null when nobody holds it.</summary>
    public static long? CapitalHolder(long locationUid) => locationUid == CapitalUid ? CapitalAllianceUid : null;

    private static Dictionary<(int X, int Y), (long Alliance, bool Supply)> MakeScriptedCells()
    {
        var cells = new Dictionary<(int X, int Y), (long Alliance, bool Supply)>();
        for (int x = 106; x <= 110; x++)
        {
            for (int y = 108; y <= 112; y++)
            {
                cells[(x, y)] = (BorderAllianceUid, y != 112);
            }
        }

        for (int y = 106; y <= 111; y++)
        {
            cells[(113, y)] = (BorderAllianceUid, true);
        }

        for (int x = 104; x <= 109; x++)
        {
            cells[(x, 115)] = (StripAllianceUid, true);
        }

        cells[(112, 116)] = (StripAllianceUid, true);
        return cells;
    }

    /// <summary>The scripted alliance with its node, as a grid names it.</summary>
    public static JsonObject Alliance() => new()
    {
        ["type"] = "alliance", ["subtype"] = "alliance", ["uid"] = AllianceUid, ["name"] = "Northwatch", ["tag"] = "NW",
        ["nodes"] = new JsonArray(new JsonObject
        {
            ["type"] = "territory_node", ["subtype"] = "territory_node", ["uid"] = 8001, ["x"] = NodeX, ["y"] = NodeY, ["level"] = 1,
            ["life"] = 1000, ["max_life"] = 1000,
        }),
    };
}
