using System.Runtime.CompilerServices;
using Zorvikar.Engine.Scenes;

namespace Zorvikar.Engine.Assets;

/// <summary>
/// Addressed assets of one engine: the catalogue under the assets folder, loads by key, GUID or key list that
/// complete on a later frame (in the routines phase, before waiting routines resume), reference counts that unload
/// at zero, handles listed and released by owner, and content downloaded from a content source (a local folder, or whatever the program gives) into the cache.
/// </summary>
public sealed partial class AssetSystem
{
    /// <summary>Order of the completion hook: before the routines phase's built-in work, so routines waiting on a handle resume that frame.</summary>
    public const int HookOrder = -100;

    private static readonly ConditionalWeakTable<EngineLoop, AssetSystem> Systems = new();

    private readonly Dictionary<string, AssetOperation> operations = new(StringComparer.Ordinal);
    private readonly List<AssetOperation> pending = [];
    private readonly List<AssetOperation> completing = [];
    private readonly Dictionary<AssetLocation, LoadedAsset> loaded = [];
    private readonly List<AssetHandle> handles = [];
    private AssetCatalog? catalog;
    private Ui.Graphics.Sprite? fallback;

    private AssetSystem(EngineLoop engine)
    {
        Engine = engine;
        AssetsFolder = engine.Application.AssetsPath;
        CacheFolder = Path.Combine(engine.Application.PersistentDataPath, "content-cache");
        engine.AddFrameHook(FramePhase.Routines, CompleteDue, HookOrder);
        engine.Scenes.SceneUnloaded += ReportHeldHandles;
    }

    public EngineLoop Engine { get; }

    /// <summary>Root of the catalogue and of built-in assets.</summary>
    public string AssetsFolder { get; }

    /// <summary>The catalogue: assets/catalog.json with the content catalogue last applied over it, unless one was set.</summary>
    public AssetCatalog Catalog
    {
        get => catalog ??= LoadCatalog();
        set => catalog = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The fixed fall-back sprite that stands in for anything unknown, made on first use.</summary>
    public Ui.Graphics.Sprite FallbackSprite => fallback ??= Sprites.PlaceholderSprites.CreateFallback(Engine.Backend);

    /// <summary>Handles not yet released.</summary>
    public IReadOnlyList<AssetHandle> Handles => handles;

    /// <summary>Locations loaded and held now.</summary>
    public int LoadedCount => loaded.Count;

    public static AssetSystem For(EngineLoop engine) => Systems.GetValue(engine, static e => new AssetSystem(e));

    public static AssetSystem Current => For(EngineLoop.RequireCurrent());

    /// <summary>How many handles hold the location now (0 when it is not loaded).</summary>
    public int ReferenceCount(AssetLocation location) => loaded.TryGetValue(location, out var asset) ? asset.ReferenceCount : 0;

    /// <summary>The handles an owner holds.</summary>
    public IReadOnlyList<AssetHandle> HandlesOf(object owner) => handles.Where(h => Equals(h.Owner, owner)).ToArray();

    /// <summary>Releases every handle an owner holds; answers how many.</summary>
    public int ReleaseAll(object owner)
    {
        var held = HandlesOf(owner);
        foreach (var handle in held)
        {
            handle.Release();
        }

        return held.Count;
    }

    /// <summary>Releases every handle whose owner is a destroyed engine object; answers how many.</summary>
    public int ReleaseOrphans()
    {
        var orphans = handles.Where(h => h.Owner is EngineObject owner && owner.IsDestroyed).ToArray();
        foreach (var handle in orphans)
        {
            handle.Release();
        }

        return orphans.Length;
    }

    /// <summary>Completes a load inside the call (the blocking wait): the files are read now and the callbacks run.</summary>
    internal void CompleteNow(AssetOperation operation)
    {
        if (operation.Status != AssetStatus.None)
        {
            return;
        }

        pending.Remove(operation);
        Complete(operation);
    }

    internal void Release(AssetHandle handle)
    {
        handle.Invalidate();
        handles.Remove(handle);
        var operation = handle.Operation;
        operation.Handles.Remove(handle);
        if (operation.Handles.Count == 0)
        {
            operations.Remove(operation.RequestKey);
            pending.Remove(operation);
        }

        foreach (var asset in operation.Assets)
        {
            if (--asset.ReferenceCount <= 0)
            {
                Unload(asset);
                loaded.Remove(asset.Location);
            }
        }
    }

    private void CompleteDue()
    {
        AdvanceDownloads();
        if (pending.Count == 0)
        {
            return;
        }

        // Each waiting operation is asked once whether it is due, and the due ones leave the waiting list in order
        // (handlers may start new loads while they complete, which wait for a later frame).
        var frame = Engine.FramesRun;
        var due = completing;
        var kept = 0;
        for (var i = 0; i < pending.Count; i++)
        {
            var operation = pending[i];
            if (IsDue(operation, frame))
            {
                due.Add(operation);
            }
            else
            {
                pending[kept++] = operation;
            }
        }

        pending.RemoveRange(kept, pending.Count - kept);
        try
        {
            foreach (var operation in due)
            {
                Complete(operation);
            }
        }
        finally
        {
            due.Clear();
        }
    }

    private static bool IsDue(AssetOperation operation, int frame) => operation.StartFrame < frame && (operation.Ready?.Invoke() ?? true);

    private void Complete(AssetOperation operation)
    {
        foreach (var asset in operation.Assets)
        {
            if (!asset.IsLoaded)
            {
                Load(asset);
            }
        }

        (object? result, string? error) outcome;
        try
        {
            outcome = operation.Finish(operation);
        }
        catch (Exception e)
        {
            outcome = (null, $"{e.GetType().Name}: {e.Message}");
        }

        operation.Result = outcome.result;
        operation.Error = outcome.error;
        operation.Status = outcome.error is null ? AssetStatus.Succeeded : AssetStatus.Failed;
        if (outcome.error is not null)
        {
            EngineConsole.LogWarning($"Asset load \"{operation.RequestKey}\" failed: {outcome.error}");
        }

        foreach (var handle in operation.Handles.ToArray())
        {
            try
            {
                handle.RaiseCompleted();
            }
            catch (Exception e)
            {
                EngineConsole.LogException(e, $"completion of asset load \"{handle.Key}\"");
            }
        }
    }

    private void ReportHeldHandles(Scene scene)
    {
        var held = handles.Where(h => h.Scene == scene).ToArray();
        if (held.Length > 0)
        {
            EngineConsole.LogWarning($"Scene \"{scene.Name}\" unloaded with {held.Length} asset handle(s) still held: {string.Join("; ", held.Select(h => h.ToString()))}");
        }
    }

    private int StartFrame() => Engine.InFrame ? Engine.FramesRun : Engine.FramesRun - 1;
}
