using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Presentation.Text;

namespace Zorvikar.Client.Features.Alliance.Settings;

/// <summary>The texts the settings' bodies compute: how long ago a text was set, and the limits of a box.</summary>
public static class AllianceSettingTexts
{
    public const string InputCharacterLimits = "input_character_limits";

    /// <summary>Empty for no change time; now under a minute; whole minutes, hours, then days.</summary>
    public static string LastEdit(long changedTime, long serverTime)
    {
        if (changedTime == 0)
        {
            return string.Empty;
        }

        long seconds = serverTime - changedTime;
        return seconds switch
        {
            < 60 => LanguageContext.GetScriptText(TextUtils.nowText, "Now") ?? string.Empty,
            < 3600 => Ago("minutes_ago", "{0} min ago", seconds / 60),
            < 86400 => Ago("hours_ago", "{0} h ago", seconds / 3600),
            _ => Ago("days_ago", "{0} d ago", seconds / 86400),
        };
    }

    /// <summary>The hint beside a box: its minimum (raised to 1 below 2) and its maximum.</summary>
    public static string Limits(int minimum, int maximum) =>
        StringUtils.SafeFormat(LanguageContext.GetScriptText(InputCharacterLimits, "{0}-{1} characters"), minimum < 2 ? 1 : minimum, maximum);

    /// <summary>The box takes the schema's maximum as its limit and the hint shows the limits; nothing happens when the schema lacks the constraint.</summary>
    public static void ApplyLimit(Zorvikar.Engine.Ui.Widgets.InputField? box, Zorvikar.Engine.Ui.Text.Label? hint, string constraintName)
    {
        if (Data.Model.Alliances.Alliance.GetConstraint(constraintName) is not { } constraint)
        {
            return;
        }

        if (box != null)
        {
            box.CharacterLimit = constraint.maxLength;
        }

        if (hint != null)
        {
            hint.Text = Limits(constraint.minLength, constraint.maxLength);
        }
    }

    private static string Ago(string key, string fallback, long count) => StringUtils.SafeFormat(LanguageContext.GetScriptText(key, fallback), count);
}
