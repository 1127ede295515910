using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;

namespace Zorvikar.Client.Features.WorldMap.Objects;

/// <summary>A city's object on the world map. It plays no teleport effect yet, so a moved or removed city goes at once.</summary>
public sealed class WorldMapCityObject : WorldMapCityPoolable
{
    private Player? player;

    public Player? GetPlayer() => player;

    public override void Deactivate()
    {
        base.Deactivate();
        SceneObject.SetActive(false);
    }

    public override bool IgnoreCameraBounds() => false;

    public override void UpdateTick()
    {
    }

    public override bool SetCity(Player owner, Data.Model.Cities.City value)
    {
        player = owner;
        city = value;
        SceneObject.Name = "City " + value.GetUniqueId();
        return true;
    }

    public override bool TeleportIn() => false;

    public override bool BeginTeleport() => false;

    public override bool TeleportOut() => false;
}
