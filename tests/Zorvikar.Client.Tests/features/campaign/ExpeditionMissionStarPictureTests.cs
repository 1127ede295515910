using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Tests.Assets.Sprites;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Tests.Features.Campaign;

/// <summary>A mission's three stars on the chapter's map, and the stars of a chapter's card, over the shipped atlases.</summary>
public sealed class ExpeditionMissionStarPictureTests : IDisposable
{
    private readonly SpriteMapFixture rig = new();

    public void Dispose() => rig.Dispose();

    // A star not yet earned was a dark square below the mission: it is a dim star, the earned ones lit over it.
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    public void EveryStarIsAStarEarnedOrNot(int earned)
    {
        ExpeditionMissionSelectButton mission = ExpeditionMissionSelectButton.Blueprint.Instantiate(new SceneObject("Map"));
        mission.SceneObject.SetActive(true);

        mission.SetStars(earned);

        var slots = Enumerable.Range(0, mission.missionStarsTransform!.ChildCount).Select(i => mission.missionStarsTransform.GetChild(i).SceneObject).ToList();
        var unlit = slots.Select(slot => slot.GetComponent<Image>()!).ToList();
        var lit = slots.Select(slot => slot.GetComponent<TogglableIconComponent>()!.image!).ToList();
        Assert.True(rig.Engine.StepUntil(() => unlit.Concat(lit).All(star => star.Sprite != null && star.Enabled), maxFrames: 30), "the stars' pictures");
        Assert.All(unlit.Concat(lit), star => Assert.Equal(MarkSprites.Star, star.Sprite!.Name));
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < earned ? 1f : 0f), lit.Select(star => star.Color.A));
        Assert.All(unlit, star => Assert.InRange(star.Color.A, 0.1f, 0.5f));
    }

    // The card's "0 | 15" stood with nothing saying it counts stars: a star stands before the figures, and the mark of
    // every star earned, a plain square before, is a tick.
    [Fact]
    public void AChaptersCardCountsItsStarsAfterAStarAndMarksThemAllEarnedWithATick()
    {
        ExpeditionChapterOverviewListComponent card = ExpeditionChapterOverviewListComponent.Blueprint.Instantiate(new SceneObject("List"));
        card.SceneObject.SetActive(true);

        Transform row = card.earnedStarsText!.Transform.Parent!;
        Image star = row.GetChild(0).SceneObject.GetComponent<Image>()!;
        Image done = card.completedChapterIcon!.GetComponent<Image>()!;
        Assert.True(rig.Engine.StepUntil(() => star.Sprite != null && done.Sprite != null, maxFrames: 30), "the card's star and tick pictures");
        Assert.Equal(MarkSprites.Star, star.Sprite!.Name);
        Assert.Equal(Zorvikar.Engine.Assets.Sprites.PictogramPainter.Tick, done.Sprite!.Name);
        Assert.True(star.Transform.SiblingIndex < card.earnedStarsText.Transform.SiblingIndex, "the star stands after the figures");
    }
}
