using Zorvikar.Engine.Assets.Sprites;

namespace Zorvikar.Engine.Assets;

/// <summary>
/// One loadable thing of the catalogue: an entry, or one variant of it (the entry's labels plus the variant's). Its
/// internal id is the path relative to the assets folder (built-in) or to the content folder and cache (downloadable).
/// </summary>
public sealed class AssetLocation
{
    internal AssetLocation(string guid, AssetType type, string primaryKey, IReadOnlySet<string> labels, long size, bool builtIn, string internalId)
    {
        Guid = guid;
        Type = type;
        PrimaryKey = primaryKey;
        Labels = labels;
        Size = size;
        BuiltIn = builtIn;
        InternalId = internalId;
    }

    /// <summary>32 lower-case hexadecimal digits.</summary>
    public string Guid { get; }

    public AssetType Type { get; }

    public string PrimaryKey { get; }

    public IReadOnlySet<string> Labels { get; }

    /// <summary>Bytes a download of it fetches.</summary>
    public long Size { get; }

    /// <summary>True when it ships with the program; false when it is downloaded into the cache first.</summary>
    public bool BuiltIn { get; }

    public string InternalId { get; }

    /// <summary>GUIDs of what must be present for it to load (downloaded with it).</summary>
    public IReadOnlyList<string> Dependencies { get; internal init; } = [];

    /// <summary>For an atlas or texture marked generated: the family and size its placeholders are painted in.</summary>
    public (PlaceholderFamily Family, int Size)? Generated { get; internal init; }

    /// <summary>For an atlas packed from placeholders at load: the sprite names it holds.</summary>
    public IReadOnlyList<string> SpriteNames { get; internal init; } = [];

    /// <summary>For downloadable content: the SHA-256 of the file as 64 lower-case hexadecimal digits, or null when the catalogue names none.</summary>
    public string? Sha256 { get; internal init; }

    /// <summary>True when <paramref name="key"/> is its primary key, its GUID or one of its labels.</summary>
    public bool HasKey(string key) => key == PrimaryKey || key == Guid || Labels.Contains(key);

    public override string ToString() => $"{PrimaryKey} [{string.Join(", ", Labels.Order(StringComparer.Ordinal))}] ({Type}, {InternalId})";
}
