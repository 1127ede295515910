using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Assets.Scenes;

/// <summary>
/// The root of a game or world scene's resource hierarchy: blueprints, interface materials, sounds, texts and
/// textures. It starts the text and sprite services when created, runs the blueprint registry's scene set-up when
/// the session initialises the scene, and stops the services when destroyed.
/// </summary>
public sealed class SceneResourceManager : Component
{
    // Every hierarchy alive, oldest first: when the latest goes (the world closing over the city) the one before it
    // serves again, instead of a destroyed manager that every accessor would trip over.
    private static readonly ContextLocal<List<SceneResourceManager>> Created = new(static () => []);
    private static readonly ContextLocal<SceneResourceManager?> instance = new();

    private CoreGameSession? session;

    public MaterialResourceManager? materialResourceManager;

    public BlueprintResourceManager? blueprintResourceManager;

    public SoundResourceManager? soundResourceManager;

    public TextResourceManager? textResourceManager;

    public TextureResourceManager? textureResourceManager;

    /// <summary>The hierarchy made of the five managers, each on its own child node.</summary>
    public static readonly Blueprint<SceneResourceManager> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Scene Resource Manager", Build, startsActive: true);

    /// <summary>Adds the manager and its five children to a blueprint's (inactive) root.</summary>
    public static SceneResourceManager Build(SceneObject root)
    {
        var manager = root.AddComponent<SceneResourceManager>();
        manager.materialResourceManager = Child<MaterialResourceManager>(root, "Materials");
        manager.blueprintResourceManager = Child<BlueprintResourceManager>(root, "Blueprints");
        manager.soundResourceManager = Child<SoundResourceManager>(root, "Sounds");
        manager.textResourceManager = Child<TextResourceManager>(root, "Texts");
        manager.textureResourceManager = Child<TextureResourceManager>(root, "Textures");
        return manager;
    }

    /// <summary>The latest live hierarchy; setting it makes that one the latest.</summary>
    public static SceneResourceManager? Instance
    {
        get
        {
            if (instance.Value is { IsDestroyed: false })
            {
                return instance.Value;
            }

            Created.Value.RemoveAll(m => m.IsDestroyed);
            instance.Value = Created.Value.Count > 0 ? Created.Value[^1] : null;
            return instance.Value;
        }

        set => instance.Value = value;
    }

    public BlueprintResourceManager? GetBlueprintResourceManager() => blueprintResourceManager;

    public SoundResourceManager? GetSoundResourceManager() => soundResourceManager;

    public TextResourceManager? GetTextResourceManager() => textResourceManager;

    public TextureResourceManager? GetTextureResourceManager() => textureResourceManager;

    public MaterialResourceManager? GetMaterialResourceManager() => materialResourceManager;

    protected override void Awake()
    {
        Created.Value.Add(this);
        instance.Value = this;
        textResourceManager?.Init();
        textureResourceManager?.Init();
        session = GameSession.GetCurrentSession();
        if (session is not null)
        {
            session.SceneInitEvent += OnSceneInitEvent;
        }
    }

    protected override void OnDestroy()
    {
        textResourceManager?.Cleanup();
        textureResourceManager?.Cleanup();
        if (session is not null)
        {
            session.SceneInitEvent -= OnSceneInitEvent;
        }

        Created.Value.Remove(this);
    }

    private void OnSceneInitEvent(object? sender, EventArgs e)
    {
        blueprintResourceManager?.SceneInit();
        if (session is not null)
        {
            session.SceneInitEvent -= OnSceneInitEvent;
        }
    }

    private static T Child<T>(SceneObject parent, string name)
        where T : Component, new()
    {
        var node = new SceneObject(name);
        node.Transform.SetParent(parent.Transform, false);
        return node.AddComponent<T>();
    }
}
