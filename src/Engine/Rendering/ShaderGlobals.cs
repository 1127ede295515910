namespace Zorvikar.Engine.Rendering;

/// <summary>The global shader properties and keywords of one engine; every draw starts from them, then the material, then the block.</summary>
public sealed class ShaderGlobals
{
    public ShaderPropertySet Properties { get; } = new();

    public ShaderKeywords Keywords { get; } = new();
}
