using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.View;
using Zorvikar.Engine.Rendering;

namespace Zorvikar.Client.Features.WorldMap.Objects;

/// <summary>
/// A city's object on the world map, a placeholder block: the current player's in one colour, everyone else's in
/// another. It plays no teleport effect yet, so a moved or removed city goes at once.
/// </summary>
public sealed class WorldMapCityObject : WorldMapCityPoolable, IWorldMapBlueprintObject
{
    private Player? player;
    private MeshRenderer? look;

    /// <summary>The blueprint this object was made from.</summary>
    public string? Blueprint { get; private set; }

    public void SetBlueprint(string blueprint) => Blueprint = blueprint;

    protected override void Awake()
    {
        base.Awake();
        WorldMapPlaceholderArt.Dress(SceneObject, WorldMapPlaceholderArt.City, WorldMapPlaceholderArt.OtherCity);
        look = SceneObject.GetComponent<MeshRenderer>();
    }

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
        // Not renamed after the city: a pooled object shows city after city as the camera pans, and a name made
        // for each would be garbage on every frame that brings a city into view.
        player = owner;
        city = value;

        var material = WorldMapPlaceholderArt.Lit(owner.GetUniqueId() == Player.GetCurrentPlayer()?.GetUniqueId() ? WorldMapPlaceholderArt.OwnCity : WorldMapPlaceholderArt.OtherCity);
        if (look != null && look.SharedMaterial != material)
        {
            // Cities are set again on every placement: only a change of owner's side changes the look.
            look.SharedMaterial = material;
        }

        return true;
    }

    public override bool TeleportIn() => false;

    public override bool BeginTeleport() => false;

    public override bool TeleportOut() => false;
}
