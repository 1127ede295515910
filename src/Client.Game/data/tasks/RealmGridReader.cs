using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Loading;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Documents.Reader;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Reads a grid or position reply into a <see cref="RealmGridData"/>, on a pool thread: it reads the reply, the
/// documents and the player's uid, realm and alliance taken when the request was answered, and builds new
/// objects only. A reply it cannot read throws; the task logs it.
/// </summary>
public sealed partial class RealmGridReader
{
    // The key as the parsed reply holds it, so a look-up compares bytes without encoding the key each time.
    private static readonly byte[] UidName = Encoding.UTF8.GetBytes(RealmRetrieveGridTask.UidVariable);

    private readonly long realmUid;
    private readonly int x;
    private readonly int y;
    private readonly long requestTime;
    private readonly long playerUid;
    private readonly long playerAllianceUid;

    /// <param name="playerUid">The current player's uid, or -1 without one.</param>
    /// <param name="playerRealmUid">The current player's realm: its alliance's tiles are friendly only in its own realm.</param>
    public RealmGridReader(long realmUid, int x, int y, long requestTime, long playerUid, long playerRealmUid, long playerAllianceUid)
    {
        this.realmUid = realmUid;
        this.x = x;
        this.y = y;
        this.requestTime = requestTime;
        this.playerUid = playerUid;
        this.playerAllianceUid = playerRealmUid == realmUid ? playerAllianceUid : 0;
    }

    /// <summary>The reader for the current player, as the main thread sees it now.</summary>
    public static RealmGridReader ForCurrentPlayer(long realmUid, int x, int y, long requestTime)
    {
        Player? player = Player.GetCurrentPlayer();
        return new RealmGridReader(realmUid, x, y, requestTime, player?.GetUniqueId() ?? -1, player?.GetRealmUid() ?? 0, player?.GetAllianceUid() ?? 0);
    }

    /// <summary>
    /// Hands a reply to the pool to be read; false when the pool would not take it, so the caller can
    /// answer at once instead of leaving its listeners waiting.
    /// </summary>
    public static bool TryQueue(NetCommandRequest request, Action<NetCommandRequest> read)
    {
        try
        {
            return WorkItems.TryQueue(() => read(request));
        }
        catch (NotSupportedException exception)
        {
            FrameworkLogger.Exception(exception);
            return false;
        }
    }

    /// <summary>A grid reply: the other players, the locations, the alliances' nodes (each told its alliance) and the territory.</summary>
    public RealmGridData ReadGrid(JsonNode? reply)
    {
        JsonObject data = reply?["data"] as JsonObject ?? throw new FormatException("The grid reply has no data");
        var grid = Read(Contents(data["contains"]), skipSelf: true, "alliances", tellNodes: true);
        if (data["control"] is JsonValue control && control.TryGetValue(out string? text))
        {
            SetTerritory(grid, ReadTerritory(text, playerAllianceUid));
        }

        return grid;
    }

    /// <summary>
    /// The same for a reply as it was parsed (see <see cref="NetCommandRequest.ReplyElement"/>): its contents are
    /// read where they stand, without a tree.
    /// </summary>
    public RealmGridData ReadGrid(JsonElement reply)
    {
        JsonElement data = Data(reply) ?? throw new FormatException("The grid reply has no data");
        var grid = Read(Contents(data), skipSelf: true, "alliances", tellNodes: true);
        if (data.TryGetProperty("control", out JsonElement control) && control.ValueKind == JsonValueKind.String)
        {
            SetTerritory(grid, ReadTerritory(control, playerAllianceUid));
        }

        return grid;
    }

    /// <summary>The grid of a reply as it came: its parsed value when it has one, else its tree.</summary>
    public RealmGridData ReadGrid(NetCommandRequest request) =>
        request.ReplyElement is { } reply ? ReadGrid(reply) : ReadGrid(request.JsonData);

    /// <summary>A position reply: every player, the current one too, and the nodes as they come; no territory.</summary>
    public RealmGridData ReadPosition(JsonNode? reply)
    {
        JsonObject data = reply?["data"] as JsonObject ?? throw new FormatException("The position reply has no data");
        return Read(Contents(data["contains"]), skipSelf: false, "alliance", tellNodes: false);
    }

    /// <summary>The same for a reply as it was parsed.</summary>
    public RealmGridData ReadPosition(JsonElement reply)
    {
        JsonElement data = Data(reply) ?? throw new FormatException("The position reply has no data");
        return Read(Contents(data), skipSelf: false, "alliance", tellNodes: false);
    }

    /// <summary>The position of a reply as it came: its parsed value when it has one, else its tree.</summary>
    public RealmGridData ReadPosition(NetCommandRequest request) =>
        request.ReplyElement is { } reply ? ReadPosition(reply) : ReadPosition(request.JsonData);

