using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>A reference to one sprite: its asset, the sprite's name in it, and whether the asset is an atlas.</summary>
public class SpriteRefClient : ClientGameMold
{
    public string? name;

    public string? guid;

    public bool atlas;

    public SpriteRefClient()
        : base("sprite_ref")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "name":
                name = value.ReadString();
                break;
            case "guid":
                guid = value.ReadString();
                break;
            case "atlas":
                atlas = value.ReadBoolean();
                break;
        }
    }

    public override SpriteRefClient CloneNew() => new();
}
