namespace Zorvikar.Engine.Ui;

/// <summary>Reusable scratch lists for recursive walks, so that per-frame passes allocate nothing once warmed up.</summary>
internal static class ListPool<T>
{
    [ThreadStatic]
    private static Stack<List<T>>? pool;

    public static List<T> Get()
    {
        var stack = pool ??= new Stack<List<T>>();
        return stack.Count > 0 ? stack.Pop() : new List<T>();
    }

    public static void Release(List<T> list)
    {
        list.Clear();
        (pool ??= new Stack<List<T>>()).Push(list);
    }
}
