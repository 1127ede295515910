using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Stats;

/// <summary>A timed or permanent bonus: an integer value with a modifier, its source and duration; the subtype names the buff.</summary>
public class BuffMold : JsonGameMold, IDescription, IRewardable, INameable, IQuantifiable, ISingleSpriteAsset, IRarity, IStat
{
    public long value;

    public double modifier;

    public int source;

    public int duration;

    public bool permanent;

    public long expire_ts;

    public BuffMold()
        : base("buff")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "value":
                this.value = value.GetLong(true);
                break;
            case "modifier":
                modifier = value.GetDouble();
                break;
            case "source":
                source = value.ReadInt32();
                break;
            case "duration":
                duration = value.ReadInt32();
                break;
            case "permanent":
                permanent = value.GetBoolean(true);
                break;
            case "expire_ts":
                expire_ts = value.GetLong(false);
                break;
        }
    }

    public override BuffMold CloneNew() => new();

    /// <summary>The name that the buff's client document gives; none without one.</summary>
    public string? GetName() => (GetClientMold<JsonGameMold>() as INameable)?.GetName();

    public string? GetDescription() => this.GetBuffDescription();

    public SpriteRefClient? GetSprite() => (GetClientMold<JsonGameMold>() as ISingleSpriteAsset)?.GetSprite();

    /// <summary>A buff is always granted once; its strength is its value.</summary>
    public long GetQuantity() => 1;

    public void SetQuantity(long quantity)
    {
    }

    public int GetRarity() => -1;

    string IStat.Type => type;

    string IStat.Subtype => subtype;

    /// <summary>The value as a double; a written value is truncated toward zero.</summary>
    public double StatValue
    {
        get => value;
        set => this.value = (long)value;
    }

    public double Modifier
    {
        get => modifier;
        set => modifier = value;
    }
}
