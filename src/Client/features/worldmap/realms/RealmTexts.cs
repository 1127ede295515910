using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Realms;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.WorldMap.Realms;

/// <summary>The texts and clocks the realm windows share: a script text falls back to its key, a clock reads hours:minutes:seconds.</summary>
internal static class RealmTexts
{
    public static string Text(string key) => LanguageContext.GetScriptLanguageEntry(key, key) ?? key;

    public static string Format(string key, params object?[] args) => Zorvikar.Client.Framework.Text.StringUtils.SafeFormat(Text(key), args);

    /// <summary>The realm's name as the server's texts read it (the record holds the key), else the name its uid gives.</summary>
    public static string RealmName(Realm realm) =>
        (realm.GetName() is { } key ? LanguageContext.GetServerLanguageEntry(key) ?? key : Realm.DetermineRealmName(realm.UniqueId)) ?? string.Empty;

    public static string Upper(string key) => Text(key).ToUpper(CultureInfo.CurrentCulture);

    /// <summary>"{0:D2}:{1:D2}:{2:D2}" of the whole hours, minutes and seconds.</summary>
    public static string Clock(long seconds)
    {
        var left = TimeSpan.FromSeconds(Math.Max(seconds, 0));
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", (int)left.TotalHours, left.Minutes, left.Seconds);
    }

    /// <summary>A cell as "x,y".</summary>
    public static string Cell(int x, int y) => x.ToString(CultureInfo.InvariantCulture) + "," + y.ToString(CultureInfo.InvariantCulture);

    public static void Set(TextGraphic? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
