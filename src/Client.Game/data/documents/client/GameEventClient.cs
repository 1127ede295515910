/*
 * Holds what the client shows for a game event. OnParseKey reads the art and description as single
 * embedded documents and the challenges as an array of them, and the getters serve the description
 * and sprite to callers that know only the interfaces.
 */
namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>The art and description of a game event and the challenges it runs.</summary>
public class GameEventClient : ClientGameMold, IDescription, ISingleSpriteAsset
{
    public SpriteRefClient? sprite;

    public TranslateEntryClient? description;

    /// <summary>
    /// Null until a "challenges" key is read, and single elements may be null too, so check both.
    /// </summary>
    public ChallengeClient?[]? challenges;

    public GameEventClient()
        : base("game_event")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "sprite":
                sprite = value.ParseBaseObject<SpriteRefClient>(moldManager, isMold);
                break;
            case "description":
                description = value.ParseBaseObject<TranslateEntryClient>(moldManager, isMold);
                break;
            case "challenges":
                challenges = value.ParseBaseObjectArray<ChallengeClient>(moldManager, isMold);
                break;
        }
    }

    public override GameEventClient CloneNew() => new();

    public string? GetDescription() => description.Describe();

    public SpriteRefClient? GetSprite() => sprite;
}
