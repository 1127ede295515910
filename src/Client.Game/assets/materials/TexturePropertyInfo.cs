using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Assets.Materials;

/// <summary>One texture property of a material and the addressed texture that fills it.</summary>
public sealed class TexturePropertyInfo
{
    public TexturePropertyInfo(string propertyName, AssetReference textureReference)
    {
        this.propertyName = propertyName;
        this.textureReference = textureReference;
        propertyID = Shader.PropertyToId(propertyName);
    }

    public string propertyName;

    /// <summary>Kept beside the name for callers that set by id; the switch itself sets by name.</summary>
    public int propertyID;

    public AssetReference textureReference;
}
