/*
 * Lets one InteractionTrigger drive several effects by handing each phase of its gesture to a list
 * of interactions. Every entry is tested when its turn comes, so one that an earlier entry has
 * just disabled is skipped in the same pass.
 */
namespace Zorvikar.Client.Ui.Framework;

/// <summary>Passes each phase on to several interactions, in list order, skipping those not active and enabled.</summary>
public sealed class InteractionSet : Interaction
{
    public List<Interaction> mouseOvers { get; set; } = [];

    public override void OnInteractStarted(InteractionTrigger trigger)
    {
        // The count is read once: entries added during the pass wait for the next phase, and none
        // may be removed meanwhile, or the index would run past the end.
        var count = mouseOvers.Count;
        for (var i = 0; i < count; i++)
        {
            if (mouseOvers[i] is { IsActiveAndEnabled: true } each)
            {
                each.OnInteractStarted(trigger);
            }
        }
    }

    public override void OnPostInteract(InteractionTrigger trigger)
    {
        var count = mouseOvers.Count;
        for (var i = 0; i < count; i++)
        {
            if (mouseOvers[i] is { IsDestroyed: false, IsActiveAndEnabled: true } each)
            {
                each.OnPostInteract(trigger);
            }
        }
    }

    public override void OnInteractEnded(InteractionTrigger trigger, bool isDisable)
    {
        var count = mouseOvers.Count;
        for (var i = 0; i < count; i++)
        {
            if (mouseOvers[i] is { IsDestroyed: false, IsActiveAndEnabled: true } each)
            {
                each.OnInteractEnded(trigger, isDisable);
            }
        }
    }
}
