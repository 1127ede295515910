using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Players;

// The player's cities, where its hero is, its realms and its private locations.
public partial class Player
{
    private const string InvalidUidWarning = "This is not a valid unique id, maybe it has not been set yet?";

    public List<City> GetCities() => cities;

    /// <summary>The first city of subtype "home"; none without one.</summary>
    public City? GetHome() => cities.Find(city => city.IsHome());

    public City? GetHomeCity() => GetHome();

    /// <summary>The city of that uid; a uid below 1 is never one, and is logged.</summary>
    public City? GetCity(long cityUid)
    {
        if (cityUid < 1)
        {
            FrameworkLogger.Warning(InvalidUidWarning);
            return null;
        }

        return cities.Find(city => city.GetUniqueId() == cityUid);
    }

    public int GetCityIndex(long cityUid)
    {
        if (cityUid < 1)
        {
            FrameworkLogger.Warning(InvalidUidWarning);
            return -1;
        }

        return cities.FindIndex(city => city.GetUniqueId() == cityUid);
    }

    public City? GetCity(int x, int y) => cities.Find(city => city.X == x && city.Y == y);

    public City? GetCity(string? subtype) => cities.Get(subtype);

    /// <summary>The city becomes the player's.</summary>
    public void AddCity(City city)
    {
        city.Owner = this;
        cities.Add(city);
    }

    public bool RemoveCity(City city) => cities.Remove(city);

    public bool HasCity(City city) => cities.Contains(city);

    /// <summary>The smallest tag from 1 up that no city carries.</summary>
    public int GetNextCityTag()
    {
        for (var tag = 1; tag <= cities.Count; tag++)
        {
            if (!HasCityWithTag(tag))
            {
                return tag;
            }
        }

        return cities.Count + 1;
    }

    public bool HasCityWithTag(int tag) => cities.Exists(city => city.Tag == tag);

    public int GetNumOutposts() => cities.Count(city => city.IsOutpost());

    /// <summary>The headquarters level of the home city; 0 without one.</summary>
    public int GetHomeLevel() => GetHome()?.GetLevel() ?? 0;

    /// <summary>The hero wherever the player holds it: at home in a city's hero structure or hospital, else on a march.</summary>
    public Hero? GetHero()
    {
        foreach (var city in cities)
        {
            var hero = city.GetPrimaryHeroStructure()?.GetHero() ?? FindHeroInHospital(city);
            if (hero != null)
            {
                return hero;
            }
        }

        return GetHeroMarch()?.Hero;
    }

    /// <summary>The same, leaving out a hero in hospital.</summary>
    public Hero? GetHeroAlive()
    {
        foreach (var city in cities)
        {
            if (city.GetPrimaryHeroStructure()?.GetHero() is { } hero)
            {
                return hero;
            }
        }

        return GetHeroMarch()?.Hero;
    }

    public City? GetHeroCity() => cities.Find(city => city.GetPrimaryHeroStructure()?.GetHero() != null);

    public March? GetHeroMarch() => OwnMarches.Find(march => march.HasHero());

    /// <summary>The hero of the first march out of staging that carries one.</summary>
    public Hero? GetDeployedHero() => OwnMarches.Find(march => march.Stage != MarchStage.Staging && march.HasHero())?.Hero;

    public March? GetDeployedMarch(Hero? hero) =>
        hero == null ? null : OwnMarches.Find(march => march.Stage != MarchStage.Staging && Equals(march.Hero, hero));

    /// <summary>The first hero in a structure of the city that is a hospital.</summary>
    public static Hero? FindHeroInHospital(City city)
    {
        var hospital = SharedStructureDefines.HospitalSubtype;
        foreach (var structure in city.GetStructures())
        {
            if (string.Equals(structure.Subtype, hospital, StringComparison.Ordinal) && structure.GetHero() is { } hero)
            {
                return hero;
            }
        }

        return null;
    }

    public bool IsHeroAlive() => !cities.Exists(city => FindHeroInHospital(city) != null);

