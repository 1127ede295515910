/*
 * Lets dictionaries with enum keys compare and hash by the enum's number. The generic base holds
 * the logic; each sealed subclass only fixes the enum type and offers a shared Instance, which
 * description tables pass to their dictionaries. The comparers hold no state, so one instance can
 * serve many dictionaries.
 */
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Presentation.Defines;

namespace Zorvikar.Client.Ui.Presentation.Descriptions;

/// <summary>Compares enumeration values by their numbers; the hash is the number.</summary>
public abstract class EnumValueComparer<T> : IEqualityComparer<T>
    where T : struct, Enum
{
    /// <summary>
    /// Convert.ToInt32 throws an OverflowException beyond the int range, so an enum used here needs
    /// values that fit an int. Two enum names with the same number count as equal.
    /// </summary>
    public bool Equals(T x, T y) => Convert.ToInt32(x, System.Globalization.CultureInfo.InvariantCulture) == Convert.ToInt32(y, System.Globalization.CultureInfo.InvariantCulture);

    public int GetHashCode(T obj) => Convert.ToInt32(obj, System.Globalization.CultureInfo.InvariantCulture);
}

public sealed class AllianceSettingComparer : EnumValueComparer<AllianceSetting>
{
    public static readonly AllianceSettingComparer Instance = new();
}

public sealed class AllianceStatusComparer : EnumValueComparer<AllianceStatus>
{
    public static readonly AllianceStatusComparer Instance = new();
}

public sealed class ChallengeTypeComparer : EnumValueComparer<ChallengeType>
{
    public static readonly ChallengeTypeComparer Instance = new();
}

public sealed class CombatStatTypeComparer : EnumValueComparer<CombatStatType>
{
    public static readonly CombatStatTypeComparer Instance = new();
}

public sealed class MarchIntentComparer : EnumValueComparer<MarchIntent>
{
    public static readonly MarchIntentComparer Instance = new();
}
