using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>A reward the client shows that is no server thing of its own.</summary>
public class CustomRewardClient : ClientGameMold, IRewardable
{
    public TranslateEntryClient? name;

    public TranslateEntryClient? description;

    public SpriteRefClient? sprite;

    public int rarity;

    // Set by the reward views; no key fills it and a copy starts again at 0.
    private long quantity;

    public CustomRewardClient()
        : base("custom_reward")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "name":
                name = value.ParseBaseObject<TranslateEntryClient>(moldManager, isMold);
                break;
            case "description":
                description = value.ParseBaseObject<TranslateEntryClient>(moldManager, isMold);
                break;
            case "sprite":
                sprite = value.ParseBaseObject<SpriteRefClient>(moldManager, isMold);
                break;
            case "rarity":
                rarity = value.GetInt(false);
                break;
        }
    }

    public override CustomRewardClient CloneNew() => new();

    public override CustomRewardClient DoClone()
    {
        var copy = (CustomRewardClient)base.DoClone();

        // A copy leaves the quantity at its starting value.
        copy.quantity = 0;
        return copy;
    }

    /// <summary>The tag of the name entry, untranslated: the caller translates it.</summary>
    public string? GetName() => name?.tag;

    public string? GetDescription() => description.Describe();

    public SpriteRefClient? GetSprite() => sprite;

    public long GetQuantity() => quantity;

    public void SetQuantity(long quantity) => this.quantity = quantity;

    public int GetRarity() => rarity;
}
