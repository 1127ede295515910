/*
 * Holds the client side of a "structure_blueprint" document, whose one key handled here, "asset",
 * is parsed into a nested object.
 */
namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>The object asset a structure is built from.</summary>
public class StructureBlueprintClient : ClientGameMold
{
    public BlueprintRefClient? asset;

    public StructureBlueprintClient()
        : base("structure_blueprint")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "asset":
                asset = value.ParseBaseObject<BlueprintRefClient>(moldManager, isMold);
                break;
        }
    }

    /// <summary>
    /// Gives a blank instance: asset is null until its key is parsed.
    /// </summary>
    public override StructureBlueprintClient CloneNew() => new();
}
