/*
 * Describes one planned challenge inside a ChallengePlanMold, naming the challenge by subtype
 * instead of nesting its definition. OnParseKey copies the four values over as they come.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Challenges;

/// <summary>One entry of a plan: which challenge starts on which day and time, and for how long.</summary>
public class ChallengePlanScheduleMold : JsonGameMold
{
    public string? challenge_subtype;

    /// <summary>
    /// Kept as text, like time; neither is parsed or checked here, so a malformed value shows up
    /// only where the strings are interpreted.
    /// </summary>
    public string? day;

    public string? time;

    public int duration;

    public ChallengePlanScheduleMold()
        : base("challenge_plan_schedule")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "challenge_subtype":
                challenge_subtype = value.ReadString();
                break;
            case "day":
                day = value.ReadString();
                break;
            case "time":
                time = value.ReadString();
                break;
            case "duration":
                duration = value.ReadInt32();
                break;
        }
    }

    public override ChallengePlanScheduleMold CloneNew() => new();
}
