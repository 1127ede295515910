using System.Collections;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Assets.Loading;

/// <summary>
/// The persistent register of live tracker sets, global and scene sets apart, so that every scene set can be
/// released at once; it also checks for updated content catalogues and restarts the game to apply one.
/// </summary>
public sealed class AddressableController : Component
{
    /// <summary>Seconds between two checks of whether a restart may happen yet.</summary>
    public const float RestartRecheckSecs = 10f;

    private static readonly ContextLocal<AddressableController?> instance = new();
    private WaitForSecondsRealtime? yieldInstruction;
    private Routine? check;

    public static AddressableController? Instance => instance.Value is { IsDestroyed: false } ? instance.Value : null;

    public float catalogueUpdateCheckRateSecs { get; set; } = 1800f;

    public List<AssetTrackerSet>? GlobalAssetTrackerSets { get; private set; }

    public List<AssetTrackerSet>? AssetTrackerSets { get; private set; }

    /// <summary>Where catalogue checks and updates go; the engine's local content folder unless set.</summary>
    public ICatalogueUpdater? CatalogueUpdater { get; set; }

    /// <summary>
    /// Conditions that hold a restart back while true: a battle scene loaded, and what the program adds (a store
    /// purchase, a rewarded video or an offer wall running). Restarting under them would cost the player a purchase
    /// or a battle.
    /// </summary>
    public List<Func<bool>> RestartBlockers { get; } = [IsBattleLoaded];

    /// <summary>Restarts the game to apply a catalogue update; the game manager's restart unless the program sets its own.</summary>
    public Action Restart { get; set; } = () => GameClient.GetManager()?.RestartGame();

    /// <summary>True while a restart waits for a blocker to clear.</summary>
    public bool IsRestartPending { get; private set; }

    /// <summary>Registers a set; no check for duplicates.</summary>
    public void AddAssetTracker(AssetTrackerSet set, bool isGlobal)
    {
        if (isGlobal)
        {
            (GlobalAssetTrackerSets ??= []).Add(set);
        }
        else
        {
            (AssetTrackerSets ??= []).Add(set);
        }
    }

    /// <summary>Removes the first registration of the set from each list.</summary>
    public void RemoveAssetTracker(AssetTrackerSet set)
    {
        AssetTrackerSets?.Remove(set);
        GlobalAssetTrackerSets?.Remove(set);
    }

    /// <summary>Releases every scene set, and the global sets too when asked; all stay registered.</summary>
    public void Cleanup(bool cleanupGlobal)
    {
        foreach (var set in AssetTrackerSets?.ToArray() ?? [])
        {
            set?.ReleaseAll();
        }

        if (cleanupGlobal)
        {
            foreach (var set in GlobalAssetTrackerSets?.ToArray() ?? [])
            {
                set?.ReleaseAll();
            }
        }
    }

    /// <summary>True while a loaded scene holds a battle (the minigame scene of the expedition battles).</summary>
    public static bool IsBattleLoaded()
    {
        var engine = EngineLoop.Current;
        return engine is not null && engine.Scenes.LoadedScenes.Any(scene => scene.RootObjects.Any(root => root.GetComponentInChildren<MinigameScene>(includeInactive: true) is not null));
    }

    protected override void Awake()
    {
        if (Instance is { } live && live != this)
        {
            Destroy(SceneObject);
            return;
        }

        instance.Value = this;
        DontDestroyOnLoad(SceneObject);
    }

    protected override void Start()
    {
        if (instance.Value == this)
        {
            check = Cadencer.Start(CheckCatalogues());
        }
    }

    protected override void OnDestroy()
    {
        Cadencer.Stop(check);
        if (instance.Value == this)
        {
            instance.Value = null;
        }
    }

    private IEnumerator CheckCatalogues()
    {
        while (true)
        {
            yield return yieldInstruction ??= new WaitForSecondsRealtime(catalogueUpdateCheckRateSecs);
            var updater = CatalogueUpdater ??= new EngineCatalogueUpdater(Engine);
            var catalogues = new List<string>(updater.CheckForCatalogUpdates());
            if (catalogues.Count == 0)
            {
                continue;
            }

            updater.UpdateCatalogs(catalogues);
            IsRestartPending = true;
            while (RestartBlockers.Exists(blocked => blocked()))
            {
                yield return new WaitForSecondsRealtime(RestartRecheckSecs);
            }

            IsRestartPending = false;
            Restart();
        }
    }
}
