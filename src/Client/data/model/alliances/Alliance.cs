using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Alliances;

namespace Zorvikar.Client.Data.Model.Alliances;

/// <summary>The runtime form of an "alliance" document.</summary>
public class Alliance : GameData
{
    public Alliance(AllianceMold mold)
        : base(mold)
    {
        Uid = mold.uid;
        Name = mold.name;
        Tag = mold.tag;
    }

    public long Uid { get; set; }

    public string? Name { get; set; }

    public string? Tag { get; set; }

    public static explicit operator Alliance?(AllianceMold? mold) => mold == null ? null : new Alliance(mold);
}
