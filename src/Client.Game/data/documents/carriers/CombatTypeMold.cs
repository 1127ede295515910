/*
 * Reads a combat type, whose only field here is a name exposed through INameable.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Carriers;

/// <summary>A named combat type.</summary>
public class CombatTypeMold : JsonGameMold, INameable
{
    public string? name;

    public CombatTypeMold()
        : base("combat_type")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "name":
                name = value.ReadString();
                break;
        }
    }

    public override CombatTypeMold CloneNew() => new();

    /// <summary>
    /// Returns the name exactly as read, or null when the document had no "name" key.
    /// </summary>
    public string? GetName() => name;
}
