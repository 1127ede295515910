/*
 * Takes the target subtype from the one key it knows in an "active_stat" document and hands it out
 * through IDataTarget; other keys are passed over here, and without that key the target stays
 * null.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Stats;

/// <summary>A pointer to a stat by its subtype.</summary>
public class ActiveStatMold : JsonGameMold, IDataTarget
{
    public string? target_subtype;

    public ActiveStatMold()
        : base("active_stat")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "target_subtype":
                target_subtype = value.ReadString();
                break;
        }
    }

    public override ActiveStatMold CloneNew() => new();

    public string? GetTargetSubtype() => target_subtype;
}
