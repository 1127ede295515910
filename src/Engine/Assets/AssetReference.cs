namespace Zorvikar.Engine.Assets;

/// <summary>An asset named by GUID, with the name of a sub-object (a sprite of an atlas) when it means one part of it.</summary>
public class AssetReference
{
    private string? runtimeKey;

    public AssetReference(string? guid, string? subObject = null)
    {
        Guid = guid ?? string.Empty;
        SubObject = subObject;
    }

    /// <summary>The GUID text as given (empty when there is none).</summary>
    public string Guid { get; }

    /// <summary>The sub-object's name as given; null and empty both mean the whole asset.</summary>
    public string? SubObject { get; }

    /// <summary>"{guid}" or "{guid}[{sub-object}]", the key a load of the reference is known by; made once.</summary>
    public string RuntimeKey => runtimeKey ??= string.IsNullOrEmpty(SubObject) ? Guid : $"{Guid}[{SubObject}]";

    /// <summary>The reference's own load, when it was used to load its asset (<see cref="AssetSystem.LoadReferenceAsync{T}"/>).</summary>
    public AssetHandle? OperationHandle { get; internal set; }

    /// <summary>True when the GUID is 32 hexadecimal digits.</summary>
    public bool IsValid => AssetCatalog.IsGuid(Guid);

    public override string ToString() => RuntimeKey;
}