    /// <summary>Where the hero is: in a hero structure or hospital at home, on a march, captured while its structure stands empty, or nowhere.</summary>
    public HeroLocationType GetHeroLocation()
    {
        var hasHeroStructure = false;
        foreach (var city in cities)
        {
            var heroStructure = city.GetPrimaryHeroStructure();
            if (heroStructure != null)
            {
                if (heroStructure.GetHero() != null)
                {
                    return HeroLocationType.PrimaryHeroStructure;
                }

                hasHeroStructure = true;
            }

            if (FindHeroInHospital(city) != null)
            {
                return HeroLocationType.Hospital;
            }
        }

        if (GetHeroMarch() != null)
        {
            return HeroLocationType.March;
        }

        return hasHeroStructure ? HeroLocationType.Captured : HeroLocationType.NoHero;
    }

    public static HeroLocationType GetHeroLocationFromCity(City city)
    {
        if (city.GetPrimaryHeroStructure()?.GetHero() != null)
        {
            return HeroLocationType.PrimaryHeroStructure;
        }

        return FindHeroInHospital(city) != null ? HeroLocationType.Hospital : HeroLocationType.NoHero;
    }

    /// <summary>The heroes of other players held in the prisons of the player's cities.</summary>
    public List<Hero> GetCapturedHeroes()
    {
        var captured = new List<Hero>();
        foreach (var city in cities)
        {
            captured.AddRange(GetCapturedHeroes(city) ?? []);
        }

        return captured;
    }

    public static List<Hero>? GetCapturedHeroes(City city) =>
        SharedPlayerUtils.GetServiceNoErrors<ICityService>()?.GetPrisonStructure(city)?.GetHeroes();

    /// <summary>The hero of the first captured-heroes record: the player's own hero held by another player.</summary>
    public Hero? GetHeroCapturedByEnemy() => _heroes is { Count: > 0 } ? _heroes[0].GetHero() : null;

    public bool IsHeroCaptured() => GetHeroCapturedByEnemy() != null;

    public void SetCapturedHeroes(List<CapturedHeroes>? capturedHeroes) => _heroes = capturedHeroes;

    public bool HasRealm() => realmUID.HasUniqueId && realmUID.UniqueId > 0;

    /// <summary>The realm the player's home city is in now; 0 when not known.</summary>
    public long GetRealmUid() => realmUID.HasUniqueId ? realmUID.UniqueId : 0;

    public long GetHomeRealmUid() => HomeRealm;

    /// <summary>The records of the current and the home realm from the realm caches, asked for when missing; none without a realm.</summary>
    public void UpdateCachedRealms()
    {
        if (!HasRealm())
        {
            NetworkRealm = null;
            NetworkHomeRealm = null;
            return;
        }

        var realms = GetRealmController();
        if (NetworkRealm == null || NetworkRealm.UniqueId != GetRealmUid())
        {
            NetworkRealm = realms?.GetRealmCache(GetRealmUid(), true)?.Realm;
        }

        if (NetworkHomeRealm == null || NetworkHomeRealm.UniqueId != HomeRealm)
        {
            NetworkHomeRealm = HomeRealm < 1 ? null : realms?.GetRealmCache(HomeRealm, true)?.Realm;
        }
    }

    /// <summary>Territory is taken only from home, in a realm the caches know and that is not shut down.</summary>
    public bool CanCaptureTerritory()
    {
        if (!HasRealm() || GetRealmUid() != HomeRealm)
        {
            return false;
        }

        var realm = GetRealmController()?.GetRealmCache(GetRealmUid(), false)?.Realm;
        return realm is { Shutdown: false };
    }

    public bool IsInvader() => GetPlayerService()?.IsInvader(this) ?? false;

    /// <summary>The first placed location of that subtype; none when none is placed.</summary>
    public PrivateLocation? GetPrivateLocation(string? targetSubtype) =>
        privateLocations?.Find(location => IsPlaced(location) && string.Equals(location.TargetSubtype, targetSubtype, StringComparison.Ordinal));

    /// <summary>Whether a location of that subtype is held, placed or not.</summary>
    public bool HasPossiblePrivateLocation(string? targetSubtype) =>
        privateLocations?.Exists(location => string.Equals(location.TargetSubtype, targetSubtype, StringComparison.Ordinal)) ?? false;

