/*
 * Opens the briefing of a mission through the rig and checks whether the auto-complete button is
 * active for the given chapter.
 */
namespace Zorvikar.Client.Tests.Features.Campaign.Briefing;

/// <summary>The briefing's auto-complete button on a mission won with three stars.</summary>
public sealed class BriefingAutoCompleteTests
{
    [Theory]
    [InlineData("run", true)]
    [InlineData("tutorial_chapter", false)]
    public void TheTutorialChapterNeverOffersAutoCompleteEvenForAThreeStarWin(string chapter, bool offered)
    {
        // Completion and stars are the same in both cases, so the chapter alone decides the
        // result.
        using var rig = new BriefingRig(wavesCompleted: 1, chapter: chapter, wavesStars: 3);

        var briefing = rig.OpenBriefing(0);

        Assert.Equal(offered, briefing.autoBattleButton!.SceneObject.ActiveSelf);
    }
}
