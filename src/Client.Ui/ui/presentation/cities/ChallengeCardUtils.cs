using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Presentation.Cities;

/// <summary>The border and face colours of a challenge card and the text of a challenge tier.</summary>
public static class ChallengeCardUtils
{
    private const float FinishedDarkening = 0.2f;
    private const float StepDarkening = 0.1f;

    /// <summary>
    /// The claim colour for a finished challenge with something to claim, the standard one darkened for a
    /// finished one without, else the standard one; cards from the third on darken by 0.1 × (1 + … + (index − 1)).
    /// The value is clamped into [0, 1] before it turns back into a colour.
    /// </summary>
    public static Color GetCardBorderColor(Challenge? challenge, int borderIndex) => CardColor(challenge, borderIndex, true);

    /// <summary>
    /// The colour of the card's face inside its border: the border's colour, but for a finished challenge always the
    /// darkened standard one, so the claim colour rings the card and its finished texts keep their dark ground.
    /// </summary>
    public static Color GetCardFaceColor(Challenge? challenge, int borderIndex) => CardColor(challenge, borderIndex, false);

    private static Color CardColor(Challenge? challenge, int borderIndex, bool showsClaim)
    {
        UIColorPalette palette = ColorUtils.GetPalette() ?? UIColorPalette.Default;
        Color colour = palette.cardStandardBorder.color;
        float darkening = 0f;
        if (challenge != null && challenge.IsFinished())
        {
            if (showsClaim && SharedChallengeUtils.CanClaim(challenge).HasClaim())
            {
                colour = palette.cardClaimBorder.color;
            }
            else
            {
                darkening = FinishedDarkening;
            }
        }

        if (borderIndex >= 2)
        {
            darkening += StepDarkening * (borderIndex - 1) * borderIndex / 2;
        }

        (float hue, float saturation, float value) = ToHsv(colour);
        return FromHsv(hue, saturation, Math.Clamp(value - darkening, 0f, 1f));
    }

    public static string? GetChallengeTierText(int challengeTier) => LanguageContext.GetScriptLanguageEntry(challengeTier switch
    {
        1 => TextUtils.bronzeTier,
        2 => TextUtils.silverTier,
        3 => TextUtils.goldTier,
        4 => TextUtils.platinumTier,
        _ => TextUtils.entryTier,
    }, null);

    private static (float Hue, float Saturation, float Value) ToHsv(Color colour)
    {
        float max = Math.Max(colour.R, Math.Max(colour.G, colour.B));
        float min = Math.Min(colour.R, Math.Min(colour.G, colour.B));
        float delta = max - min;
        float hue = 0f;
        if (delta > 0f)
        {
            hue = max == colour.R ? (colour.G - colour.B) / delta % 6f
                : max == colour.G ? ((colour.B - colour.R) / delta) + 2f
                : ((colour.R - colour.G) / delta) + 4f;
            hue /= 6f;
            if (hue < 0f)
            {
                hue += 1f;
            }
        }

        return (hue, max > 0f ? delta / max : 0f, max);
    }

    private static Color FromHsv(float hue, float saturation, float value)
    {
        float sector = hue * 6f;
        int index = (int)Math.Floor(sector) % 6;
        float fraction = sector - (float)Math.Floor(sector);
        float p = value * (1f - saturation);
        float q = value * (1f - (saturation * fraction));
        float t = value * (1f - (saturation * (1f - fraction)));
        return index switch
        {
            0 => new Color(value, t, p),
            1 => new Color(q, value, p),
            2 => new Color(p, value, t),
            3 => new Color(p, q, value),
            4 => new Color(t, p, value),
            _ => new Color(value, p, q),
        };
    }
}
