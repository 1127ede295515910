/*
 * Holds one overwrite: its identity, and the lists that say when it applies and what it touches.
 * OnParseKey stores one key at a time, reading scalars directly and building the four lists
 * through the MoldManager with this object's isMold flag. It only keeps the data: it compares no
 * period with the clock and applies no cost. PlayerMold reads an array of these under
 * "_overwrites".
 */
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Documents.Realms;
using Zorvikar.Client.Data.Documents.Shops;
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Players;

/// <summary>A time-limited change to the game data of a realm: the periods when it is active, the locations and sales it targets, item cost overrides, and whether the player sees it.</summary>
public class OverwriteMold : JsonGameMold, INameable
{
    public long uid;

    public long realm;

    public string? name;

    public string? tag;

    /// <summary>
    /// Null when the key never arrived, and single elements may be null too; the same holds for the
    /// other three lists.
    /// </summary>
    public ActivePeriodMold?[]? active_periods;

    public TargetLocationMold?[]? target_locations;

    public TargetSaleMold?[]? target_sales;

    public bool hidden;

    public ItemCostsOverrideMold?[]? item_costs_overrides;

    public OverwriteMold()
        : base("overwrite")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "uid":
                uid = value.GetLong(true);
                break;
            case "realm":
                realm = value.GetLong(false);
                break;
            case "name":
                name = value.ReadString();
                break;
            case "tag":
                tag = value.ReadString();
                break;
            case "active_periods":
                active_periods = value.ParseBaseObjectArray<ActivePeriodMold>(moldManager, isMold);
                break;
            case "target_locations":
                target_locations = value.ParseBaseObjectArray<TargetLocationMold>(moldManager, isMold);
                break;
            case "target_sales":
                target_sales = value.ParseBaseObjectArray<TargetSaleMold>(moldManager, isMold);
                break;
            case "hidden":
                // The flag is only recorded: a hidden overwrite is parsed in full, lists included.
                hidden = value.ReadBoolean();
                break;
            case "item_costs_overrides":
                item_costs_overrides = value.ParseBaseObjectArray<ItemCostsOverrideMold>(moldManager, isMold);
                break;
        }
    }

    public override OverwriteMold CloneNew() => new();

    /// <summary>
    /// Serves INameable with the parsed name, which is null until the "name" key has been read.
    /// </summary>
    public string? GetName() => name;
}
