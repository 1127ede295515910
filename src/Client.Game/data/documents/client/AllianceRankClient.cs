/*
 * Holds one sprite reference, parsed from "sprite" and exposed through ISingleSpriteAsset.
 */
namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>The badge of an alliance rank.</summary>
public class AllianceRankClient : ClientGameMold, ISingleSpriteAsset
{
    public SpriteRefClient? sprite;

    public AllianceRankClient()
        : base("alliance_rank")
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

    public override AllianceRankClient CloneNew() => new();

    /// <summary>
    /// Null when the document had no "sprite" key, so callers need a check before drawing the
    /// badge.
    /// </summary>
    public SpriteRefClient? GetSprite() => sprite;
}
