namespace Zorvikar.Engine.Assets;

/// <summary>A handle whose result is a <typeparamref name="T"/>.</summary>
public sealed class AssetHandle<T> : AssetHandle
{
    private Action<AssetHandle<T>>? completed;

    internal AssetHandle(AssetSystem system, AssetOperation operation, string key, object? owner)
        : base(system, operation, key, owner)
    {
    }

    public T? Result => ResultObject is T value ? value : default;

    /// <summary>Called when the load completes (success or failure); at once when it already has.</summary>
    public event Action<AssetHandle<T>>? Completed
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

    /// <summary>Finishes the load inside the call (reading the file now) and answers the result; null when it failed.</summary>
    public T? WaitForCompletion()
    {
        if (IsValid && !IsDone)
        {
            Wait();
        }

        return Result;
    }

    private protected override void RaiseTyped()
    {
        var handlers = completed;
        completed = null;
        handlers?.Invoke(this);
    }

    private protected override void ClearTyped() => completed = null;
}
