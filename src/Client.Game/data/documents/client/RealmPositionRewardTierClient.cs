/*
 * Reads the title of a "realm_position_reward_tier" document.
 */
namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>The title of a tier of realm position rewards.</summary>
public class RealmPositionRewardTierClient : ClientGameMold
{
    public TranslateEntryClient? title;

    public RealmPositionRewardTierClient()
        : base("realm_position_reward_tier")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "title":
                // The title is a nested document, so it is parsed with the same manager and this
                // document's isMold flag rather than read as a plain string.
                title = value.ParseBaseObject<TranslateEntryClient>(moldManager, isMold);
                break;
        }
    }

    public override RealmPositionRewardTierClient CloneNew() => new();
}