    private RealmGridData Read(JsonElement? contents, bool skipSelf, string alliancesKey, bool tellNodes)
    {
        var grid = new RealmGridData(realmUid, x, y, requestTime);
        if (contents is not { } contains)
        {
            return grid;
        }

        if (contains.TryGetProperty("player", out JsonElement players) && players.ValueKind == JsonValueKind.Array)
        {
            grid.SetPlayers(ReadPlayers(players, skipSelf));
        }

        if (contains.TryGetProperty("location", out JsonElement locations) && ReadLocations(locations) is { } list)
        {
            grid.SetLocations(list);
        }

        if (contains.TryGetProperty(alliancesKey, out JsonElement alliances))
        {
            var nodes = new List<TerritoryNode>();
            foreach (Alliance alliance in ReadList<Alliance, AllianceMold>(alliances) ?? [])
            {
                foreach (TerritoryNode node in alliance.GetTerritoryNodes())
                {
                    if (tellNodes)
                    {
                        node.SetAlliance(alliance);
                    }

                    nodes.Add(node);
                }
            }

            grid.SetTerritoryNodes(nodes);
        }

        return grid;
    }

    /// <summary>
    /// The contents as a document of their own. A tree parsed from the reply is walked lazily, and its first
    /// walk costs more than writing the untouched part out and reading it back as one document, whose
    /// elements the document key walk reads directly; the serializer writes it into a pooled buffer, which
    /// spares the copies of a growing one. The document is not disposed: documents read from it may keep
    /// views of it for their lazy parts.
    /// </summary>
    private static JsonElement? Contents(JsonNode? contains) =>
        contains is JsonObject ? JsonSerializer.SerializeToDocument(contains).RootElement : null;

    private static JsonElement? Contents(JsonElement data) =>
        data.TryGetProperty("contains", out JsonElement contains) && contains.ValueKind == JsonValueKind.Object ? contains : null;

    private static JsonElement? Data(JsonElement reply) =>
        reply.ValueKind == JsonValueKind.Object && reply.TryGetProperty("data", out JsonElement data) && data.ValueKind == JsonValueKind.Object ? data : null;

    private List<Player>? ReadPlayers(JsonElement players, bool skipSelf)
    {
        IMoldCreator? creator = StaticMoldManager.Instance.GetMoldCreator("player");
        MoldManager? molds = MoldManager.Get();
        if (creator == null || molds == null)
        {
            FrameworkLogger.Error("Player mold creator was missing");
            return null;
        }

        var documents = new GridDocumentReader(molds);
        var list = new List<Player>(players.GetArrayLength());
        PlayerMold? spare = null;
        foreach (JsonElement element in players.EnumerateArray())
        {
            if (skipSelf && ReadUid(element) == playerUid)
            {
                continue;
            }

            JsonGameMold document = spare ?? creator.CreateMold();
            spare = null;
            bool byName = false;
            if (document is PlayerMold playerDocument && element.ValueKind == JsonValueKind.Object)
            {
                byName = documents.ReadGridPlayer(playerDocument, element);
            }
            else
            {
                JsonParserUtils.ParseObject(molds, document, new JsonData(element));
            }

            if (creator.Convert(document) is Player player)
            {
                // The cities its document left out, made from their own documents without copies.
                foreach (GridDocumentReader.CityRecord city in byName ? documents.GridCities : default)
                {
                    player.AddCity(MakeCity(city));
                }

                list.Add(player);
            }

            // A document read by its names alone is put back as new and serves the next player.
            if (byName)
            {
                spare = (PlayerMold)document;
                GridDocumentReader.ClearPlayer(spare);
            }
        }

        return list;
    }

    /// <summary>
    /// The locations as <see cref="ReadList{T, M}"/> reads them. A record that gives only the values a grid
    /// sends becomes the loaded document of its subtype with those values, without a copy of the document;
    /// any other is read into a copy.
    /// </summary>
    private static List<Location>? ReadLocations(JsonElement array)
    {
        if (array.ValueKind != JsonValueKind.Array)
        {
            return null;
        }

        MoldManager? molds = MoldManager.Get();
        IMoldCreator? creator = StaticMoldManager.Instance.GetMoldCreator(typeof(LocationMold));
        if (molds == null || creator == null)
        {
            return ReadList<Location, LocationMold>(array);
        }

        string? type = molds.GetType(typeof(LocationMold));
        OrderedDictionary<string, JsonGameMold>? loaded = molds.GetLoaded(type);
        var list = new List<Location>(array.GetArrayLength());
        GridDocumentReader? documents = null;
        Dictionary<string, LocationMold>? blanks = null;
        foreach (JsonElement element in array.EnumerateArray())
        {
            if (element.ValueKind != JsonValueKind.Object)
            {
                continue;
            }

            string? subtype;
            if (GridDocumentReader.TryReadLocationValues(element, out GridDocumentReader.LocationValues values, out JsonElement? named))
            {
                subtype = named is { } text ? ElementTexts.Pooled(text) : type;
                if (GridDocumentReader.SharedDocument(molds, type, loaded, subtype, ref blanks) is { } found)
                {
                    list.Add(MakeLocation(found, values));
                    continue;
                }
            }
            else
            {
                subtype = (element.TryGetProperty("subtype"u8, out JsonElement value) && value.ValueKind == JsonValueKind.String ? ElementTexts.Pooled(value) : null) ?? type;
            }

            JsonGameMold? copy = MoldManager.TryCopyLoaded(loaded, subtype, out JsonGameMold? made) ? made : molds.CloneMold(type, subtype);
            if (copy is LocationMold document)
            {
                (documents ??= new GridDocumentReader(molds)).ReadLocation(document, element);
                list.Add((Location)creator.Convert(document)!);
            }
        }

        return list;
    }

