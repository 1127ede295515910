namespace Zorvikar.Client.Ui.Widgets.Pools;

/// <summary>What a pool is built from; read once by the pool's constructor.</summary>
public class BaseDesc
{
    public IPoolManager? poolManager;
    public CreateNew? createFunc;
    public ushort capacity;
    public ushort prefillCount;
    public string? poolName;
    public ProcessSceneNode? postAlloc;
    public ProcessSceneNode? postFree;

    public BaseDesc(IPoolManager? poolManager, CreateNew? createFunc, string? poolName, ushort capacity, ushort prefillCount)
    {
        this.poolManager = poolManager;
        this.createFunc = createFunc;
        this.poolName = "Pool: " + poolName;
        this.capacity = capacity;
        this.prefillCount = prefillCount;
        RawName = poolName;
    }

    /// <summary>The name the caller gave, to refuse an empty one.</summary>
    internal string? RawName { get; }
}
