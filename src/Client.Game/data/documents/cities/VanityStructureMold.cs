using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Cities;

/// <summary>A decorative structure of a city: how many may be placed, the footprint of one, and where the placed ones stand.</summary>
public class VanityStructureMold : JsonGameMold, IPreviewStructure, IRewardable
{
    public string? name;

    public int quantity;

    /// <summary>The placed anchors as the runtime vanity structure reads them.</summary>
    public string? coordinates;

    public int width;

    public int height;

    public VanityStructureMold()
        : base("vanity_structure")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "name":
                name = value.ReadString();
                break;
            case "quantity":
                quantity = value.ReadInt32();
                break;
            case "coordinates":
                // The server writes null for a kind that has nothing placed: not a failure, and nothing to change.
                if (!value.IsNone)
                {
                    coordinates = value.ReadString();
                }

                break;
            case "width":
                width = value.ReadInt32();
                break;
            case "height":
                height = value.ReadInt32();
                break;
        }
    }

    public override VanityStructureMold CloneNew() => new();

    public string? GetName() => name;

    public int GetWidth() => width;

    public int GetHeight() => height;

    public bool IsStructure() => false;

    public bool IsVanityStructure() => true;

    public bool IsPreview() => true;

    public string GetSubtype() => subtype;

    public string? GetDescription() => ClientDescriptionLookup.GetDescription("vanity_structure", subtype);

    public long GetQuantity() => quantity;

    public void SetQuantity(long quantity) => this.quantity = unchecked((int)quantity);

    public SpriteRefClient? GetSprite() =>
        MoldManager.GetClient() is { } client && client.HasMold("vanity_structure", subtype) ? (client.GetMold("vanity_structure", subtype) as ISingleSpriteAsset)?.GetSprite() : null;

    public int GetRarity() => -1;
}
