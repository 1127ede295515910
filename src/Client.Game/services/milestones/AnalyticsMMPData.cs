using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zorvikar.Client.Services.Milestones;

/// <summary>
/// The milestones' whole state: the counters and the milestones already sent. Every change marks it dirty,
/// so the periodic save writes it; a counter's change is announced so its triggers can run at once.
/// </summary>
public sealed class AnalyticsMMPData : IAnalyticsMMPSerializer
{
    private readonly AnalyticsMMPCounters counters = new();
    private readonly AnalyticsMMPMilestones milestones = new();
    private volatile bool dirty;

    public event Action<AnalyticsMMPData>? OnDataModified;

    public event Action<string, long>? OnCounterModified;

    public IReadOnlyList<string?> Milestones => milestones.Recorded;

    public long GetCounter(string key) => counters.GetCounter(key);

    public void SetCounter(string key, long value)
    {
        if (value == GetCounter(key))
        {
            return;
        }

        StoreCounter(key, value);
    }

    public void AdjustCounter(string key, long delta) => StoreCounter(key, GetCounter(key) + delta);

    public bool HasMilestone(string key) => milestones.HasMilestone(key);

    public bool SetMilestone(string key)
    {
        if (!milestones.SetMilestone(key))
        {
            return false;
        }

        OnDataModified?.Invoke(this);
        dirty = true;
        return true;
    }

    public bool IsDirty() => dirty;

    public void ClearDirtyFlag() => dirty = false;

    /// <summary>Marks the state unsaved again, after a save that did not reach the disk.</summary>
    public void SetDirtyFlag() => dirty = true;

    public void Read(JsonNode? tree)
    {
        counters.Read(tree?[AnalyticsMMPCounters.Key]);
        milestones.Read(tree?[AnalyticsMMPMilestones.Key]);
    }

    public void Write(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WritePropertyName(AnalyticsMMPCounters.Key);
        counters.Write(writer);
        writer.WritePropertyName(AnalyticsMMPMilestones.Key);
        milestones.Write(writer);
        writer.WriteEndObject();
    }

    private void StoreCounter(string key, long value)
    {
        counters.SetCounter(key, value);
        dirty = true;
        OnDataModified?.Invoke(this);
        OnCounterModified?.Invoke(key, value);
    }
}
