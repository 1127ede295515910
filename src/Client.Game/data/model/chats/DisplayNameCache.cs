using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Data.Model.Chats;

/// <summary>
/// The chat's display strings of player names: a player who has not chosen a name carries the uid as the name and
/// is shown as "Player#" and the uid. One cache for the process, never emptied. Main thread only.
/// </summary>
public sealed class DisplayNameCache : ValueCache<NameKey, string>
{
    private static readonly ContextLocal<DisplayNameCache?> instance = new();

    private DisplayNameCache()
        : base(12)
    {
    }

    public static DisplayNameCache Instance => instance.Value ??= new DisplayNameCache();

    public static bool ValidateKey(NameKey key, string? defaultString) => key.Name != null && SharedPlayerUtils.IsNameUID(key.Name, key.Uid);

    public static string CreateNewString(NameKey key, string? defaultString) => "Player#" + key.Name;

    public string? GetDisplayName(string? name, long uid) => GetDisplayString(new NameKey(name, uid), name);

    /// <summary>The name itself unless it is the uid written out; that form is made once and then served from the cache.</summary>
    public string? GetDisplayString(NameKey key, string? defaultString)
    {
        if (!ValidateKey(key, defaultString))
        {
            return defaultString;
        }

        if (TryGetValue(key, out string? cached))
        {
            return cached;
        }

        string made = CreateNewString(key, defaultString);
        AddCachedName(key, made);
        return made;
    }
}
