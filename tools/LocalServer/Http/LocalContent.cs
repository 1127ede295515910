using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Zorvikar.LocalServer.Http;

/// <summary>
/// The downloadable content the server offers under "/content/": nothing by default (the catalogue answers 404).
/// Tests switch on a season pack, a required "MD" atlas and the faults a client must refuse. Atlases are JSON files
/// of named sprites with base64 RGBA pixels, served gzipped; their pixels change with <see cref="Version"/>.
/// </summary>
public sealed class LocalContent
{
    public const string Season = "winter";

    private const int SpriteSide = 128;
    private const int SpritesPerAtlas = 16;

    private static readonly string[] AllQualities = ["SD", "MD", "HD"];

    private readonly Lock gate = new();
    private readonly Dictionary<(string Name, int Version), byte[]> files = [];
    private volatile bool seasonPack;
    private volatile bool requiredAtlas;
    private volatile ContentFault fault;
    private volatile int version = 1;

    /// <summary>Offers two optional "winter" atlases and makes the server configuration's "seasonal_state" "winter".</summary>
    public bool SeasonPack
    {
        get => seasonPack;
        set => seasonPack = value;
    }

    /// <summary>Offers an interface atlas of the "MD" quality that every session of that quality must download.</summary>
    public bool RequiredAtlas
    {
        get => requiredAtlas;
        set => requiredAtlas = value;
    }

    public ContentFault Fault
    {
        get => fault;
        set => fault = value;
    }

    /// <summary>The content's version: a new one has other pixels, so other bytes and hashes.</summary>
    public int Version
    {
        get => version;
        set => version = value;
    }

    /// <summary>True when there is anything to offer.</summary>
    public bool HasContent => seasonPack || requiredAtlas;

    /// <summary>The atlases on offer now: file name, GUID, primary key, labels and sprite names.</summary>
    public IReadOnlyList<ContentAtlas> Atlases
    {
        get
        {
            var atlases = new List<ContentAtlas>();
            if (seasonPack)
            {
                atlases.Add(new ContentAtlas("winter_world.atlas", "c0000000000000000000000000000001", "winter_world",
                    ["NonUIQuality", .. AllQualities, Season], SpriteNames("winter_tree", "winter_world")));

                // Also "Required" for the season, so that each of the season's label sets finds content.
                atlases.Add(new ContentAtlas("winter_icons.atlas", "c0000000000000000000000000000002", "winter_icons",
                    ["UIQuality", .. AllQualities, "Required", Season], SpriteNames("winter_icon", "winter_icons")));
            }

            if (requiredAtlas)
            {
                atlases.Add(new ContentAtlas("ui_md.atlas", "c0000000000000000000000000000003", "ui_md",
                    ["UIQuality", "MD"], SpriteNames("md_panel", "ui_md")));
            }

            return atlases;
        }
    }

    /// <summary>The unpacked bytes of an atlas file of the current version.</summary>
    public byte[] FileBytes(ContentAtlas atlas)
    {
        int current = version;
        lock (gate)
        {
            if (!files.TryGetValue((atlas.FileName, current), out byte[]? bytes))
            {
                files[(atlas.FileName, current)] = bytes = Paint(atlas, current);
            }

            return bytes;
        }
    }

    /// <summary>The catalogue's JSON: per atlas its GUID, type, primary key, labels, size, SHA-256 and file name.</summary>
    public byte[] CatalogBytes()
    {
        ContentFault current = fault;
        var entries = new JsonArray();
        foreach (ContentAtlas atlas in Atlases)
        {
            byte[] bytes = FileBytes(atlas);
            byte[] hashed = current == ContentFault.WrongHash ? [.. bytes, 0] : bytes;
            entries.Add(new JsonObject
            {
                ["guid"] = atlas.Guid,
                ["type"] = "sprite atlas",
                ["key"] = atlas.Key,
                ["labels"] = new JsonArray([.. atlas.Labels.Select(label => (JsonNode)label)]),
                ["size"] = current == ContentFault.TooLong ? bytes.Length - 100 : bytes.Length,
                ["sha256"] = Convert.ToHexStringLower(SHA256.HashData(hashed)),
                ["file"] = current switch
                {
                    ContentFault.ClimbingName => "../" + atlas.FileName,
                    ContentFault.AbsoluteName => "/tmp/" + atlas.FileName,
                    _ => atlas.FileName,
                },
            });
        }

        var catalog = new JsonObject { ["version"] = version, ["entries"] = entries };
        if (current == ContentFault.HugeCatalogue)
        {
            catalog["padding"] = new string(' ', 2 << 20);
        }

        return Encoding.UTF8.GetBytes(catalog.ToJsonString());
    }

    /// <summary>The file as served: gzipped, and cut short under <see cref="ContentFault.Short"/>.</summary>
    public byte[]? ServedFile(string name)
    {
        ContentAtlas? atlas = Atlases.FirstOrDefault(a => a.FileName == name);
        if (atlas is null)
        {
            return null;
        }

        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            gzip.Write(FileBytes(atlas));
        }

        byte[] served = packed.ToArray();
        return fault == ContentFault.Short ? served[..(served.Length / 2)] : served;
    }

    private static IReadOnlyList<string> SpriteNames(string first, string prefix) =>
        [first, .. Enumerable.Range(1, SpritesPerAtlas - 1).Select(i => $"{prefix}_{i:D2}")];

    // Snowy placeholder art: a pale field with a darker diagonal band whose place moves with the sprite and version.
    private static byte[] Paint(ContentAtlas atlas, int version)
    {
        var sprites = new JsonArray();
        var pixels = new byte[SpriteSide * SpriteSide * 4];
        for (int s = 0; s < atlas.SpriteNames.Count; s++)
        {
            for (int y = 0; y < SpriteSide; y++)
            {
                for (int x = 0; x < SpriteSide; x++)
                {
                    int i = (y * SpriteSide + x) * 4;
                    bool band = (x + y + s * 7 + version * 13) % 40 < 8;
                    pixels[i] = (byte)(band ? 90 : 220);
                    pixels[i + 1] = (byte)(band ? 140 : 235);
                    pixels[i + 2] = (byte)(band ? 200 : 250);
                    pixels[i + 3] = 255;
                }
            }

            sprites.Add(new JsonObject
            {
                ["name"] = atlas.SpriteNames[s],
                ["width"] = SpriteSide,
                ["height"] = SpriteSide,
                ["rgba"] = Convert.ToBase64String(pixels),
            });
        }

        return Encoding.UTF8.GetBytes(new JsonObject { ["sprites"] = sprites }.ToJsonString());
    }
}
