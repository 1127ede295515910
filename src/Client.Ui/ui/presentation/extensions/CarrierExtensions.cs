using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Utils.Formulas;
using Stat = Zorvikar.Client.Data.Model.Stats;

namespace Zorvikar.Client.Ui.Presentation.Extensions;

/// <summary>
/// Carriers by kind and category, the attributes a march or a carrier battle shows, and their revive time. The
/// revive rule is the model's own; these forward to it (as plain calls, so as not to clash with the model's
/// extension of the same name).
/// </summary>
public static class CarrierExtensions
{
    private const string PlayerTag = "player";

    private static readonly string[] MarchAttributes = ["armour", "health", "damage", "speed", "load", "protection"];
    private static readonly string[] MinigameAttributes = ["battle_armour", "battle_health", "battle_damage", "battle_haste"];

    public static CarrierType GetCarrierType(this Carrier carrier) => CarrierTypeConverter.Get(carrier.Subtype);

    /// <summary>Seconds until a carrier killed now revives: the level's revive time times the current player's modifier; 0 without a player.</summary>
    public static long CalculateReviveSeconds(Carrier carrier) => SharedCarrierExtensions.CalculateReviveSeconds(carrier);

    /// <summary>Marks the carrier dead until its revive time has passed.</summary>
    public static void Kill(Carrier carrier) => SharedCarrierExtensions.Kill(carrier);

    public static List<Stat.Attribute> GetMarchAttributes(this Carrier carrier) => Attributes(carrier, MarchAttributes);

    public static List<Stat.Attribute> GetMinigameAttributes(this Carrier carrier) => Attributes(carrier, MinigameAttributes);

    public static bool IsUnlockable(this Carrier? carrier) => Client(carrier?.Type, carrier?.Subtype)?.unlockable == true;

    public static bool IsUnlockable(this CarrierMold? carrierMold) => Client(carrierMold?.GetDocumentType(), carrierMold?.GetDocumentSubtype())?.unlockable == true;

    public static CarrierCategoryType GetCategoryType(this Carrier? carrier) => Category(Client(carrier?.Type, carrier?.Subtype));

    public static CarrierCategoryType GetCategoryType(this CarrierMold? carrier) => Category(Client(carrier?.GetDocumentType(), carrier?.GetDocumentSubtype()));

    /// <summary>Whether the carrier's document is tagged as one a player owns.</summary>
    public static bool IsPlayerCarrier(this Carrier? carrier)
    {
        if (carrier?.GetMold<CarrierMold>()?.tags is not { } tags)
        {
            return false;
        }

        foreach (CarrierTagMold? tag in tags)
        {
            if (tag != null && string.Equals(tag.GetDocumentSubtype(), PlayerTag, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    private static List<Stat.Attribute> Attributes(Carrier carrier, string[] subtypes)
    {
        var attributes = new List<Stat.Attribute>();
        foreach (Stat.Attribute attribute in carrier.GetCurrentAttributes())
        {
            if (Array.IndexOf(subtypes, attribute.Subtype) >= 0)
            {
                attributes.Add(attribute);
            }
        }

        return attributes;
    }

    private static CarrierClient? Client(string? type, string? subtype)
    {
        MoldManager? client = MoldManager.GetClient();
        return type == null || client == null || !client.HasMold(type, subtype) ? null : client.GetMold(type, subtype) as CarrierClient;
    }

    private static CarrierCategoryType Category(CarrierClient? client) =>
        client?.category is { } category ? CarrierCategoryTypeConverter.Get(category.GetDocumentSubtype()) : CarrierCategoryType.Unknown;
}
