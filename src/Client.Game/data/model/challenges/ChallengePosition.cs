using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Challenges;

namespace Zorvikar.Client.Data.Model.Challenges;

/// <summary>An alliance's standing in one challenge.</summary>
public class ChallengePosition : GameData
{
    public ChallengePosition(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public ChallengePosition(ChallengePositionMold mold)
        : base(mold)
    {
        Points = mold.points;
        Position = mold.position;
        Challenge = mold.challenge;
        PositionTime = mold.position_ts;
        Collected = mold.collected;
    }

    public long Points { get; set; }

    public int Position { get; set; }

    /// <summary>The challenge's uid.</summary>
    public long Challenge { get; set; }

    /// <summary>When the position was set, in Unix seconds.</summary>
    public long PositionTime { get; set; }

    /// <summary>The standing's reward has been collected.</summary>
    public bool Collected { get; set; }

    public static explicit operator ChallengePosition?(ChallengePositionMold? mold) => mold == null ? null : new ChallengePosition(mold);
}
