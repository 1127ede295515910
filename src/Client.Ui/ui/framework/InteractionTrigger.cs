using System.Collections;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Routines;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>
/// Knows a gesture and drives its interaction: the start at once, the post phase after <see cref="startWaitTime"/> of game
/// time, the end at the end of the frame, so a pointer that comes back within the frame keeps the interaction going.
/// </summary>
public class InteractionTrigger : Component
{
    private Routine? waitCadence;

    public Interaction? interaction { get; set; }

    public bool hasWait { get; set; } = true;

    public float startWaitTime { get; set; } = 0.5f;

    public bool IsInteracting { get; protected set; }

    protected override void Awake()
    {
        if (interaction is null)
        {
            LogUtils.LogWarning("Interaction is not set [name=" + SceneObject.Name + "]");
        }
    }

    protected override void OnDisable()
    {
        IsInteracting = false;
        DeliverEnded(true);
        CancelWait();
    }

    /// <summary>Starts an interaction from code.</summary>
    public void Interaction()
    {
        StartPostInteraction();
        DeliverStarted();
    }

    public void InteractEnded(bool isDisable)
    {
        DeliverEnded(isDisable);
        CancelWait();
    }

    protected void Begin()
    {
        IsInteracting = true;
        StartPostInteraction();
        DeliverStarted();
    }

    /// <summary>Ends at the end of the frame unless the trigger is interacting again by then.</summary>
    protected void EndDeferred()
    {
        IsInteracting = false;
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(EndAtFrameEnd());
        }
        else
        {
            EndNow();
        }
    }

    private IEnumerator EndAtFrameEnd()
    {
        yield return new WaitForEndOfFrame();
        EndNow();
    }

    private void EndNow()
    {
        if (IsInteracting)
        {
            return;
        }

        DeliverEnded(false);
        CancelWait();
    }

    private void StartPostInteraction()
    {
        if (waitCadence is not null)
        {
            return;
        }

        if (!hasWait)
        {
            PostInteract();
            return;
        }

        waitCadence = StartRoutine(WaitThenPost(Time.ScaledTime + startWaitTime));
    }

    private IEnumerator WaitThenPost(double at)
    {
        while (Time.ScaledTime < at)
        {
            yield return null;
        }

        PostInteract();
    }

    private void PostInteract()
    {
        if (interaction is { IsDestroyed: false, IsActiveAndEnabled: true })
        {
            interaction.OnPostInteract(this);
        }

        CancelWait();
    }

    protected void CancelWait()
    {
        if (waitCadence is not null)
        {
            StopRoutine(waitCadence);
            waitCadence = null;
        }
    }

    private void DeliverStarted()
    {
        if (interaction is { IsDestroyed: false, IsActiveAndEnabled: true })
        {
            interaction.OnInteractStarted(this);
        }
    }

    private void DeliverEnded(bool isDisable)
    {
        if (interaction is { IsDestroyed: false, IsActiveAndEnabled: true })
        {
            interaction.OnInteractEnded(this, isDisable);
        }
    }
}
