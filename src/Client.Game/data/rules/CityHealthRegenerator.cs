using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Rules;

/// <summary>
/// Heals the player's damaged cities on the production tick, once their cooldown after the last damage has
/// passed, so that health bars move between server updates; the server's next values replace these.
/// </summary>
public class CityHealthRegenerator : IResourceGenerator, IDisposable
{
    private readonly List<City> cityPollList = new(8);
    private CorePlayerEvents? subscribed;

    /// <summary>The damaged cities still to heal, each once.</summary>
    public IReadOnlyList<City> CityPollList => cityPollList;

    /// <summary>Lists the player's damaged cities and follows the city events from here on.</summary>
    public void Init(Player? player)
    {
        if (player?.Controller == null)
        {
            LogUtils.LogError("Player not present when attempting to initialise city health generator");
            return;
        }

        Subscribe(ModelSession.GetPlayerEvents() as CorePlayerEvents);
        foreach (var city in player.GetCities())
        {
            AddDamagedCity(city);
        }
    }

    /// <summary>
    /// Lists the city while it is below its maximum. A city already listed is not listed again: damaged twice
    /// before it is full, it would otherwise heal twice a tick.
    /// </summary>
    public void AddDamagedCity(City? city)
    {
        if (city != null && city.Health < city.MaxHealth && !cityPollList.Contains(city))
        {
            cityPollList.Add(city);
        }
    }

    public void RemoveDamagedCity(City? city)
    {
        if (city != null)
        {
            cityPollList.Remove(city);
        }
    }

    public void OnCityEvent(object? sender, CityEventArgs args)
    {
        switch (args.eventType)
        {
            case CityEventType.OutpostCreated:
            case CityEventType.Damaged:
                AddDamagedCity(args.city);
                break;
            case CityEventType.DemolishComplete:
                RemoveDamagedCity(args.city);
                break;
        }
    }

    public void GenerateResources() => Regenerate(1);

    /// <summary>One pass over the list: each city past its cooldown heals; a full one leaves the list without the next being skipped.</summary>
    public void Regenerate(int minutes)
    {
        long now = TimerManager.GetServerTimeSeconds();
        long cooldown = City.GetCityRegenCooldownSeconds();
        var i = 0;
        while (i < cityPollList.Count)
        {
            var city = cityPollList[i];
            if (city.LastDamagedTime < 1 || city.LastDamagedTime + cooldown < now)
            {
                city.Regenerate(minutes);
            }

            if (city.Health >= city.MaxHealth)
            {
                cityPollList.RemoveAt(i);
            }
            else
            {
                i++;
            }
        }
    }

    public void Dispose()
    {
        cityPollList.Clear();
        Subscribe(null);
        GC.SuppressFinalize(this);
    }

    // One subscription at a time, so a second scene set-up does not make every event count twice.
    private void Subscribe(CorePlayerEvents? hub)
    {
        if (subscribed != null)
        {
            subscribed.CityEvent -= OnCityEvent;
        }

        subscribed = hub;
        if (hub != null)
        {
            hub.CityEvent += OnCityEvent;
        }
    }
}
