using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Finds the scene object of the home city's highest-level structure of a subtype for an action over the city:
/// waits for the player to be initialised and for the object to be spawned. A fault is logged and reported to
/// <c>skip</c>; <see cref="Stop"/> withdraws whatever wait is still on.
/// </summary>
public sealed class StructureSceneObjectWait
{
    private readonly Action<StructureInstance> found;

    private readonly Action skip;

    private string? subtype;

    private CoreGameSession? awaitedSession;

    private StructureController? awaitedController;

    public StructureSceneObjectWait(Action<StructureInstance> found, Action skip)
    {
        this.found = found;
        this.skip = skip;
    }

    /// <summary>From the session on: without one the action skips; an uninitialised player is waited for.</summary>
    public void Start(string? structureSubtype)
    {
        subtype = structureSubtype;
        if (CoreGameSession.GetCurrent() is not { } session)
        {
            Fail("Core Game Session was null during tutorial step!");
            return;
        }

        if (!session.IsPlayerInitialised())
        {
            awaitedSession = session;
            session.PlayerInitEvent += OnPlayerInit;
            return;
        }

        StartAtController(structureSubtype);
    }

    /// <summary>From the structure controller on, the session taken as checked.</summary>
    public void StartAtController(string? structureSubtype)
    {
        subtype = structureSubtype;
        if (StructureController.Instance is not { } controller)
        {
            Fail("Structure controller was null during tutorial step!");
            return;
        }

        if (!StructureTypeConverter.TryGet(subtype, out StructureType type)
            || Player.GetCurrentHome()?.GetHighestLevelStructureByBuildingType(StructureTypeConverter.Get(type)) is not { } structure)
        {
            Fail("Structure did not exist during tutorial step!");
            return;
        }

        if (controller.GetStructure(structure) is { } spawned)
        {
            found(spawned);
            return;
        }

        awaitedController = controller;
        controller.OnStructureAdded += OnStructureAdded;
    }

    public void Stop()
    {
        if (awaitedSession != null)
        {
            awaitedSession.PlayerInitEvent -= OnPlayerInit;
            awaitedSession = null;
        }

        if (awaitedController != null)
        {
            awaitedController.OnStructureAdded -= OnStructureAdded;
            awaitedController = null;
        }
    }

    private void OnPlayerInit(object? sender, EventArgs e)
    {
        Stop();
        StartAtController(subtype);
    }

    private void OnStructureAdded(StructureInstance added)
    {
        if (added.Structure is not { } structure || structure.IsVanityStructure())
        {
            Stop();
            Fail("Structure instance had no structure assigned!");
            return;
        }

        if (structure.GetSubtype() != subtype)
        {
            return;
        }

        Stop();
        found(added);
    }

    private void Fail(string error)
    {
        LogUtils.LogError(error);
        skip();
    }
}
