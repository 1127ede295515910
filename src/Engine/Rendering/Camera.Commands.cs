namespace Zorvikar.Engine.Rendering;

public sealed partial class Camera
{
    private readonly List<(CameraEvent Event, CommandBuffer Buffer)> commandBuffers = [];

    /// <summary>The command lists attached, in the order they were added.</summary>
    public IReadOnlyList<(CameraEvent Event, CommandBuffer Buffer)> CommandBuffers => commandBuffers;

    /// <summary>Runs <paramref name="buffer"/> at <paramref name="cameraEvent"/> of every turn of this camera until it is removed.</summary>
    public void AddCommandBuffer(CameraEvent cameraEvent, CommandBuffer buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        commandBuffers.Add((cameraEvent, buffer));
    }

    /// <summary>True when a list is attached at <paramref name="cameraEvent"/>.</summary>
    public bool HasCommandBuffers(CameraEvent cameraEvent)
    {
        foreach (var (attachedAt, _) in commandBuffers)
        {
            if (attachedAt == cameraEvent)
            {
                return true;
            }
        }

        return false;
    }

    public void RemoveCommandBuffer(CameraEvent cameraEvent, CommandBuffer buffer) => commandBuffers.Remove((cameraEvent, buffer));
}
