namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>The object asset a structure is built from, with the routines walkers perform at it.</summary>
public class StructureBlueprintClient : ClientGameMold
{
    public BlueprintRefClient? asset;

    /// <summary>The routines walkers perform at the structure.</summary>
    public StructureActivityClient?[]? activities;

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
            case "activities":
                activities = value.ParseBaseObjectArray<StructureActivityClient>(moldManager, isMold);
                break;
        }
    }

    public override StructureBlueprintClient CloneNew() => new();
}
