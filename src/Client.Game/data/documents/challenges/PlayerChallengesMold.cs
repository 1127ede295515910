/*
 * Receives challenges already divided into past, active and future and parses each list into
 * ChallengeMold records. The division is taken from the JSON as it stands, not worked out from
 * start_ts and end_ts.
 */
namespace Zorvikar.Client.Data.Documents.Challenges;

/// <summary>The challenges that concern the player, in three lists; the challenge reload reads it from its reply.</summary>
public class PlayerChallengesMold : JsonGameMold
{
    public ChallengeMold?[]? past;

    public ChallengeMold?[]? active;

    public ChallengeMold?[]? future;

    public PlayerChallengesMold()
        : base("_challenges")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        // The three keys are handled independently and in whatever order they come; a list whose
        // key is missing stays null.
        switch (key)
        {
            case "past":
                past = value.ParseBaseObjectArray<ChallengeMold>(moldManager, isMold);
                break;
            case "active":
                active = value.ParseBaseObjectArray<ChallengeMold>(moldManager, isMold);
                break;
            case "future":
                future = value.ParseBaseObjectArray<ChallengeMold>(moldManager, isMold);
                break;
        }
    }

    public override PlayerChallengesMold CloneNew() => new();
}
