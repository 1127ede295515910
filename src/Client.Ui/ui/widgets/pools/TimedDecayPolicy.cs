/*
 * Ages a pool's free list on a timer. Tick adds up the time passed and, once the sum exceeds the
 * interval, destroys as many free nodes as the subclass's CountToDestroy asks for.
 * OnObjectAllocate and OnObjectRelease share that sum and can zero it, so with its flag set, that
 * kind of pool traffic postpones the next destruction.
 */
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Widgets.Pools;

/// <summary>Destroys some free nodes each time more than its interval has gathered.</summary>
public abstract class TimedDecayPolicy : IDecayPolicy
{
    protected readonly float tickInterval;
    public bool resetTimeOnAllocate;
    public bool resetTimeOnRelease;
    protected float accumulatedDelta;

    protected TimedDecayPolicy(float tickIntervalSecs, bool resetTimeOnAllocate, bool resetTimeOnRelease)
    {
        if (tickIntervalSecs < 0f)
        {
            throw new ArgumentException("tickIntervalSecs [" + tickIntervalSecs + "] must be a time greater than 0");
        }

        tickInterval = tickIntervalSecs;
        this.resetTimeOnAllocate = resetTimeOnAllocate;
        this.resetTimeOnRelease = resetTimeOnRelease;
    }

    public float AccumulatedDelta => accumulatedDelta;

    public void OnObjectAllocate()
    {
        if (resetTimeOnAllocate)
        {
            accumulatedDelta = 0f;
        }
    }

    public void OnObjectRelease()
    {
        if (resetTimeOnRelease)
        {
            accumulatedDelta = 0f;
        }
    }

    public void Tick(float deltaTime, List<SceneObject> freeObjects)
    {
        accumulatedDelta += deltaTime;
        if (accumulatedDelta > tickInterval)
        {
            DestroyObjects(freeObjects);
            // One interval is taken off rather than the sum zeroed, so the excess carries over:
            // with an interval of 5, a tick of 12 destroys one batch and leaves 7, enough for
            // another batch on the next tick.
            accumulatedDelta -= tickInterval;
        }
    }

    protected abstract int CountToDestroy(int freeCount);

    private void DestroyObjects(List<SceneObject> freeObjects)
    {
        // Capped at the list's size, so a subclass may ask for more than is free; zero or less
        // destroys nothing.
        int count = Math.Min(CountToDestroy(freeObjects.Count), freeObjects.Count);
        for (int i = 0; i < count; i++)
        {
            int last = freeObjects.Count - 1;
            EngineObject.Destroy(freeObjects[last]);
            freeObjects.RemoveAt(last);
        }
    }
}
