using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Features.City.Structures;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.City;

// The scaffolding a structure shows while it is built or upgraded.
public sealed partial class StructureInstance
{
    /// <summary>An optional root the scaffolding stands under instead of the instance.</summary>
    public Transform? overrideConstructionRootTransform;

    private SceneObject? constructionObject;

    /// <summary>The scaffolding shown now; setting it destroys the one before.</summary>
    public SceneObject? ConstructionObject
    {
        get => EngineObject.IsAlive(constructionObject) ? constructionObject : null;
        set
        {
            if (EngineObject.IsAlive(constructionObject) && !ReferenceEquals(constructionObject, value))
            {
                RenderingController.TryRemoveTarget(constructionObject);
                Destroy(constructionObject!);
            }

            constructionObject = value;
        }
    }

    /// <summary>Shows the scaffolding of a placed structure that is upgrading; the code-built scaffolding serves every type.</summary>
    public void SpawnConstruction()
    {
        if (Structure is not { } structure)
        {
            LogUtils.LogWarning("Construction can only be build with Structures.");
            return;
        }

        if (!EngineObject.IsAlive(this) || !structure.IsUpgrading())
        {
            return;
        }

        SpawnConstruction(ConstructionInstance.Blueprint);
    }

    /// <summary>Puts a copy of the blueprint over the instance, in place of any scaffolding before; none clears it.</summary>
    public void SpawnConstruction(Blueprint? blueprint)
    {
        if (blueprint is null)
        {
            ClearConstruction();
            return;
        }

        var node = blueprint.Instantiate(SceneObject);
        node.Transform.Position = Transform.Position;
        node.Transform.Rotation = Transform.Rotation;
        ConstructionObject = node;
        if (node.GetComponent<ConstructionInstance>() is { } construction)
        {
            var type = StructureTypeConverter.TryGet(GetSubtype(), out var known) ? known : StructureType.Troops;
            construction.Setup(type, GetWidth(), GetHeight(), overrideConstructionRootTransform);
        }

        RenderingController.TryAddTarget(node);
    }

    public void ClearConstruction()
    {
        if (EngineObject.IsAlive(constructionObject))
        {
            RenderingController.TryRemoveTarget(constructionObject);
            Destroy(constructionObject!);
        }

        constructionObject = null;
    }
}
