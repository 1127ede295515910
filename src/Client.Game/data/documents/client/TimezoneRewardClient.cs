/*
 * Fills a timezone reward's document one JSON key at a time: OnParseKey parses the nested sprite,
 * handing on its own isMold, and GetSprite returns that same object, or null without a "sprite"
 * key.
 */
namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>The icon of a timezone reward.</summary>
public class TimezoneRewardClient : ClientGameMold, ISingleSpriteAsset
{
    public SpriteRefClient? sprite;

    public TimezoneRewardClient()
        : base("timezone_reward")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "sprite":
                sprite = value.ParseBaseObject<SpriteRefClient>(moldManager, isMold);
                break;
        }
    }

    public override TimezoneRewardClient CloneNew() => new();

    public SpriteRefClient? GetSprite() => sprite;
}
