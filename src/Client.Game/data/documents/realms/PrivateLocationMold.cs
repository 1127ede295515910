/*
 * Stores one "private_location" document, filled key by key in OnParseKey and read through its
 * public fields. The location kind is held only as a subtype, which GetTargetSubtype exposes for
 * IDataTarget. Position starts at -1, -1, so an unplaced document can be recognised.
 */
using Zorvikar.Client.Data.Documents.Currencies;
using Zorvikar.Client.Data.Documents.Units;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Realms;

/// <summary>A location that exists for the current player only; the player document carries them and the world map places them.</summary>
public class PrivateLocationMold : JsonGameMold, IDataTarget
{
    /// <summary>Subtype of the location kind.</summary>
    public string? target_subtype;

    /// <summary>-1 until set.</summary>
    public int x;

    /// <summary>-1 until set.</summary>
    public int y;

    public int zuvorav_health;

    public long created_ts;

    public long expire_ts;

    public CurrencyMold?[]? currencies;

    public UnitMold?[]? units;

    public PrivateLocationMold()
        : base("private_location")
    {
        // Without this, a missing coordinate would read as 0 and look like a real value.
        x = -1;
        y = -1;
    }

    /// <summary>
    /// Each key sets one field independently, so order does not matter; unknown keys are ignored.
    /// </summary>
    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "target_subtype":
                target_subtype = value.ReadString();
                break;
            case "x":
                x = value.ReadInt32();
                break;
            case "y":
                y = value.ReadInt32();
                break;
            case "zuvorav_health":
                zuvorav_health = value.GetInt(false);
                break;
            case "created_ts":
                created_ts = value.GetLong(false);
                break;
            case "expire_ts":
                expire_ts = value.GetLong(false);
                break;
            case "currencies":
                currencies = value.ParseBaseObjectArray<CurrencyMold>(moldManager, isMold);
                break;
            case "units":
                units = value.ParseBaseObjectArray<UnitMold>(moldManager, isMold);
                break;
        }
    }

    /// <summary>
    /// Returns an empty document, again at -1, -1, not a copy.
    /// </summary>
    public override PrivateLocationMold CloneNew() => new();

    /// <summary>
    /// Null until the target_subtype key has been parsed.
    /// </summary>
    public string? GetTargetSubtype() => target_subtype;
}
