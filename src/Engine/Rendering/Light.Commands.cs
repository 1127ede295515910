namespace Zorvikar.Engine.Rendering;

public sealed partial class Light
{
    private readonly List<(LightEvent Event, CommandBuffer Buffer)> commandBuffers = [];

    /// <summary>The command lists attached, in the order they were added.</summary>
    public IReadOnlyList<(LightEvent Event, CommandBuffer Buffer)> CommandBuffers => commandBuffers;

    /// <summary>Runs <paramref name="buffer"/> at <paramref name="lightEvent"/> whenever this light's shadow map is drawn, until removed.</summary>
    public void AddCommandBuffer(LightEvent lightEvent, CommandBuffer buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        commandBuffers.Add((lightEvent, buffer));
    }

    public void RemoveCommandBuffer(LightEvent lightEvent, CommandBuffer buffer) => commandBuffers.Remove((lightEvent, buffer));
}
