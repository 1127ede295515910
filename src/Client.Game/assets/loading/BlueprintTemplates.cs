using System.Runtime.CompilerServices;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Assets.Loading;

/// <summary>
/// The loaded form of a blueprint when a caller wants a component on it: one copy per blueprint, built under an
/// inactive persistent root so that nothing on it ever wakes, standing in for the stored scene-node template. Its
/// components are what component loads deliver; copies for use are made from the blueprint itself.
/// </summary>
public sealed class BlueprintTemplates
{
    public const string RootName = "Blueprint Templates";

    private static readonly ConditionalWeakTable<EngineLoop, BlueprintTemplates> PerEngine = new();

    private readonly Dictionary<Blueprint, SceneObject> templates = [];
    private readonly Dictionary<SceneObject, Blueprint> blueprints = [];
    private SceneObject? root;

    public static BlueprintTemplates For(EngineLoop engine) => PerEngine.GetValue(engine, static _ => new BlueprintTemplates());

    /// <summary>The template of a blueprint, built once.</summary>
    public SceneObject TemplateOf(Blueprint blueprint)
    {
        if (templates.TryGetValue(blueprint, out var template) && !template.IsDestroyed)
        {
            return template;
        }

        if (root is null || root.IsDestroyed)
        {
            root = new SceneObject(RootName);
            root.SetActive(false);
            EngineObject.DontDestroyOnLoad(root);
        }

        template = blueprint.Instantiate(root);
        templates[blueprint] = template;
        blueprints[template] = blueprint;
        return template;
    }

    /// <summary>The blueprint a template (or a component on one) was built from, or null.</summary>
    public Blueprint? BlueprintOf(object? templateOrComponent) => templateOrComponent switch
    {
        SceneObject node => blueprints.GetValueOrDefault(node),
        Component component when !component.IsDestroyed => blueprints.GetValueOrDefault(component.SceneObject),
        _ => null,
    };
}
