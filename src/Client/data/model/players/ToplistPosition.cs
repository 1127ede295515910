/*
 * Pairs a toplist number with a position in it, both copied unchanged from the mold; a null mold
 * casts to null, so callers must check the result of the cast.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Players;

namespace Zorvikar.Client.Data.Model.Players;

/// <summary>The runtime form of a "toplist_position" document.</summary>
public class ToplistPosition : GameData
{
    public ToplistPosition(ToplistPositionMold mold)
        : base(mold)
    {
        Toplist = mold.toplist;
        Position = mold.position;
    }

    public int Toplist { get; set; }

    public int Position { get; set; }

    public static explicit operator ToplistPosition?(ToplistPositionMold? mold) => mold == null ? null : new ToplistPosition(mold);
}
