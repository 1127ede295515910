using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>A named group of unit types, such as the defence troops.</summary>
public class UnitTypeGroupClient : ClientGameMold, INameable
{
    public TranslateEntryClient? name;

    /// <summary>Subtypes of the unit types in the group.</summary>
    public string?[]? unit_types;

    public bool defense_group;

    public UnitTypeGroupClient()
        : base("unit_type_group")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "name":
                name = value.ParseBaseObject<TranslateEntryClient>(moldManager, isMold);
                break;
            case "unit_types":
                unit_types = value.ToStringArray();
                break;
            case "defense_group":
                defense_group = value.ReadBoolean();
                break;
        }
    }

    public override UnitTypeGroupClient CloneNew() => new();

    /// <summary>The tag of the name entry, untranslated: the caller translates it.</summary>
    public string? GetName() => name?.tag;
}
