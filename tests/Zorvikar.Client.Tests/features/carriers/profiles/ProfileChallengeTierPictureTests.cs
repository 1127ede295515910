using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Features.Carriers.Profiles;
using Zorvikar.Client.Tests.Assets.Sprites;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Features.Carriers.Profiles;

/// <summary>The profile's challenge tiers over the shipped atlases.</summary>
public sealed class ProfileChallengeTierPictureTests : IDisposable
{
    private readonly SpriteMapFixture rig = new();

    public void Dispose() => rig.Dispose();

    // Each tier showed a plain square of its colour: its mark is the white star, which the tier's colour tints.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    public void EachTierShowsTheStarInItsColour(int tier)
    {
        PlayerProfileChallengeComponent shown = PlayerProfileChallengeComponent.Blueprint.Instantiate(new SceneObject("Profile"));
        shown.SceneObject.SetActive(true);

        shown.Init("3", tier);

        Assert.True(rig.Engine.StepUntil(() => shown.challengeTierIcon!.Sprite != null, maxFrames: 30), "the tier's picture");
        Assert.Equal(MarkSprites.Star, shown.challengeTierIcon!.Sprite!.Name);
        Assert.True(shown.challengeTierIcon.Enabled);
        Assert.Equal(PlayerProfileChallengeComponent.GetTierColour(tier), shown.challengeTierIcon.Color);
    }
}
