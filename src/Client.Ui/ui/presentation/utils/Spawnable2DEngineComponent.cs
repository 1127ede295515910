using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Ui.Presentation.Utils;

/// <summary>An interface component spawned from its blueprint on first use, and again after the copy was destroyed.</summary>
public struct Spawnable2DEngineComponent<T>
    where T : Component
{
    public Blueprint? blueprint;
    public T? instance;

    public readonly bool HasInstance => EngineObject.IsAlive(instance);

    public T Get(Transform parent)
    {
        if (!EngineObject.IsAlive(instance))
        {
            instance = EngineUtils.InstantiateFromBlueprint<T>(blueprint ?? throw new InvalidOperationException("No blueprint to spawn " + typeof(T).Name + " from"), parent);
        }

        return instance;
    }
}
