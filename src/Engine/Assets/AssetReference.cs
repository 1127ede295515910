namespace Zorvikar.Engine.Assets;

/// <summary>An asset named by GUID, with the name of a sub-object (a sprite of an atlas) when it means one part of it.</summary>
public readonly record struct AssetReference(string Guid, string? SubObject = null)
{
    /// <summary>"{guid}" or "{guid}[{sub-object}]", the key a load of the reference is known by.</summary>
    public string RuntimeKey => string.IsNullOrEmpty(SubObject) ? Guid : $"{Guid}[{SubObject}]";

    /// <summary>True when the GUID is 32 hexadecimal digits.</summary>
    public bool IsValid => AssetCatalog.IsGuid(Guid);

    public override string ToString() => RuntimeKey;
}
