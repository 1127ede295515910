using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>The name, description and icon of a buff, and the buff group it is listed under.</summary>
public class BuffClient : ClientGameMold, INameable, IDescription, ISingleSpriteAsset
{
    public TranslateEntryClient? name;

    public TranslateEntryClient? description;

    public SpriteRefClient? sprite;

    public string? buff_group_subtype;

    public BuffClient()
        : base("buff")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "name":
                name = value.ParseBaseObject<TranslateEntryClient>(moldManager, isMold);
                break;
            case "description":
                description = value.ParseBaseObject<TranslateEntryClient>(moldManager, isMold);
                break;
            case "sprite":
                sprite = value.ParseBaseObject<SpriteRefClient>(moldManager, isMold);
                break;
            case "buff_group_subtype":
                buff_group_subtype = value.ReadString();
                break;
        }
    }

    public override BuffClient CloneNew() => new();

    /// <summary>
    /// The name entry's tag; a buff without a name of its own is named as the server's stat of the same subtype,
    /// when there is one.
    /// </summary>
    public string? GetName()
    {
        if (string.IsNullOrEmpty(name?.tag) && MoldManager.Get() is { } server && server.HasMold("stat", subtype))
        {
            return (server.GetMold("stat", subtype) as StatMold)?.GetName();
        }

        return name?.tag;
    }

    public string? GetDescription() => description.Describe();

    public SpriteRefClient? GetSprite() => sprite;
}
