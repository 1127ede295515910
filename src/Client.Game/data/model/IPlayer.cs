using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Buffs;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Researches;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Data.Model;

/// <summary>How rules, documents and runtime classes see a player.</summary>
/// <remarks>
/// The members with a body answer as a player with no cities, alliance, carriers or help requests, whose
/// power, trials and help are not tracked: how a player fetched for its profile looks. The current player
/// answers all of them.
/// </remarks>
public interface IPlayer : IDisposable, IPlayerIdentity
{
    BuffManager BuffManager { get; }

    CurrencySet CurrencySet { get; }

    Inventory Inventory { get; }

    /// <summary>The player's rank in its alliance; none without one.</summary>
    AllianceRank? AllianceRank => null;

    /// <summary>The player's controller; only the current player has one.</summary>
    CorePlayerController? Controller => null;

    /// <summary>The uid of the realm the player's home city is in now; below 1 when it is not known.</summary>
    long GetRealmUid() => -1;

    /// <summary>The uid of the player's home realm, which differs from the realm it is in while it invades; -1 before it is known.</summary>
    long GetHomeRealmUid() => -1;

    /// <summary>
    /// Adds points of one source to the player's contributions to the challenges that count it;
    /// <paramref name="transaction"/> is a <see cref="ChallengeTransaction"/> that records the change, or none.
    /// </summary>
    void AddChallengePoints(ChallengePoint source, long points, JsonGameMold? targetRace, string? activeTargetSubtype, string? realmWarMultiplierConfig, object? transaction);

    /// <summary>Adds to the named counter, creating it when missing.</summary>
    void AdjustCounter(string subtype, long amount);

    /// <summary>The sum of every source of the stat, with timed buffs counted at now plus <paramref name="offset"/> seconds; none without a stat document.</summary>
    Stat? CalculateStat(string subtype, long offset);

    /// <summary>The final value of <see cref="CalculateStat"/>, or 0.</summary>
    double GetStatValue(string subtype, long offset);

    /// <summary>The uid of the player's alliance; 0 when the player is in none.</summary>
    long GetAllianceUid();

    /// <summary>Whether a timer with that many seconds left may be finished at once, free, by the player's VIP allowance.</summary>
    bool CheckInstantFinish(long secondsRemaining);

    /// <summary>The item cost overrides of the live events running for the player, in order.</summary>
    IReadOnlyList<ItemCostsOverride> GetCostOverrides();

    /// <summary>Every item equipped on the player's cities; they count towards the items the player holds.</summary>
    IEnumerable<Item> GetCityEquippedItems();

    /// <summary>
    /// The heroes whose equipment counts towards the items the player holds: those stationed in the structures
    /// of its cities, those on its marches, and those of its captured-heroes records.
    /// </summary>
    IEnumerable<Hero> GetHeroesHoldingEquipment();

    /// <summary>Adds to the player's power; <paramref name="contributeToChallenge"/> also counts the gain for the challenges.</summary>
    void AddPower(long add, bool contributeToChallenge, PowerChangeSource source)
    {
    }

    /// <summary>Adds progress of one source to the daily trials that count it; <paramref name="transaction"/> is a <see cref="TrialTransaction"/> or none.</summary>
    void AddTrialProgress(TrialSource source, int progress, string? targetRaceSubtype, object? transaction, string? targetSubtype)
    {
    }

    /// <summary>Drops the player's open alliance help request of that id.</summary>
    void RemoveHelpRequest(long helpRequestId)
    {
    }

    /// <summary>True for the player of the running session.</summary>
    bool IsCurrentPlayer() => false;

    /// <summary>The player's home city; none before the cities are known.</summary>
    City? GetHomeCity() => null;

    /// <summary>The level of the player's home city; 0 without one.</summary>
    int GetHomeLevel() => 0;

    /// <summary>When the player was last seen by the server, in server seconds; 0 when unknown.</summary>
    long GetLastAccessedTime() => 0;

    /// <summary>Sets when the player was last seen, in server seconds; a record that keeps no such time ignores it.</summary>
    void SetLastAccessedTime(long seconds)
    {
    }

    /// <summary>The player's research topics.</summary>
    IReadOnlyList<Research> GetResearch() => [];

    /// <summary>The player's carrier of that id; none when it has no such carrier.</summary>
    Carrier? GetCarrier(long carrierId) => null;

    /// <summary>The player's objective of that subtype; none when it has none.</summary>
    Objective? GetObjective(string? subtype) => null;

    /// <summary>The player's language code; the default language's until it is known.</summary>
    string? GetUserLanguage() => null;

    /// <summary>A server-stored preference of the player; none when it has none of that key.</summary>
    Preference? GetPreference(string? subtype) => null;

    /// <summary>Sets a server-stored preference locally; the caller tells the server.</summary>
    void UpdatePreference(string? subtype, string? value)
    {
    }

    /// <summary>The first initialisation of the player's cities, on the thread that built the player.</summary>
    void EarlyInit()
    {
    }

    void IDisposable.Dispose()
    {
    }
}
