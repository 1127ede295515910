using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.RealmGen;

// Writes the fixture realm maps and their tile documents, the same bytes on every run: one pair per realm
// subtype of the local server's realm document, into the server's data set and into the client's assets,
// and the default realm subtype's pair (the loading scene reads it first) into the client's assets, made
// like the first realm's. Run from anywhere inside the repository, or give the repository's folder.
var root = args.FirstOrDefault() ?? FindRoot();
var serverData = Path.Combine(root, "tools", "LocalServer", "data");
var clientAssets = Path.Combine(root, "assets", "worldmap");
Directory.CreateDirectory(clientAssets);

var realms = JsonNode.Parse(File.ReadAllText(Path.Combine(serverData, "molds.json")))?["realm"]?["_subtypes"] as JsonObject
    ?? throw new InvalidDataException("molds.json has no realm subtypes");
int? firstSize = null;
foreach (var (subtype, realm) in realms)
{
    int size = realm?["size"]?.GetValue<int>() ?? throw new InvalidDataException($"The realm {subtype} has no size");
    firstSize ??= size;
    Write(subtype, size, [serverData, clientAssets]);
}

if (firstSize is { } defaultSize && !realms.ContainsKey(RealmMold.DefaultRealmMold))
{
    Write(RealmMold.DefaultRealmMold, defaultSize, [clientAssets]);
}

static void Write(string subtype, int size, string[] folders)
{
    var map = FixtureRealm.Build(size);
    var bytes = WorldMap.Save(map);
    var tiles = FixtureRealm.TileDocument();
    foreach (var folder in folders)
    {
        File.WriteAllBytes(Path.Combine(folder, subtype + ".bytes"), bytes);
        File.WriteAllText(Path.Combine(folder, subtype + WorldMapCache.TileDataSuffix + ".json"), tiles);
    }

    Console.WriteLine($"{subtype}: {map.width} x {map.height} cells, {bytes.Length} bytes, written to {string.Join(" and ", folders)}");
}

static string FindRoot()
{
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "Zorvikar.sln")))
        {
            return dir.FullName;
        }
    }

    throw new DirectoryNotFoundException("Run inside the repository or give its folder");
}
