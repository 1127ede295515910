/*
 * Builds the label for the places a challenge bonus covers, joining the localised rank word to one
 * position or a range, with numbers formatted in the current culture.
 */
using System.Globalization;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Ui.Presentation.Extensions;

/// <summary>The text of a challenge's rank reward.</summary>
public static class ChallengeExtensions
{
    /// <summary>"Rank 4" or "Rank 4 - 10", the rank word in capitals when asked.</summary>
    public static string GetRanksText(this ChallengePositionBonus? positionBonus, bool upperCaseRank)
    {
        // A missing bonus gives an empty label and a warning instead of an exception, so a caller
        // can pass null straight through.
        if (positionBonus == null)
        {
            LogUtils.LogWarning("Position bonus is null");
            return string.Empty;
        }

        string rank = LanguageContext.GetScriptLanguageEntry(upperCaseRank ? TextUtils.rankUppercaseText : TextUtils.rankText, string.Empty) ?? string.Empty;
        // Equal bounds collapse to one number; otherwise both are printed as stored, minimum
        // first.
        return positionBonus.MinPosition == positionBonus.MaxPosition
            ? string.Create(CultureInfo.CurrentCulture, $"{rank} {positionBonus.MinPosition}")
            : string.Create(CultureInfo.CurrentCulture, $"{rank} {positionBonus.MinPosition} - {positionBonus.MaxPosition}");
    }
}
