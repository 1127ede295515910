using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.City;

/// <summary>The scene object of one structure of the city.</summary>
public sealed class StructureInstance : Component
{
    public Structure? Structure { get; private set; }

    public string? Subtype => Structure?.Subtype;

    /// <summary>Shows that structure; the structure controller calls it when it spawns the object.</summary>
    public void SetStructure(Structure structure) => Structure = structure;
}
