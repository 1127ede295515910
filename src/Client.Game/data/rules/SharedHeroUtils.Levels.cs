using System.Globalization;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Heroes;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Rules;

// The hero's level from its experience, and how experience reads on the hero panels.
public static partial class SharedHeroUtils
{
    /// <summary>The highest level whose experience is reached; 0 with an error without the hero document or its levels.</summary>
    public static int CalculateLevel(long experience, HeroMold? heroMold = null)
    {
        heroMold ??= MoldManager.Get()?.GetMold<HeroMold>(Hero.DefaultHeroSubtype);
        if (heroMold == null)
        {
            LogUtils.LogError("Error calculating mold, null HeroMold!");
            return 0;
        }

        if (heroMold.levels == null || heroMold.levels.Length == 0)
        {
            LogUtils.LogError("Error calculating mold, HeroMold has no levels [mold.xp=" + heroMold.xp + ", xp=" + experience + "]!");
            return 0;
        }

        var level = 0;
        for (var i = 0; i < heroMold.levels.Length; i++)
        {
            if (heroMold.levels[i] is { } entry && experience >= entry.xp_required && i > level)
            {
                level = i;
            }
        }

        return level;
    }

    /// <summary>The levels a skill can be raised through; its unlearned entry does not count.</summary>
    public static int NumberOfLevelsInSkill(string? skillSubtype)
    {
        if (string.IsNullOrEmpty(skillSubtype))
        {
            LogUtils.LogError("skillSubtype is null");
            return 0;
        }

        var mold = MoldManager.Get()?.GetMold<HeroSkillMold>(skillSubtype);
        if (mold == null)
        {
            LogUtils.LogWarning("Skill Mold not found [name=" + skillSubtype + "]");
            return 0;
        }

        return Math.Max(0, (mold.levels?.Length ?? 0) - 1);
    }

    /// <summary>Experience in thousands below a million ("1.5k") and in millions above ("2.50m").</summary>
    public static string DisplayShortenedXP(long value)
    {
        if (value < 1)
        {
            return value.ToString(CultureInfo.InvariantCulture);
        }

        return value < 1000000
            ? (value / 1000f).ToString("F1", CultureInfo.InvariantCulture) + "k"
            : (value / 1000000f).ToString("F2", CultureInfo.InvariantCulture) + "m";
    }

    /// <summary>The experience bar's fill; kept off both ends so an empty or a full bar still reads as a bar.</summary>
    public static float UpdateHeroXPSlider(long current, long maximum)
    {
        var fraction = maximum == 0 ? 0f : (float)current / maximum;
        return fraction < 0.011f ? 0.01f : fraction > 0.99f ? 0.99f : fraction;
    }
}
