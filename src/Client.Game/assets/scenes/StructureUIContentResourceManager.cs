using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Assets.Scenes;

/// <summary>The blueprints of the structure screens' content: the unit training container.</summary>
public sealed class StructureUIContentResourceManager : Component
{
    public Blueprint? unitProductionContainerBlueprintNew;
}
