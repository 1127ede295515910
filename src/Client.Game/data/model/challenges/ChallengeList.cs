/*
 * Groups runtime challenges under one flag, converting each mold entry with Challenge's own cast.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Challenges;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Utils;

namespace Zorvikar.Client.Data.Model.Challenges;

/// <summary>A named group of challenges; the flag marks player-against-player ones.</summary>
public class ChallengeList : GameData
{
    private readonly List<Challenge> challenges = [];

    public ChallengeList(string type, string? subtype)
        : base(type, subtype)
    {
    }

    /// <summary>
    /// Chains to the constructor above, so GameData receives only the mold's type and subtype; it
    /// reads the mold at once, so null must go through the cast.
    /// </summary>
    public ChallengeList(ChallengeListMold mold)
        : this(mold.type, mold.subtype)
    {
        Pvp = mold.pvp;
        ModelConversions.AddConverted(mold.challenges, challenges, m => (Challenge?)m);
    }

    public bool Pvp { get; set; }

    public static explicit operator ChallengeList?(ChallengeListMold? mold) => mold == null ? null : new ChallengeList(mold);

    /// <summary>
    /// Returns the list itself, so a caller's edits change this object.
    /// </summary>
    public List<Challenge> GetChallenges() => challenges;
}
