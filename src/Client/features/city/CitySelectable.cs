using Zorvikar.Engine;

namespace Zorvikar.Client.Features.City;

/// <summary>A selectable object of the city: a tap is acknowledged by its bounce, made on the first poke and kept.</summary>
public abstract class CitySelectable : Component, IPokeable
{
    protected IPokeable? bounceController;

    public virtual void Poke()
    {
        bounceController ??= CreateBounceController(this);
        bounceController.Poke();
    }

    public abstract IPokeable CreateBounceController(Component component);

    /// <summary>The selectable that stands for this one in a slot, or null.</summary>
    public abstract CitySelectable? GetSlotInstance();
}
