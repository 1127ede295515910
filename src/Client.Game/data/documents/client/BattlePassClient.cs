/*
 * Holds a single sprite reference for a battle pass: OnParseKey fills it when the "sprite" key
 * arrives, and GetSprite hands it out through ISingleSpriteAsset, null if that key never came.
 */
namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>The art of a battle pass.</summary>
public class BattlePassClient : ClientGameMold, ISingleSpriteAsset
{
    public SpriteRefClient? sprite;

    public BattlePassClient()
        : base("battle_pass")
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

    public override BattlePassClient CloneNew() => new();

    public SpriteRefClient? GetSprite() => sprite;
}
