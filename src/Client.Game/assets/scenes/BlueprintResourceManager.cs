using Zorvikar.Engine;

namespace Zorvikar.Client.Assets.Scenes;

/// <summary>
/// The scene's registry of blueprint managers, set up once the session initialises the scene. The managers of the
/// content itself are its fields; a feature's or the interface's own manager is given by the scene's composition
/// and found by its type.
/// </summary>
public sealed class BlueprintResourceManager : Component
{
    private readonly Dictionary<Type, Component> given = [];

    public StructureUIContentResourceManager? structureUIContentResourceManager;

    public CarrierBlueprintResourceManager? carrierBlueprintResourceManager;

    public TutorialResourceManager? tutorialResourceManager;

    /// <summary>The manager of that type the composition gave; null without one or once it is destroyed.</summary>
    public T? Get<T>()
        where T : Component =>
        given.TryGetValue(typeof(T), out Component? manager) && manager is T { IsDestroyed: false } found ? found : null;

    /// <summary>
    /// The given manager that serves <typeparamref name="T"/>, a contract declared below the features, so that one
    /// feature's scene objects use another's manager without naming it; null without one or once it is destroyed.
    /// </summary>
    public T? Serving<T>()
        where T : class =>
        given.Values.FirstOrDefault(manager => manager is T && !manager.IsDestroyed) as T;

    /// <summary>Keeps a manager under its type, in place of one given before.</summary>
    public void Add<T>(T manager)
        where T : Component =>
        given[typeof(T)] = manager;

    /// <summary>Lets each given manager that prepares for the scene do so (the vanity path tiles' cache).</summary>
    public void SceneInit()
    {
        foreach (Component manager in given.Values)
        {
            (manager as ISceneResourceInit)?.SceneInit();
        }
    }
}