    // What a copy of the document with these values would become: the record's values are the location's own.
    private static Location MakeLocation(LocationMold document, in GridDocumentReader.LocationValues values)
    {
        var location = new Location(document);
        int read = values.Read;
        if ((read & GridDocumentReader.LocationValues.HasUid) != 0)
        {
            location.UniqueId = values.Uid;
        }

        if ((read & GridDocumentReader.LocationValues.HasX) != 0)
        {
            location.X = values.X;
        }

        if ((read & GridDocumentReader.LocationValues.HasY) != 0)
        {
            location.Y = values.Y;
        }

        if ((read & GridDocumentReader.LocationValues.HasLevel) != 0)
        {
            location.Level = values.Level;
        }

        if ((read & GridDocumentReader.LocationValues.HasActivates) != 0)
        {
            location.Activates = values.Activates;
        }

        if ((read & GridDocumentReader.LocationValues.HasLastActive) != 0)
        {
            location.LastActivateTime = values.LastActive;
        }

        return location;
    }

    // What the copy of the city's document with the record's values would become.
    private static City MakeCity(in GridDocumentReader.CityRecord record)
    {
        var city = new City(record.Document);
        GridDocumentReader.CityValues values = record.Values;
        if ((values.Read & GridDocumentReader.CityValues.HasUid) != 0 && values.Uid > 0)
        {
            city.UniqueIdObject.SetUniqueId(values.Uid);
        }

        if ((values.Read & GridDocumentReader.CityValues.HasTag) != 0)
        {
            city.Tag = values.Tag;
        }

        if ((values.Read & GridDocumentReader.CityValues.HasX) != 0)
        {
            city.X = values.X;
        }

        if ((values.Read & GridDocumentReader.CityValues.HasY) != 0)
        {
            city.Y = values.Y;
        }

        return city;
    }

    /// <summary>As the list helper reads a reply's array: each object over a copy of the document of its "subtype", converted.</summary>
    private static List<T>? ReadList<T, M>(JsonElement array)
        where M : JsonGameMold
    {
        if (array.ValueKind != JsonValueKind.Array)
        {
            return null;
        }

        IMoldCreator? creator = StaticMoldManager.Instance.GetMoldCreator(typeof(M));
        MoldManager? molds = MoldManager.Get();
        if (creator == null || molds == null)
        {
            FrameworkLogger.Error("Mold Creator missing for type: " + typeof(M).Name);
            return null;
        }

        // The type's documents are found once for the whole array; a subtype they do not hold is copied the
        // long way, which logs what is missing.
        string? type = molds.GetType(typeof(M));
        OrderedDictionary<string, JsonGameMold>? loaded = molds.GetLoaded(type);
        var documents = new GridDocumentReader(molds);
        var list = new List<T>(array.GetArrayLength());
        foreach (JsonElement element in array.EnumerateArray())
        {
            if (element.ValueKind != JsonValueKind.Object)
            {
                continue;
            }

            string? subtype = element.TryGetProperty("subtype"u8, out JsonElement value) && value.ValueKind == JsonValueKind.String ? ElementTexts.Pooled(value) : null;
            JsonGameMold? copy = MoldManager.TryCopyLoaded(loaded, subtype ?? type, out JsonGameMold? found) ? found : molds.CloneMold(type, subtype);
            if (copy is M document)
            {
                if (document is LocationMold location)
                {
                    documents.ReadLocation(location, element);
                }
                else
                {
                    JsonParserUtils.ParseObject(molds, document, new JsonData(element));
                }

                list.Add((T)creator.Convert(document)!);
            }
        }

        return list;
    }

    private static long ReadUid(JsonElement element) =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(UidName, out JsonElement value)
            && value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out long uid) ? uid : -1;
}
