using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Tests.Assets.Sprites;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Tests.Features.Campaign.Challenges;

/// <summary>A challenge card's pictures over the shipped common icons.</summary>
public sealed class ChallengeCardPictureTests : IDisposable
{
    private const long Now = PlayerWorld.ServerTime;

    private readonly SpriteMapFixture rig = new();
    private readonly PlayerWorld world = new();

    public ChallengeCardPictureTests() => rig.Registry(SpriteResourceUtils.CommonIcons);

    public void Dispose()
    {
        world.Dispose();
        rig.Dispose();
    }

    // The mark before a running challenge's time left was a plain grey square: it is the clock; a finished challenge,
    // which says how long ago it ended, shows none.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARunningCardsTimeLeftStandsBesideTheClock(bool running)
    {
        long end = running ? Now + 7200 : Now - 50;
        string challenge = $$$"""
            {"subtype": "c7", "uid": 7, "start_ts": {{{Now - 100}}}, "end_ts": {{{end}}},
             "brackets": [{"min_core_level": 0, "max_core_level": 99, "tiers": [{"points_required": 100, "reward": {"currencies": [{"subtype": "currency1", "quantity": 5}]}}]}]}
            """;
        ChallengePanel panel = ChallengeCarouselFixture.Show(rig.Engine, world,
            $$"""{"subtype": "_challenges", "{{(running ? "active" : "past")}}": [{{challenge}}]}""", "[]", true);
        ChallengeCarouselCardComponent card = panel.carousel!.components[0].GetComponent<ChallengeCarouselCardComponent>()!;
        Image clock = card.timeContainer!.timerIconContainer!.GetComponent<Image>()!;
        rig.Frames();

        Assert.Equal(running, clock.SceneObject.ActiveInHierarchy);
        Assert.Equal(running ? "icon_time" : null, clock.Sprite?.Name);
    }
}
