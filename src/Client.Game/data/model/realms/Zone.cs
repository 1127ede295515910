using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Model.Utils;

namespace Zorvikar.Client.Data.Model.Realms;

/// <summary>An area of a realm map with its own required level and flag, drawn as triangles in tile coordinates.</summary>
public class Zone : GameData
{
    private readonly List<ZoneTriangle> triangles = [];

    public Zone(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public Zone(ZoneMold mold)
        : this(mold.type, mold.subtype)
    {
        ModelConversions.AddConverted(mold.triangles, triangles, m => (ZoneTriangle?)m);
        Instagib = mold.instagib;
        LevelRequired = mold.level_required;
    }

    public bool Instagib { get; set; }

    public int LevelRequired { get; set; }

    public static explicit operator Zone?(ZoneMold? mold) => mold == null ? null : new Zone(mold);

    /// <summary>The area of the zone; a zone without triangles contains no tile.</summary>
    public List<ZoneTriangle> GetTriangles() => triangles;
}
