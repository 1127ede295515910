/*
 * Keeps the result reached in one challenge: points, position, its time and whether it was
 * collected. It refers to the challenge by id only, so name and bonuses have to be taken from the
 * matching ChallengeMold.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Challenges;

/// <summary>A position in a challenge, as the alliance carries them.</summary>
public class ChallengePositionMold : JsonGameMold
{
    public long points;

    public int position;

    /// <summary>Challenge unique id.</summary>
    public long challenge;

    public long position_ts;

    public bool collected;

    public ChallengePositionMold()
        : base("challenge_position")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "points":
                points = value.GetLong(true);
                break;
            case "position":
                position = value.GetInt(false);
                break;
            case "challenge":
                challenge = value.GetLong(false);
                break;
            case "position_ts":
                position_ts = value.GetLong(false);
                break;
            case "collected":
                // Uses GetBoolean(true), while the flags in ChallengeContribMold and ChallengeMold
                // are read with ReadBoolean; keep the difference when copying cases between these
                // classes.
                collected = value.GetBoolean(true);
                break;
        }
    }

    public override ChallengePositionMold CloneNew() => new();
}
