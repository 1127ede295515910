/*
 * Names one realm by id and name, parsed key by key; RealmMold holds an array of these in
 * relocate_allowed.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Realms;

/// <summary>A realm that players may relocate to.</summary>
public class RelocateRealmMold : JsonGameMold
{
    /// <summary>Realm unique id.</summary>
    public long realm;

    /// <summary>
    /// May be null, either because the key was missing or because its value was none.
    /// </summary>
    public string? _name;

    public RelocateRealmMold()
        : base("relocate_realm")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "realm":
                realm = value.GetLong(false);
                break;
            case "_name":
                // Tests for none first, so ReadString is not called on such a value and null is
                // stored instead.
                _name = value.IsNone ? null : value.ReadString();
                break;
        }
    }

    public override RelocateRealmMold CloneNew() => new();
}
