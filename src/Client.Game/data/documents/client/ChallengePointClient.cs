/*
 * Holds the list of point sources, parsed from the "sources" key into nested documents; the array
 * is null without that key, and single places in it may be null too.
 */
namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>The ways of earning points in a challenge.</summary>
public class ChallengePointClient : ClientGameMold
{
    public ChallengePointSourceClient?[]? sources;

    public ChallengePointClient()
        : base("challenge_point")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "sources":
                sources = value.ParseBaseObjectArray<ChallengePointSourceClient>(moldManager, isMold);
                break;
        }
    }

    public override ChallengePointClient CloneNew() => new();
}
