/*
 * Records how one owner stands in one challenge: points, position, the times that belong to them
 * and what was already claimed. The constructor sets the one start value that is not a type
 * default, then OnParseKey overwrites fields as their keys arrive. The challenge itself is
 * referred to only by its id and is not nested here.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Challenges;

/// <summary>The points that one owner (a player or an alliance) has in one challenge, with its position and what it has claimed.</summary>
public class ChallengeContribMold : JsonGameMold
{
    public long points;

    public long position_points;

    public int core_level;

    /// <summary>
    /// Kept as a raw number, like ChallengeMold.point_source; no check against known sources takes
    /// place here.
    /// </summary>
    public int point_source;

    /// <summary>Challenge unique id.</summary>
    public long challenge;

    /// <summary>Unique id of the owner.</summary>
    public long owner;

    public long end_ts;

    public bool require_alliance;

    /// <summary>Top-list position.</summary>
    public int position;

    public long position_ts;

    public bool claimed_position;

    /// <summary>-1 until set.</summary>
    public int claimed_tier;

    public long points_ts;

    public ChallengeContribMold()
        : base("challenge_contrib")
    {
        // An int would start at 0, which could not be told from a claimed tier 0. Parsing comes
        // after the constructor, so a "claimed_tier" key replaces the -1 and a record without that
        // key keeps it.
        claimed_tier = -1;
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        // Keys match by exact, case-sensitive text. An unknown key falls through without effect,
        // and a repeated key leaves the last value in place.
        switch (key)
        {
            case "points":
                points = value.GetLong(true);
                break;
            case "position_points":
                position_points = value.GetLong(true);
                break;
            case "core_level":
                core_level = value.ReadInt32();
                break;
            case "point_source":
                point_source = value.ReadInt32();
                break;
            case "challenge":
                challenge = value.GetLong(false);
                break;
            case "owner":
                owner = value.GetLong(false);
                break;
            case "end_ts":
                end_ts = value.GetLong(false);
                break;
            case "require_alliance":
                require_alliance = value.ReadBoolean();
                break;
            case "position":
                position = value.GetInt(false);
                break;
            case "position_ts":
                position_ts = value.GetLong(false);
                break;
            case "claimed_position":
                claimed_position = value.ReadBoolean();
                break;
            case "claimed_tier":
                claimed_tier = value.GetInt(false);
                break;
            case "points_ts":
                points_ts = value.GetLong(false);
                break;
        }
    }

    /// <summary>
    /// Runs the constructor, so the new record starts with claimed_tier at -1; none of this
    /// record's values are copied.
    /// </summary>
    public override ChallengeContribMold CloneNew() => new();
}
