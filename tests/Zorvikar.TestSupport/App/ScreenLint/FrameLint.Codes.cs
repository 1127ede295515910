using Zorvikar.Client.Core.Language;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Rendering;

namespace Zorvikar.App.Tests.ScreenLint;

public static partial class FrameLint
{
    public const string CodeLabel = "placeholder reads a code, not a word of the game's texts";

    // Check 7: the letters a placeholder picture paints are the game's own word for the thing, so each word of its
    // label is a word of the texts of the language in use: initials of an asset's name ("CP", "BS"), a numbered name
    // ("A2") or a code point ("1F602") is no word of the game's. A word written in capitals or with digits is a
    // word of the texts only as they write it ("VIP"), since "HA" matches "Ha!" in any case; a word drawn as text in
    // the frame counts as one of the texts. With no language loaded there is nothing to read the labels against,
    // and none is judged.
    private static void CheckCodes(List<DrawnGraphic> seen, string where, FrameScope scope, List<ScreenLintFinding> findings)
    {
        HashSet<string>? words = null;
        HashSet<string>? anyCase = null;
        foreach (DrawnGraphic image in seen)
        {
            if (image.Graphic is not Image || image.Sprite?.PaintedText is not { Length: > 0 } label
                || label == Engine.Assets.Sprites.PlaceholderPainter.FallbackText || !scope.Involves(image))
            {
                continue;
            }

            if (words == null)
            {
                if (!TextWords(out words, out anyCase))
                {
                    return;
                }

                // A name the game shows beside it (a sign-in provider's, a player's) is a word of its texts too.
                // Only a word with small letters: a code drawn as text beside its picture makes no word of it.
                foreach (string word in seen.Where(Readable).SelectMany(d => WordsOf(d.Text!)).Where(MatchesInAnyCase))
                {
                    words.Add(word);
                    anyCase!.Add(word);
                }
            }

            string[] code = [.. WordsOf(label).Where(w => !(MatchesInAnyCase(w) ? anyCase!.Contains(w) : words!.Contains(w)))];
            if (code.Length > 0)
            {
                string? named = Client.Assets.Sprites.PlaceholderWords.Current.NameOf(image.Sprite.Name);
                findings.Add(new(where, PathOf(image.SceneObject), CodeLabel, $"\"{label}\" on {image.Sprite.Name}" + (named == null ? ", which nothing names" : $", named \"{named}\"")));
            }
        }
    }

    // A word with a small letter and no digit is matched in any case; any other only as written.
    private static bool MatchesInAnyCase(string word) => word.Any(char.IsLower) && !word.Any(char.IsDigit);

    // The words of the texts of the language in use, as written and in any case; false with none loaded.
    private static bool TextWords(out HashSet<string> written, out HashSet<string> anyCase)
    {
        written = new HashSet<string>(StringComparer.Ordinal);
        anyCase = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        LanguageContext language = LanguageContext.Instance;
        LanguageFile?[] files = [language.GetClientLanguage(), language.GetServerLanguage()];
        foreach (LanguageFile file in files.OfType<LanguageFile>())
        {
            foreach (string text in file.GetRawDictionary().Values)
            {
                foreach (string word in WordsOf(text))
                {
                    written.Add(word);
                    anyCase.Add(word);
                }
            }
        }

        return written.Count > 0;
    }

    // Runs of letters and digits; a hyphen inside a word ("Speed-up") keeps it whole, as a label shows it.
    private static IEnumerable<string> WordsOf(string text)
    {
        int start = -1;
        for (int i = 0; i <= text.Length; i++)
        {
            bool inWord = i < text.Length && (char.IsLetterOrDigit(text[i]) || (text[i] is '-' or '\'' && start >= 0 && i + 1 < text.Length && char.IsLetterOrDigit(text[i + 1])));
            if (inWord && start < 0)
            {
                start = i;
            }
            else if (!inWord && start >= 0)
            {
                yield return text[start..i];
                start = -1;
            }
        }
    }
}