    public PrivateLocation? GetPrivateLocation(int x, int y) => privateLocations?.Find(location => location.X == x && location.Y == y);

    public bool HasValidPrivateLocations() => privateLocations?.Exists(IsPlaced) ?? false;

    public List<PrivateLocation>? GetPrivateLocations() => privateLocations;

    public IEnumerable<Item> GetCityEquippedItems() => cities.SelectMany(city => city.GetEquippedItems());

    /// <summary>The heroes whose equipment the player holds: those in its cities' structures, on its marches and in its captured-heroes records.</summary>
    public IEnumerable<Hero> GetHeroesHoldingEquipment()
    {
        foreach (var city in cities)
        {
            foreach (var structure in city.GetStructures())
            {
                foreach (var hero in structure.GetHeroes())
                {
                    yield return hero;
                }
            }
        }

        foreach (var march in OwnMarches)
        {
            if (march.Hero != null)
            {
                yield return march.Hero;
            }
        }

        foreach (var record in _heroes ?? [])
        {
            foreach (var hero in record.GetHeroes())
            {
                yield return hero;
            }
        }
    }

    IReadOnlyList<Research> IPlayer.GetResearch() => OwnResearch;

    private static bool IsPlaced(PrivateLocation location) => location.X >= 1 && location.Y >= 1;

    private static RealmController? GetRealmController() =>
        (Core.GameClient.GetManager()?.GetGameSession() as Sessions.CoreGameSession)?.GetRealmController();

    // Every hero in a city's hero structure, city by city, then the hero of every march that carries one.
    // Stats are read thousands of times a frame: the sources are walked in place, without copies or iterators.
    private void AddHeroStats(Stat result, string subtype)
    {
        for (var c = 0; c < cities.Count; c++)
        {
            if (cities[c].GetPrimaryHeroStructure() is { } structure)
            {
                foreach (var hero in structure.GetHeroes())
                {
                    SharedHeroUtils.CalculateHeroStat(result, hero, subtype);
                }
            }
        }

        for (var m = 0; m < OwnMarches.Count; m++)
        {
            if (OwnMarches[m].Hero is { } hero)
            {
                SharedHeroUtils.CalculateHeroStat(result, hero, subtype);
            }
        }
    }

    private void AddCityStats(Stat result, string subtype)
    {
        for (var c = 0; c < cities.Count; c++)
        {
            var city = cities[c];
            var structures = city.Structures;
            for (var s = 0; s < structures.Count; s++)
            {
                result.Add(structures[s].GetStat(subtype));
            }

            var equipped = city.EquippedItems;
            for (var i = 0; i < equipped.Count; i++)
            {
                result.Add(equipped[i].GetStat(subtype));
            }
        }
    }

    private void QueryCityStats(IStatQuery query)
    {
        for (var c = 0; c < cities.Count; c++)
        {
            var city = cities[c];
            var structures = city.Structures;
            for (var s = 0; s < structures.Count; s++)
            {
                structures[s].QueryStats(query);
            }

            var equipped = city.EquippedItems;
            for (var i = 0; i < equipped.Count; i++)
            {
                equipped[i].QueryStats(query);
            }
        }
    }

    // The heroes of AddHeroStats in the same order.
    private void QueryHeroStats(IStatQuery query)
    {
        for (var c = 0; c < cities.Count; c++)
        {
            if (cities[c].GetPrimaryHeroStructure() is { } structure)
            {
                foreach (var hero in structure.GetHeroes())
                {
                    SharedHeroUtils.QueryHeroStat(query, hero);
                }
            }
        }

        for (var m = 0; m < OwnMarches.Count; m++)
        {
            if (OwnMarches[m].Hero is { } hero)
            {
                SharedHeroUtils.QueryHeroStat(query, hero);
            }
        }
    }

    private void AddResearchStats(Stat result, string subtype)
    {
        foreach (var topic in OwnResearch)
        {
            result.Add(topic.GetStat(subtype));
        }
    }

    private void QueryResearchStats(IStatQuery query)
    {
        foreach (var topic in OwnResearch)
        {
            topic.QueryStats(query);
        }
    }
}
