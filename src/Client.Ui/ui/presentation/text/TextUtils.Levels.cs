using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Framework.Text;

namespace Zorvikar.Client.Ui.Presentation.Text;

public static partial class TextUtils
{
    /// <summary>How a level is written where the player's language has no shortened level text.</summary>
    public const string LevelFallback = "LV. {0}";

    /// <summary>
    /// A level as the game writes it ("LV. 3"): the shortened level text of the player's language. Every label that
    /// writes a level of its own goes through here, so that a window never shows one level as "Lv 3" beside "LV. 3".
    /// </summary>
    public static string LevelText(long level) =>
        StringUtils.SafeFormat(LanguageContext.GetScriptText(levelShortenedText, LevelFallback), level);
}
