/*
 * Parses the data shared by march reports and serves as base for the more specific ones. The
 * constructor reads the fixed keys first, then builds the hero and carriers with the owner just
 * read, and finally scans all entries for currencies and units, whose subtypes are part of the
 * key. Subclass constructors run after this and read their own keys from the same notification.
 * Subclasses that know the target's home realm override GetTargetOwnerHomeRealmUid.
 */
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Units;

namespace Zorvikar.Client.Data.Model.Notifications;

/// <summary>
/// A report about a march: its owner and alliance, intent, start and destination, hero, carriers, and the
/// currencies and units it names.
/// </summary>
public class MarchNotification : BaseNotification
{
    public const string AttackerCarrierPrefix = "attacker_carrier_";
    public const string DefenderCarrierPrefix = "defender_carrier_";
    public const string CarrierPrefix = "carrier_";
    public const string TargetCarrierPrefix = "target_carrier_";

    private const string CurrencyPrefix = "currency_";
    private const string UnitPrefix = "unit_";
    /// <summary>
    /// Also begins with UnitPrefix, so the scan must exclude it explicitly; "unit_type_x" would
    /// otherwise become a unit of subtype "type_x".
    /// </summary>
    private const string UnitTypePrefix = "unit_type_";

    /// <summary>
    /// Not readonly, because a subclass constructor may replace it; the scout report does so with
    /// its own location key.
    /// </summary>
    public string? locationSubtype;
    public readonly long marchId;
    public readonly long ownerUid;
    public readonly string? ownerName;
    public readonly int ownerIcon;
    public readonly long? ownerHomeRealmUID;
    public readonly string? titleSubtype;
    public readonly string? allianceName;
    public readonly string? allianceTag;
    public readonly int? allianceFaction;
    public readonly MarchIntent intent;
    public readonly int startX;
    public readonly int startY;
    public readonly int destinationX;
    public readonly int destinationY;
    public MarchHero? hero;
    /// <summary>
    /// This and units stay null, not empty, when the report names none, as each list is created
    /// with its first item.
    /// </summary>
    public readonly List<Currency>? currencies;
    public readonly List<Unit>? units;
    public readonly List<MarchCarrier> marchCarriers;
    public readonly List<MarchCarrier> targetCarriers;

    public MarchNotification(Notification notification)
        : base(notification)
    {
        locationSubtype = ParseString("subtype");
        marchId = ParseLong("id");
        ownerUid = ParseLong("owner_uid");
        ownerName = ParseString("owner_name");
        ownerIcon = ParseInt("owner_icon");
        ownerHomeRealmUID = ParseLongAllowNull("owner_home_realm_uid");
        titleSubtype = ParseString("title_subtype");
        allianceName = ParseString("alliance_name");
        allianceTag = ParseString("alliance_tag");
        allianceFaction = ParseIntAllowNull("alliance_faction");
        intent = (MarchIntent)ParseInt("intent");
        startX = ParseInt("start_x");
        startY = ParseInt("start_y");
        destinationX = ParseInt("destination_x");
        destinationY = ParseInt("destination_y");
        // The uid decides whether there is a hero: without it the field stays null, whatever other
        // hero keys are present. The hero's owner is taken to be the march's owner.
        if (GetData("hero_uid") is { } heroUid)
        {
            hero = new MarchHero(ParseStrict(heroUid), ParseString("hero_name"), ParseLong("hero_xp"), ParseInt("hero_icon"), ownerUid, ownerName);
        }

        // Needs ownerUid and ownerName, so it must stay below their assignments. The target's
        // carriers are parsed without an owner being passed.
        marchCarriers = this.ParseCarriers(ownerUid, ownerName);
        targetCarriers = this.ParseTargetCarriers();
        for (int i = 0; i < notification.Count; i++)
        {
            string? key = notification[i];
            if (key == null)
            {
                continue;
            }

            if (key.StartsWith(CurrencyPrefix, StringComparison.Ordinal))
            {
                // "currency_x" gives subtype "x" with the entry's value as amount. The amount is
                // parsed before the lookup, and a subtype that yields no currency is dropped.
                if (Currency.Create(key[CurrencyPrefix.Length..], ParseStrict(notification.GetValueAt(i))) is { } currency)
                {
                    (currencies ??= []).Add(currency);
                }
            }
            else if (key.StartsWith(UnitPrefix, StringComparison.Ordinal) && !key.StartsWith(UnitTypePrefix, StringComparison.Ordinal))
            {
                if (Unit.Create(key[UnitPrefix.Length..], ownerUid, ParseStrict(notification.GetValueAt(i))) is { } unit)
                {
                    (units ??= []).Add(unit);
                }
            }
        }
    }

    public override NotificationType NotificationType => NotificationType.March;

    /// <summary>The home realm of the player at the destination; -1 when the report does not name one.</summary>
    public virtual long GetTargetOwnerHomeRealmUid() => -1;

    /// <summary>
    /// False when there is no current player.
    /// </summary>
    public bool IsMarchOwnedByPlayer() => Player.GetCurrentPlayer() is { } player && player.GetUniqueId() == ownerUid;
}
