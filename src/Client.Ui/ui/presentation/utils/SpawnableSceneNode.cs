using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Ui.Presentation.Utils;

/// <summary>A template field that makes its node on first use; the owner calls <see cref="Get"/> on its own field so the node is kept.</summary>
public struct SpawnableSceneNode
{
    public Blueprint? blueprint;
    public SceneObject? instance;

    public readonly bool HasInstance => EngineObject.IsAlive(instance);

    public SceneObject? Get(Engine.Transform parent)
    {
        if (!HasInstance && blueprint is not null)
        {
            instance = EngineUtils.InstantiateFromBlueprint(blueprint, parent);
        }

        return instance;
    }
}
