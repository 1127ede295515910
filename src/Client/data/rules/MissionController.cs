namespace Zorvikar.Client.Data.Rules;

/// <summary>
/// Follows when the player's mission list expires and takes the new list when it arrives. Attached at the
/// controller's scene set-up, detached with the controller.
/// </summary>
public class MissionController
{
    public bool IsAttached { get; private set; }

    /// <summary>The mission list has passed its refresh time and waits for a new one.</summary>
    public bool IsExpired { get; private set; }

    public virtual void Attach() => IsAttached = true;

    public virtual void Detach() => IsAttached = false;

    /// <summary>A new mission list has arrived: it is current again.</summary>
    public virtual void Refresh() => IsExpired = false;
}
