namespace Zorvikar.Engine;

/// <summary>
/// The components that receive one per-frame hook, in the order they were enabled. Removal leaves a hole so that a
/// running pass is never disturbed; holes are closed after the pass.
/// </summary>
internal sealed class UpdateList
{
    private Component?[] items = new Component?[64];
    private int count;
    private int holes;

    public int Count => count;

    public Component? this[int index] => items[index];

    public void Add(Component component, ref int slot)
    {
        if (slot >= 0)
        {
            return;
        }

        if (count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }

        slot = count;
        items[count++] = component;
    }

    public void Remove(ref int slot)
    {
        if (slot < 0)
        {
            return;
        }

        items[slot] = null;
        slot = -1;
        holes++;
    }

    /// <summary>Closes the holes; the caller updates the slots through <paramref name="slotOf"/>.</summary>
    public void Compact(SlotAccessor slotOf)
    {
        if (holes == 0)
        {
            return;
        }

        var write = 0;
        for (var read = 0; read < count; read++)
        {
            var item = items[read];
            if (item is null)
            {
                continue;
            }

            items[write] = item;
            slotOf(item) = write;
            write++;
        }

        Array.Clear(items, write, count - write);
        count = write;
        holes = 0;
    }

    public delegate ref int SlotAccessor(Component component);
}
