using System.Numerics;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>
/// A march shown on the world map: the owner and the march it draws, whoever's it is, and the scene object
/// that draws it, made the first time it is asked for.
/// </summary>
public abstract partial class AbstractWorldMapMarch : IWorldMapMarch, IWorldMapSelectable
{
    protected MarchWorldObject? marchObject;
    private bool selected;

    protected AbstractWorldMapMarch(Player player, March march)
    {
        Player = player;
        March = march;
    }

    public virtual Player Player { get; }

    public virtual March March { get; }

    /// <summary>The march's scene object, made through <see cref="SpawnWorldObject"/> the first time.</summary>
    public virtual MarchWorldObject GetWorldObject()
    {
        marchObject ??= SpawnWorldObject();
        return marchObject;
    }

    public virtual bool IsSelected() => selected;

    public virtual void SetSelected(bool value) => selected = value;

    public abstract bool HasWorldObject();

    /// <summary>Makes the scene object that draws the march.</summary>
    protected abstract MarchWorldObject SpawnWorldObject();

    /// <summary>Brings the scene object up to the march; <paramref name="forceInit"/> places it afresh.</summary>
    public abstract void UpdateWorldObject(bool forceInit);

    public abstract void SetInteractingEffect(bool interacting);

    /// <summary>Where the march is now on its line from start to destination, as (x, y, 0).</summary>
    public virtual Vector3 GetWorldMarchPosition()
    {
        var position = SharedWorldMapUtils.CurrentMarchPosition(
            new Vector2(March.StartX, March.StartY), new Vector2(March.DestinationX, March.DestinationY), March.GetProgress());
        return new Vector3(position.X, position.Y, 0f);
    }

    /// <summary>The march plays its interaction at the destination; a march wiped out plays its end.</summary>
    public virtual void HandleInteract(bool isAnnihilated, bool fromNotification, bool combatInteraction) =>
        marchObject?.HandleInteract(isAnnihilated, fromNotification, combatInteraction);

    public virtual void HandleInteractDespawn() => marchObject?.HandleInteractDespawn();

    public virtual void HandleInteractInterrupt(March interrupting) => marchObject?.HandleInteractInterrupt(interrupting);

    public virtual void HandleTeleportInteract(bool allowGracePeriod) => marchObject?.HandleTeleportInteract(allowGracePeriod);

    /// <summary>Takes the march's object off the map; whether it went away.</summary>
    public abstract bool Destroy(bool immediate);
}
