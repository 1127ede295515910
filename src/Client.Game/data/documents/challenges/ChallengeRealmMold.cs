/*
 * Wraps a single realm id as a record of its own, so that ChallengeMold can parse its
 * "challenge_realms" array like its other nested arrays; without the key, the id stays 0.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Challenges;

/// <summary>A realm that takes part in a challenge.</summary>
public class ChallengeRealmMold : JsonGameMold
{
    /// <summary>Realm unique id.</summary>
    public long realm;

    public ChallengeRealmMold()
        : base("challenge_realm")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "realm":
                realm = value.GetLong(false);
                break;
        }
    }

    public override ChallengeRealmMold CloneNew() => new();
}
