/*
 * Builds the shown name of a player, giving a prefixed form to one whose name is just their own
 * uid.
 */
using System.Globalization;
using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Ui.Presentation.Services;

/// <summary>The session's service for display names, titles, races, notification read rules, sales.</summary>
public class PlayerService : IPlayerService
{
    private const string DisplayNamePrefix = "Player#";

    /// <summary>
    /// For uid 42, "42" becomes "Player#42", while "042" or null comes back unchanged.
    /// </summary>
    public string? GetDisplayName(string? name, long playerUid) =>
        name == playerUid.ToString(CultureInfo.InvariantCulture) ? ConvertToDisplayName(playerUid) : name;

    public static string ConvertToDisplayName(long uid) => DisplayNamePrefix + uid.ToString(CultureInfo.InvariantCulture);

    public static string ConvertToDisplayName(string? text) => DisplayNamePrefix + text;
}
