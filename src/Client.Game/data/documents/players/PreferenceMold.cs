using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Players;

/// <summary>One stored preference of the player; the subtype names the preference and the value holds it as text.</summary>
public class PreferenceMold : JsonGameMold
{
    public string? value;

    public PreferenceMold()
        : base("preference")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "value":
                this.value = value.ReadString();
                break;
        }
    }

    public override PreferenceMold CloneNew() => new();
}
