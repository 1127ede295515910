/*
 * Copies a uid, name and tag from a document; the Player constructor collects these objects and
 * derives its cost overrides from the whole list, and casting a null document gives null.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Players;

namespace Zorvikar.Client.Data.Model.Players;

/// <summary>The runtime form of an "overwrite" document.</summary>
public class Overwrite : GameData
{
    public Overwrite(OverwriteMold mold)
        : base(mold)
    {
        Uid = mold.uid;
        Name = mold.name;
        Tag = mold.tag;
    }

    public long Uid { get; set; }

    public string? Name { get; set; }

    public string? Tag { get; set; }

    public static explicit operator Overwrite?(OverwriteMold? mold) => mold == null ? null : new Overwrite(mold);
}
