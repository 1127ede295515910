/*
 * Turns a leaderboard document into a model object whose score is held once as a double and read
 * either whole or with its fraction.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Players;

namespace Zorvikar.Client.Data.Model.Players;

/// <summary>Where a player stands on one leaderboard, with its score.</summary>
public class ToplistPosition : GameData
{
    /// <summary>
    /// Set only when building from a document, so an entry made from type and subtype scores 0;
    /// 12.9 reads as 12 through GetValue and 12.9 through GetDoubleValue.
    /// </summary>
    private double value;

    public ToplistPosition(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public ToplistPosition(ToplistPositionMold mold)
        : base(mold)
    {
        Toplist = mold.toplist;
        Position = mold.position;
        Timestamp = mold.timestamp;
        value = mold.value;
    }

    public int Toplist { get; set; }

    public int Position { get; set; }

    public long Timestamp { get; set; }

    public static explicit operator ToplistPosition?(ToplistPositionMold? mold) => mold == null ? null : new ToplistPosition(mold);

    /// <summary>The score without its fraction, cut toward zero.</summary>
    public long GetValue() => (long)value;

    public double GetDoubleValue() => value;
}
