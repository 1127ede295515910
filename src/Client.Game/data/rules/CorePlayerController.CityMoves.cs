using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Events.Players;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Rewards;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Rules;

// What the server reports about the player's cities on the world map, applied to the local model: teleports,
// relocations to other realms, outposts demolished or destroyed, shields cancelled, prisoners released and
// marches recalled.
public abstract partial class CorePlayerController
{
    /// <summary>The city starts its move back to the player's home realm.</summary>
    public void BeginReturnToHomeRealm(City city, int x, int y, long targetRealmUid)
    {
        if (IsDisposed || Player is not { } owner)
        {
            return;
        }

        city.TeleportX = x;
        city.TeleportY = y;
        city.TeleportRealm = targetRealmUid;
        city.Teleporting = true;
        city.TeleportCapturable = null;
        city.TeleportInvading = false;
        owner.InvasionReturnTime = -1;
        RaiseWorldMap(new WorldMapEventArgs(WorldMapEventType.BeginTeleportCity, city, city.X, city.Y, x, y));
    }

    /// <summary>The city starts a teleport inside its owner's realm, onto a landmark when one is named.</summary>
    public void BeginTeleportCity(City city, int x, int y, string? capturableSubtype)
    {
        if (IsDisposed || Player == null)
        {
            return;
        }

        city.Teleporting = true;
        city.TeleportX = x;
        city.TeleportY = y;
        city.TeleportRealm = city.Owner?.GetRealmUid() ?? -1;
        city.TeleportCapturable = capturableSubtype;
        city.TeleportInvading = false;
        RaiseWorldMap(new WorldMapEventArgs(WorldMapEventType.BeginTeleportCity, city, city.X, city.Y, x, y));
    }

    /// <summary>The city has arrived at its new cell in the same realm.</summary>
    public void TeleportCity(City city, int x, int y)
    {
        if (IsDisposed || Player is not { } owner)
        {
            return;
        }

        int oldX = city.X;
        int oldY = city.Y;
        city.ReturnAllAssistUnits();
        RecallMarchesOriginatingFrom(oldX, oldY);
        ResolveIncomingMarchesTeleporting(oldX, oldY);
        city.X = x;
        city.Y = y;
        RaiseWorldMap(new WorldMapEventArgs(WorldMapEventType.MoveCity, city, oldX, oldY, x, y));
        if (GetPlayerRealmCache(owner) is { } realm)
        {
            realm.UpdateSurroundingTerritory(oldX, oldY, -1, true);
            realm.UpdateSurroundingTerritory(x, y, GetTerritoryAllianceUid(owner), true);
        }

        RaiseCity(new CityEventArgs(city, oldX, oldY, CityEventType.CityTeleported));
    }

    /// <summary>
    /// The city has moved to another realm (or to a new cell of this one): it gives up its landmark, the player
    /// leaves an alliance that stays behind, outposts come back as vehicles, and the marches are hidden.
    /// </summary>
    public void RelocateCity(City city, int x, int y, long targetRealmUid, string? targetRealmSubtype, bool invading)
    {
        if (IsDisposed || Player is not { } owner)
        {
            return;
        }

        int oldX = city.X;
        int oldY = city.Y;
        if (city.Capturable != null)
        {
            FireAbdicatedEvent(city);
            city.Capturable = null;
            city.Activates = 0;
            city.CapturableTime = -1;
            city.LastActiveTimeStamp = -1;
        }

        bool leftAlliance = false;
        var alliance = owner.HasAlliance() ? owner.RetrieveAlliance() : null;
        if (targetRealmUid == owner.GetRealmUid() || invading || alliance == null || alliance.RealmUid == targetRealmUid)
        {
            owner.RecallAndReturnStationedUnits(false);
        }
        else
        {
            owner.ExitAlliance();
            leftAlliance = true;
        }

        if (!invading)
        {
            owner.GetWeeklyPositions().Clear();
        }

        ReleasePrisoners();
        var cities = owner.GetCities();
        for (int i = cities.Count - 1; i >= 0; i--)
        {
            if (i < cities.Count && cities[i].IsOutpost())
            {
                owner.Inventory.AddItem(SharedItemDefines.OutpostCreationItem, 1, true);
                DemolishCity(cities[i], false);
            }
        }

        HideAllMarches();
        owner.SetRealmUid(targetRealmUid);
        owner.Title = null;
        city.X = x;
        city.Y = y;
        RaiseWorldMap(new WorldMapEventArgs(WorldMapEventType.MoveCity, city, -1, -1, x, y));
        GetPlayerRealmCache(owner)?.UpdateSurroundingTerritory(x, y, GetTerritoryAllianceUid(owner), true);
        if (leftAlliance)
        {
            SharedPlayerUtils.GetPlayerEvents()?.InvokeAllianceEvent(new AllianceLeaveEventArgs(null, owner.UniqueId, AllianceEventType.Leave, true));
        }

        RaiseCity(new CityEventArgs(city, oldX, oldY, CityEventType.CityRelocated));
    }

