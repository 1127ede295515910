/*
 * Collects the points earned and the details that explain them, one payload member per ParseData
 * call. A member that is absent leaves its field at the default, so 0 points or a null string can
 * also mean that nothing was sent.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Challenges;

namespace Zorvikar.Client.Data.Events.Network;

/// <summary>"player_challenge_contrib": points the player earned towards a challenge.</summary>
public class NetworkPlayerChallengeContribEvent : AbstractNetworkEvent
{
    public long points;
    public ChallengePoint source;
    public string? raceSubtype;
    public string? targetActiveSubtype;
    public string? realmWarMultiplier;

    public override void ParseData(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "points":
                points = value.GetLong(true);
                break;
            case "source":
                // A C# enum cast accepts any int, so a number that ChallengePoint does not name is
                // kept as that number.
                source = (ChallengePoint)value.GetInt(true);
                break;
            case "target_race":
                raceSubtype = value.GetString(false);
                break;
            case "target_active_subtype":
                targetActiveSubtype = value.GetString(false);
                break;
            case "realm_war_multiplier":
                realmWarMultiplier = value.GetString(false);
                break;
        }
    }
}
