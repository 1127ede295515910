/*
 * Checks that a research timer is named "Researching" and that its description mentions a level
 * only when the upgradeable has more than one. The constructor fills the shared language context,
 * then the theory wraps a nested stub in an UpgradeTimer and asks TimerDescriptions for both
 * texts. The language files must be registered first, because the stub and the descriptions work
 * with text keys.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Ui.Presentation.Timers;

namespace Zorvikar.Client.Tests.Ui.Presentation;

public sealed class UpgradeTimerDescriptionTests
{
    public UpgradeTimerDescriptionTests()
    {
        var client = new LanguageFile();
        // The first slot takes the upgradeable's name and the second the level being reached,
        // which turns the first case into "Optics to level 5".
        client.Add("~script_timer_action_structure_level_format", "{0} to level {1}");
        client.Add("~script_timer_action_researching", "Researching");
        LanguageContext.Instance.SetLanguageFile(client, LanguageFileType.Client);
        var server = new LanguageFile();
        server.Add("~optics_name", "Optics");
        LanguageContext.Instance.SetLanguageFile(server, LanguageFileType.Server);
    }

    [Theory]
    [InlineData(4, 10, "Optics to level 5")]
    [InlineData(0, 1, "Optics")]
    public void AResearchIsDescribedWithTheLevelItReachesUnlessItHasOneLevel(int level, int maxLevel, string expected)
    {
        // Level 4 of 10 reads as level 5, the current level plus one; level 0 of 1 drops the
        // format and leaves the bare name.
        var timer = new UpgradeTimer(new Upgradeable(level, maxLevel), 100, 50, false);

        Assert.Equal("Researching", TimerDescriptions.Instance.GetTimerName(timer));
        Assert.Equal(expected, TimerDescriptions.Instance.GetTimerDescription(timer));
    }

    /// <summary>
    /// Supplies only what a description needs: the subtype, the name key and the two levels. The
    /// setters do nothing and the remaining lookups return null, zero or a default, so a
    /// description that started to depend on them would need a fuller stub.
    /// </summary>
    private sealed class Upgradeable(int level, int maxLevel) : IUpgradeable
    {
        public long UpgradeDuration { get; set; }

        public string? Subtype => "optics";

        public long HelpRequestId { get; set; }

        public bool IsUpgrading() => true;

        public long GetUpgradeTimeRemaining() => 50;

        public UpgradeTimer? GetUpgradeTimer() => null;

        public void SetUpgradeTimer(UpgradeTimer? timer)
        {
        }

        public long GetHelpTime(int helpLevel) => 0;

        public UpgradeType GetUpgradeType() => default;

        public void GrantReward(ILevel? upgradeLevel)
        {
        }

        public int GetMaxLevel() => maxLevel;

        public ILevel? GetLevelAt(int index) => null;

        public ILevel? GetCurrentLevel() => null;

        public ILevel? GetNextLevel() => null;

        public void LevelUp(bool wasInstant)
        {
        }

        public int GetLevel() => level;

        public void SetLevel(int newLevel)
        {
        }

        public void Boost(long seconds)
        {
        }

        public GameTimer? GetTimer() => null;

        public BoostType GetBoostType() => default;

        public void ApplyHelp()
        {
        }

        public string? GetName() => "~optics_name";
    }
}
