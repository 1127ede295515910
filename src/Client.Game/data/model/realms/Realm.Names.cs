using System.Globalization;

namespace Zorvikar.Client.Data.Model.Realms;

public partial class Realm
{
    public const int DefaultCrossRealmLevel = 8;
    public const string DefaultPrimaryRealmName = "Orlendar";

    private const string NamesSection = "realms_names";

    /// <summary>The player level up to which relocating across realms uses the newbie item; 8 without a configuration.</summary>
    public static int GetMaxCrossRealmLevel() => ModelSession.GetServerConfig()?.GetInteger("cross_realm_level", DefaultCrossRealmLevel) ?? DefaultCrossRealmLevel;

    /// <summary>
    /// The display name of a realm: the primary realm has a name of its own; the others cycle through the
    /// regular names, each round numbered ("A 1", "B 1", ... "A 2"). None without a configuration or a name.
    /// </summary>
    public static string? DetermineRealmName(long uniqueId)
    {
        var config = ModelSession.GetServerConfig();
        if (config == null)
        {
            return null;
        }

        if (uniqueId == 1)
        {
            return config.GetString(NamesSection, "primary_realm_name", DefaultPrimaryRealmName);
        }

        var names = config.GetStringArray(NamesSection, "regular_names", null);
        if (names == null || names.Length == 0)
        {
            return null;
        }

        var index = (uniqueId - 2) % names.Length;
        if (index < 0 || names[index] is not { } name)
        {
            return null;
        }

        var number = MathF.Floor(((float)(uniqueId - 2) / names.Length) + 1);
        return name + " " + number.ToString("0", CultureInfo.InvariantCulture);
    }
}
