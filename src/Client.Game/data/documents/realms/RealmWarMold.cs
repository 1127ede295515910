/*
 * Holds one realm war as parsed from JSON. OnParseKey fills one field per call, and nested realms,
 * subtypes, buffs and the overwrite are parsed with this document's isMold. DoClone changes the
 * base class's copy by clearing the overwrite document. RealmWarMoldCreator makes the empty
 * instance and converts the filled one to a RealmWar.
 */
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Realms;

/// <summary>A war between the realms assigned to it: its time span, its outcome and the winners' prizes.</summary>
public class RealmWarMold : JsonGameMold
{
    /// <summary>
    /// Stays 0 if the key is missing.
    /// </summary>
    public long uid;

    public long start_ts;

    public long end_ts;

    /// <summary>The realms at war and their points.</summary>
    public AssignedRealmMold?[]? assigned_realms;

    /// <summary>
    /// Comes from the data; it is not worked out from end_ts.
    /// </summary>
    public bool resolved;

    public ActiveSubtypeMold?[]? active_subtypes;

    /// <summary>
    /// DoClone does not reset this id, although it clears the overwrite document below.
    /// </summary>
    public long winner_overwrite_uid;

    public BuffMold?[]? winner_buffs;

    /// <summary>
    /// Null unless the key is sent, and null again on a copy, so check it before use.
    /// </summary>
    public OverwriteMold? _winner_overwrite;

    /// <summary>Item given to the winners.</summary>
    public string? winner_item_subtype;

    /// <summary>
    /// Belongs with winner_item_subtype but is parsed alone, so an item name can be present while
    /// this is still 0.
    /// </summary>
    public int winner_item_quantity;

    public long winner_item_duration;

    public RealmWarMold()
        : base("realm_war")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "uid":
                uid = value.GetLong(true);
                break;
            case "start_ts":
                start_ts = value.GetLong(false);
                break;
            case "end_ts":
                end_ts = value.GetLong(false);
                break;
            case "assigned_realms":
                assigned_realms = value.ParseBaseObjectArray<AssignedRealmMold>(moldManager, isMold);
                break;
            case "resolved":
                resolved = value.ReadBoolean();
                break;
            case "active_subtypes":
                active_subtypes = value.ParseBaseObjectArray<ActiveSubtypeMold>(moldManager, isMold);
                break;
            case "winner_overwrite_uid":
                winner_overwrite_uid = value.GetLong(false);
                break;
            case "winner_buffs":
                winner_buffs = value.ParseBaseObjectArray<BuffMold>(moldManager, isMold);
                break;
            case "_winner_overwrite":
                // Follows isMold, unlike the single nested documents of RealmMold, which pass
                // false.
                _winner_overwrite = value.ParseBaseObject<OverwriteMold>(moldManager, isMold);
                break;
            case "winner_item_subtype":
                winner_item_subtype = value.GetString(false);
                break;
            case "winner_item_quantity":
                winner_item_quantity = value.GetInt(false);
                break;
            case "winner_item_duration":
                winner_item_duration = value.GetLong(false);
                break;
        }
    }

    public override RealmWarMold CloneNew() => new();

    /// <summary>
    /// Lets the base class build the copy first, since the field has to be cleared on the finished
    /// copy and not on this document.
    /// </summary>
    public override RealmWarMold DoClone()
    {
        // The cast throws InvalidCastException if the base returns any other type of document.
        var copy = (RealmWarMold)base.DoClone();

        // A copy leaves the winner's overwrite at its starting value.
        copy._winner_overwrite = null;
        return copy;
    }
}
