/*
 * Ties a heading entry to an array of buff documents, both filled by OnParseKey as their keys
 * arrive. There are no accessors, so readers take the public fields and must expect null in
 * either.
 */
namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>A heading under which buffs are listed.</summary>
public class BuffGroupClient : ClientGameMold
{
    public TranslateEntryClient? display_name;

    /// <summary>
    /// Single places may be null as well as the whole array.
    /// </summary>
    public BuffClient?[]? buffs;

    public BuffGroupClient()
        : base("buff_group")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "display_name":
                display_name = value.ParseBaseObject<TranslateEntryClient>(moldManager, isMold);
                break;
            case "buffs":
                buffs = value.ParseBaseObjectArray<BuffClient>(moldManager, isMold);
                break;
        }
    }

    public override BuffGroupClient CloneNew() => new();
}
