/*
 * Holds a list of colour strings read from the single key "colours".
 */
namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>The colours an alliance may choose for its emblem.</summary>
public class AlliancePaletteClient : ClientGameMold
{
    public string?[]? colours;

    public AlliancePaletteClient()
        : base("alliance_palette")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "colours":
                // The strings are stored as they come, with no check of their format; entries may
                // be null.
                colours = value.ToStringArray();
                break;
        }
    }

    public override AlliancePaletteClient CloneNew() => new();
}
