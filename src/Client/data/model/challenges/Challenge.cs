using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Challenges;

namespace Zorvikar.Client.Data.Model.Challenges;

/// <summary>The runtime form of a "challenge" document.</summary>
public class Challenge : GameData
{
    public Challenge(ChallengeMold mold)
        : base(mold)
    {
        Uid = mold.uid;
        Name = mold.name;
        StartTs = mold.start_ts;
        EndTs = mold.end_ts;
    }

    public long Uid { get; set; }

    public string? Name { get; set; }

    public long StartTs { get; set; }

    public long EndTs { get; set; }

    public static explicit operator Challenge?(ChallengeMold? mold) => mold == null ? null : new Challenge(mold);
}
