/*
 * Holds a tile's position and the two realm ages that bound its activity, filled from JSON or, for
 * the position alone, by the second constructor. The ages are only stored; this class does not
 * compare them with the current age.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Cities;

/// <summary>One map tile of a location, active between two realm ages.</summary>
public class TileMold : JsonGameMold
{
    public int x;

    public int y;

    public int activate_at_realm_age;

    public int deactivate_at_realm_age;

    public TileMold()
        : base("tile")
    {
    }

    /// <summary>
    /// Chains to the parameterless constructor so that the "tile" name is still set; both ages stay
    /// 0.
    /// </summary>
    public TileMold(int x, int y)
        : this()
    {
        this.x = x;
        this.y = y;
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "x":
                x = value.ReadInt32();
                break;
            case "y":
                y = value.ReadInt32();
                break;
            case "activate_at_realm_age":
                activate_at_realm_age = value.GetInt(false);
                break;
            case "deactivate_at_realm_age":
                deactivate_at_realm_age = value.GetInt(false);
                break;
        }
    }

    public override TileMold CloneNew() => new();
}
