/*
 * Wraps an array of challenges together with one pvp flag that belongs to the list as a whole.
 * OnParseKey parses the entries into full ChallengeMold records, each with its own brackets,
 * bonuses and purchases.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Challenges;

/// <summary>A list of challenges, as a realm carries them.</summary>
public class ChallengeListMold : JsonGameMold
{
    public bool pvp;

    public ChallengeMold?[]? challenges;

    public ChallengeListMold()
        : base("challenge_list")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "pvp":
                pvp = value.ReadBoolean();
                break;
            case "challenges":
                challenges = value.ParseBaseObjectArray<ChallengeMold>(moldManager, isMold);
                break;
        }
    }

    public override ChallengeListMold CloneNew() => new();
}
