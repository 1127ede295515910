using Zorvikar.Engine.Scenes;

namespace Zorvikar.Engine.Assets;

/// <summary>
/// A caller's hold on a load: its status, result, progress and completion, and the one way to let go of it
/// (<see cref="Release"/>). Every handle names its owner; the engine keeps the asset loaded while any handle holds it.
/// </summary>
public abstract class AssetHandle
{
    private readonly AssetSystem system;
    private Action<AssetHandle>? completed;

    private protected AssetHandle(AssetSystem system, AssetOperation operation, string key, object? owner)
    {
        this.system = system;
        Operation = operation;
        Key = key;
        Owner = owner;
        Scene = owner switch
        {
            Component { IsDestroyed: false } c => c.SceneObject.Scene,
            SceneObject o => o.Scene,
            Scene s => s,
            _ => null,
        };
    }

    /// <summary>What was asked for: a key, a runtime key of a reference, or the keys of a list load.</summary>
    public string Key { get; }

    /// <summary>Who holds the handle: a component, scene object, scene or any object the caller names.</summary>
    public object? Owner { get; }

    /// <summary>The scene of the owner when it was made, whose unloading reports the handle if it is still held.</summary>
    public Scene? Scene { get; }

    public AssetStatus Status => IsValid ? Operation.Status : AssetStatus.None;

    public bool IsDone => IsValid && Operation.Status != AssetStatus.None;

    /// <summary>False once released.</summary>
    public bool IsValid { get; private set; } = true;

    /// <summary>0 to 1: the share of the load's locations that have loaded.</summary>
    public float PercentComplete => IsValid ? Operation.Progress : 0f;

    /// <summary>Why the load failed, or null.</summary>
    public string? Error => IsValid ? Operation.Error : null;

    /// <summary>The loaded object, or null until success.</summary>
    public object? ResultObject => Status == AssetStatus.Succeeded ? Operation.Result : null;

    internal AssetOperation Operation { get; }

    /// <summary>Called when the load completes; at once when it already has.</summary>
    public event Action<AssetHandle>? CompletedAny
    {
        add
        {
            if (IsDone)
            {
                value?.Invoke(this);
                return;
            }

            completed += value;
        }
        remove => completed -= value;
    }

    /// <summary>Lets go of the asset; the engine unloads it when no handle holds it. A second release does nothing.</summary>
    public void Release()
    {
        if (IsValid)
        {
            system.Release(this);
        }
    }

    public override string ToString() => $"{Key} ({Status}, owner {Owner?.ToString() ?? "none"})";

    internal void Invalidate()
    {
        IsValid = false;
        completed = null;
        ClearTyped();
    }

    internal void RaiseCompleted()
    {
        var handlers = completed;
        completed = null;
        RaiseTyped();
        handlers?.Invoke(this);
    }

    private protected abstract void RaiseTyped();

    private protected abstract void ClearTyped();

    private protected void Wait() => system.CompleteNow(Operation);
}
