using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Engine;

/// <summary>"player_level": The player's hero is at the level or above.</summary>
public sealed class HeroLevelPrerequisite : IClientTutorialPrerequisite
{
    private readonly int level;

    public HeroLevelPrerequisite(int level)
    {
        this.level = level;
    }

    /// <summary>The prerequisite of the document; none when it lacks a parameter its kind reads.</summary>
    public static HeroLevelPrerequisite? Create(TutorialPrerequisiteClient mold)
    {
        if (!TutorialParams.TryGet(mold, "level", out var levelText))
        {
            return null;
        }

        return new HeroLevelPrerequisite(TutorialParams.Int(levelText));
    }

    public bool CheckPrerequisiteMet()
    {
        if (Player.GetCurrentPlayer()?.GetHero() is not { } hero)
        {
            LogUtils.LogWarning("Hero is null");
            return false;
        }

        return hero.GetLevel() >= level;
    }
}
