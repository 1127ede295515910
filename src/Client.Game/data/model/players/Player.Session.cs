using System.Globalization;
using System.Text.RegularExpressions;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Contracts;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Schema;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Sessions;

namespace Zorvikar.Client.Data.Model.Players;

// The current player, the session lookups, the controller, identity and names.
public partial class Player
{
    /// <summary>Shown before a generated name when the game has no player service.</summary>
    public const string FallbackDisplayNamePrefix = "Lord#";

    private static readonly Regex NameRegex = new(NamePattern, RegexOptions.CultureInvariant | RegexOptions.Compiled);

    /// <summary>
    /// The session's controller of this player. Setting one detaches the one before and attaches the new
    /// one; null only detaches.
    /// </summary>
    public CorePlayerController? Controller
    {
        get => controller;
        set
        {
            controller?.Detach();
            controller = value;
            controller?.Attach(this);
        }
    }

    /// <summary>The running session's player; none without a game, a session, or once the session is disposed.</summary>
    public static Player? GetCurrentPlayer()
    {
        var session = GameClient.GetManager()?.GetGameSession();
        return session == null || session.IsDisposed ? null : session.GetPlayer() as Player;
    }

    public static City? GetCurrentHome() => GetCurrentPlayer()?.GetHome();

    public static Hero? GetCurrentHero() => GetCurrentPlayer()?.GetHero();

    /// <summary>The session's container of that player, made on first use; none without a session.</summary>
    public static PlayerContainer? GetContainer(long playerUid) =>
        GameManager.GetPlayerSessionHelper()?.GetPlayerCache()?.GetContainer(playerUid, PlayerSystemCache.RefreshSeconds);

    /// <summary>The session's container of that alliance, made on first use; none without a session.</summary>
    public static AllianceContainer? GetAllianceContainer(long allianceUid) =>
        GameManager.GetPlayerSessionHelper()?.GetAllianceSystemCache()?.GetContainer(allianceUid);

    public static IInstanceManager? GetInstanceManager() => GameClient.GetManager()?.GetInstanceManager();

    /// <summary>The text limits of a field of the player document in the schema; none without one.</summary>
    public static StringConstraint? GetConstraint(string name) =>
        MoldManager.Get()?.GetSchema()?.GetDocument(PlayerType)?.GetConstraintSet(name)?.constraint as StringConstraint;

    public long GetUniqueId() => UniqueId;

    public string? GetName() => Name;

    public string? GetUserLanguage() => Language;

    public long GetLastAccessedTime() => LastAccessedTime;

    public void SetLastAccessedTime(long seconds) => LastAccessedTime = seconds;

    /// <summary>True while a controller that is not disposed is attached: the session disposes it when it ends.</summary>
    public bool IsCurrentPlayer() => controller is { IsDisposed: false };

    public string? GetDisplayName() => GetDisplayName(Name, UniqueId);

    public override string ToString() => GetDisplayName() ?? string.Empty;

    public static string GetDisplayName(long playerId) =>
        GetPlayerService()?.ConvertToDisplayName(playerId) ?? FallbackDisplayNamePrefix + playerId.ToString(CultureInfo.InvariantCulture);

    /// <summary>A name made of digits only (the empty text too) becomes a generated display name; any other name stays.</summary>
    public static string? GetDisplayName(string? name)
    {
        if (name == null || !IsNumeric(name))
        {
            return name;
        }

        return GetPlayerService()?.ConvertToDisplayName(name) ?? FallbackDisplayNamePrefix + name;
    }

    /// <summary>The name, unless it is the player's uid written out: then a generated display name.</summary>
    public static string? GetDisplayName(string? name, long playerUid) =>
        SharedPlayerUtils.IsNameUID(name, playerUid) ? GetDisplayName(name) : name;

    /// <summary>
    /// Whether a player may take the name: 3 to 16 characters as a reader counts them, no control
    /// characters, one word or two joined by one white-space character.
    /// </summary>
    public static bool IsValidName(string? value)
    {
        if (string.IsNullOrEmpty(value) || value.Any(char.IsControl))
        {
            return false;
        }

        var length = new StringInfo(value).LengthInTextElements;
        return length >= NameMinLength && length <= NameMaxLength && NameRegex.IsMatch(value);
    }

    public long GetCachedPoints() => _points;

    public int GetCachedPosition() => _position;

    public bool IsCachedEntry(IPlayer? player) => player != null && player.GetUniqueId() == UniqueId;

    /// <summary>The cities' first initialisation, on the thread that built the player.</summary>
    public void EarlyInit()
    {
        foreach (var city in cities)
        {
            city.Init();
        }
    }

    /// <summary>Disposes the controller, if any; the player is then no longer current.</summary>
    public void Dispose()
    {
        if (controller != null)
        {
            controller.Dispose();
            controller = null;
        }

        GC.SuppressFinalize(this);
    }

    private static IPlayerService? GetPlayerService() => SharedPlayerUtils.GetServiceNoErrors<IPlayerService>();

    private static bool IsNumeric(string text)
    {
        foreach (var c in text)
        {
            if (c is < '0' or > '9')
            {
                return false;
            }
        }

        return true;
    }
}