    /// <summary>
    /// Takes one of the player's cities off the map: demolished by the player (its resources collected, its
    /// demolish rewards granted) or destroyed by an enemy; an outpost's troops and hero go home in a transfer march.
    /// </summary>
    public void DemolishCity(City city, bool destroyedByEnemy)
    {
        if (Player is not { } owner)
        {
            return;
        }

        if (city.Owner == null || city.Owner.GetUniqueId() != owner.GetUniqueId())
        {
            LogUtils.LogError("Attempted to call Demolish on a City that does not belong to player.");
            return;
        }

        if (!owner.RemoveCity(city))
        {
            LogUtils.LogWarning("City was already removed from the cities array.");
        }

        if (city.IsOutpost())
        {
            owner.SubtractPower(city.GetStructures().Sum(structure => structure.GetCurrentPower()), PowerChangeSource.CityDemolish);
        }

        if (destroyedByEnemy)
        {
            RecallIncomingOutgoingMarches(city.X, city.Y);
            if (city.IsOutpost() && CreateTransferMarch(owner, city) is { } march && IsWorthSending(march))
            {
                owner.AddMarch(march);
            }
        }
        else
        {
            SharedResourceCollectUtils.Collect(owner, city);
            if (owner.GetHome() is { TeleportRealm: > 0 } home && home.TeleportRealm != owner.GetRealmUid())
            {
                owner.Inventory.AddItem(SharedItemDefines.OutpostCreationItem, 1, true);
            }

            var march = city.IsOutpost() ? CreateTransferMarch(owner, city) : null;
            foreach (var structure in city.GetStructures().ToArray())
            {
                GrantReward(structure.GetCurrentLevel()?.DestructionReward, RewardSource.Demolish, 1, 1);
            }

            if (march != null && IsWorthSending(march))
            {
                owner.AddMarch(march);
            }

            RecallIncomingOutgoingMarches(city.X, city.Y);
        }

        if (GetPlayerRealmCache(owner) is { } realm)
        {
            if (IsHarvestOutpost(city))
            {
                realm.UpdateTerritory(city.X, city.Y, -1);
            }
            else
            {
                realm.UpdateSurroundingTerritory(city.X, city.Y, -1, true);
            }
        }

        RaiseCity(new CityEventArgs(city, city.X, city.Y, destroyedByEnemy ? CityEventType.DestroyedOutpost : CityEventType.DemolishComplete));
    }

    /// <summary>The city's shield is gone: the cell counts for no alliance until the server says otherwise.</summary>
    public void CancelShield(City? city)
    {
        if (IsDisposed || Player is not { } owner)
        {
            return;
        }

        if (city == null)
        {
            LogUtils.LogError("City is null!");
            return;
        }

        if (city.CancelShield())
        {
            GetPlayerRealmCache(owner)?.UpdateSurroundingTerritory(city.X, city.Y, -1, true);
        }
    }

    /// <summary>Every prison of every city lets its heroes go.</summary>
    public void ReleasePrisoners()
    {
        if (IsDisposed || Player is not { } owner)
        {
            return;
        }

        foreach (var city in owner.GetCities())
        {
            foreach (var structure in city.GetStructures())
            {
                if (structure.IsPrison())
                {
                    structure.GetHeroes().Clear();
                }
            }
        }
    }

    public void HideAllMarches()
    {
        var marches = Player?.GetMarches();
        for (int i = (marches?.Count ?? 0) - 1; i >= 0; i--)
        {
            marches![i].Hidden = true;
        }
    }

    /// <summary>Marches that left the cell come back: interacting ones recalled, marching ones as if the player recalled them.</summary>
    public void RecallMarchesOriginatingFrom(int x, int y) => RecallMarches(march => march.StartX == x && march.StartY == y);

    /// <summary>The same for marches that left the cell or are heading for it.</summary>
    public void RecallIncomingOutgoingMarches(int x, int y) =>
        RecallMarches(march => (march.DestinationX == x && march.DestinationY == y) || (march.StartX == x && march.StartY == y));

    /// <summary>Tells the landmark's listeners that the city's player gave it up.</summary>
    public void FireAbdicatedEvent(City? city)
    {
        if (city != null && !IsDisposed && Player is { } owner)
        {
            PlayerTeleportEventProcessor.FireAbdicatedEvent(owner, city);
        }
    }

    /// <summary>The game's subclass settles other players' marches heading for the cell the city has left.</summary>
    protected virtual void ResolveIncomingMarchesTeleporting(int oldX, int oldY)
    {
    }

    private static bool IsWorthSending(March march) => march.HasUnits() || march.Hero != null;

    private static March? CreateTransferMarch(Player owner, City city)
    {
        if (owner.GetHome() is not { } home)
        {
            return null;
        }

        var march = March.Create(home, owner, city.X, city.Y, MarchIntent.Transfer);
        march.SetStage(MarchStage.Returning);
        march.AddUnits([.. city.GetUnits()]);
        march.Hero = city.GetPrimaryHeroStructure()?.GetHero();
        return march;
    }

    private static long GetTerritoryAllianceUid(Player owner) =>
        owner.HasAlliance() && owner.CanCaptureTerritory() ? owner.GetAllianceUid() : -1;

    private static RealmCache? GetPlayerRealmCache(Player owner) =>
        SharedPlayerUtils.GetRealmController()?.GetRealmCache(owner.GetRealmUid(), true);

    private static bool IsHarvestOutpost(City city) =>
        city.IsOutpost()
        && SharedPlayerUtils.GetServiceNoErrors<IStructureService>()?.GetOutpostHarvestSubtype() is { } harvest
        && city.GetOutpostStructure()?.Subtype == harvest;

    private static void RaiseWorldMap(WorldMapEventArgs args) => SharedPlayerUtils.GetPlayerEvents()?.InvokeWorldMapEvent(args);

    private static void RaiseCity(CityEventArgs args) => SharedPlayerUtils.GetPlayerEvents()?.InvokeCityEvent(args);

    private void RecallMarches(Func<March, bool> matches)
    {
        var marches = Player?.GetMarches();
        for (int i = (marches?.Count ?? 0) - 1; i >= 0; i--)
        {
            if (i >= marches!.Count)
            {
                continue;
            }

            var march = marches[i];
            if (!matches(march))
            {
                continue;
            }

            if (march.Stage == MarchStage.Interacting)
            {
                march.Recall();
            }
            else if (march.Stage == MarchStage.Marching)
            {
                march.RecallByPlayer(true);
            }
        }
    }
}
