using System.Numerics;

namespace Zorvikar.Client.Features.City.Characters;

/// <summary>One point of a structure's routine: where the walker stands, what it and the structure play on arrival, how long it stays.</summary>
public sealed class StructureCharacterActivityNode
{
    /// <summary>Local to the activity's node.</summary>
    public Vector3 position;

    public int triggerOnArriveHash = -1;

    public string triggerOnArrive = string.Empty;

    public int triggerStructureOnArriveHash = -1;

    public string triggerStructureOnArrive = string.Empty;

    public float stayDuration;

    public int TriggerOnArriveHash() => triggerOnArriveHash;

    public int TriggerStructureOnArriveHash() => triggerStructureOnArriveHash;

    public void SetTriggerOnArriveHash(int hash) => triggerOnArriveHash = hash;

    public void SetTriggerStructureOnArriveHash(int hash) => triggerStructureOnArriveHash = hash;
}
