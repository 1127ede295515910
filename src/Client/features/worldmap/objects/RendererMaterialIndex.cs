using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.WorldMap.Objects;

/// <summary>A material slot an <see cref="AllianceWorldObjectIconColor"/> colours.</summary>
public sealed class RendererMaterialIndex
{
    public AllianceMaterialType allianceMaterialType;
    public Renderer? renderer;
    public int materialIndex;
}
