using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Hud;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// The waiting shared by the actions that end on a structure event of the player's city: the HUD wears the
/// tutorial look meanwhile, and <see cref="Unset"/> gives back the look it had and withdraws the handler.
/// </summary>
public abstract class AwaitStructureEventAction : TutorialAction
{
    protected string? structureSubtype;

    protected HudState previousHudState = HudState.PlayerBase;

    private CorePlayerEvents? listenedEvents;

    protected AwaitStructureEventAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Unset()
    {
        if (listenedEvents != null)
        {
            listenedEvents.StructureEvent -= OnStructureEvent;
            listenedEvents = null;
        }

        TutorialHudLook.TakeOff(previousHudState);
    }

    /// <summary>
    /// Checks that the subtype names a structure document; on a fault logs and skips, and returns null. Both actions
    /// share the texts, the upgrade one included.
    /// </summary>
    protected StructureMold? ValidateSubtype(string? subtype)
    {
        if (string.IsNullOrEmpty(subtype))
        {
            LogUtils.LogError("Data for await upgrade structure action was missing a target structure subtype!");
            Skip();
            return null;
        }

        if (MoldManager.Get()?.GetMold<StructureMold>(subtype) is not { } mold)
        {
            LogUtils.LogError("Data for await demolish structure action had an invalid structure subtype: [" + subtype + "]");
            Skip();
            return null;
        }

        structureSubtype = subtype;
        return mold;
    }

    protected void WearTutorialLook()
    {
        previousHudState = TutorialHudLook.Wear();
    }

    protected void ListenForStructureEvents()
    {
        if (PlayerEvents.Get() is { } events)
        {
            listenedEvents = events;
            events.StructureEvent += OnStructureEvent;
        }
    }

    /// <summary>Whether the event's type is one that ends the wait.</summary>
    protected abstract bool IsAwaitedEvent(StructureEventType eventType);

    /// <summary>The error logged for an awaited event that carries no structure; waiting goes on.</summary>
    protected abstract string MissingStructureError { get; }

    private void OnStructureEvent(object? sender, StructureEventArgs args)
    {
        if (!IsAwaitedEvent(args.eventType))
        {
            return;
        }

        if (args.structure is null)
        {
            LogUtils.LogError(MissingStructureError);
            return;
        }

        if (args.structure.GetSubtype() == structureSubtype)
        {
            Complete();
        }
    }
}
