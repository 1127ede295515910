using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Cities;

namespace Zorvikar.Client.Data.WorldMap;

/// <summary>A city standing on a realm grid, with the player it belongs to.</summary>
public class RealmCity
{
    public RealmCity(City city, IPlayer? player)
    {
        this.city = city;
        this.player = player;
    }

    public readonly City city;

    public readonly IPlayer? player;
}
