using System.Text.Json.Nodes;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Integration.Tests.Accounts;
using Zorvikar.Integration.Tests.Loading;

namespace Zorvikar.Integration.Tests.Campaign;

/// <summary>
/// The program, headless, against the local server: the HUD's events button opens the challenge carousel with the
/// server's challenges in order, scrolled to the running one; a card's tier shows its reward when tapped.
/// </summary>
public sealed class ChallengesByMouseTests : IDisposable
{
    private static readonly TimeSpan Soon = TimeSpan.FromSeconds(30);

    private readonly LoadingServer local = new("challenges");
    private LoadingRig? started;

    public void Dispose()
    {
        started?.Dispose();
        local.Dispose();
    }

    private LoadingRig Rig => started!;

    [Fact]
    public void TheEventsButtonOpensTheCarouselScrolledToTheRunningChallengeAndATierShowsItsReward()
    {
        // Beside the data set's ended and running challenges: one coming with its ranking hidden.
        local.Server.World.Update(local.Server.World.FindOrMakePlayer(1001)!, json =>
        {
            JsonObject lists = json["_challenges"]!.AsObject();
            var coming = (JsonObject)lists["active"]![0]!.DeepClone();
            long start = (long)coming["end_ts"]!;
            (coming["uid"], coming["subtype"], coming["start_ts"], coming["end_ts"], coming["hidden_toplist"]) = (4599, "season_gather", start, start + 604800, true);
            lists["future"]!.AsArray().Add(coming);
        });
        started = local.Start();
        Rig.StepUntilTheCityUncovered();
        Assert.NotNull(GameScene.CurrentGameSceneInstance!.SceneObject.GetComponent<ZorvikChallengeManager>());

        Click(BaseHud.Instance!.FrontRightHUDMenu!.eventsButton!.GetComponent<Zorvikar.Client.Ui.Hud.Widgets.Buttons.HudEventsButton>()!.button!);
        Rig.StepUntil(() => ActivityUtils.GetActivePanel() is ChallengePanel { carousel.components.Count: > 0 }, "the challenge carousel", Soon);
        Rig.StepFrames(30);
        var panel = (ChallengePanel)ActivityUtils.GetActivePanel()!;
        ChallengeCarouselCardComponent[] cards = [.. panel.carousel!.components.Select(card => card.GetComponent<ChallengeCarouselCardComponent>()!)];
        Assert.Equal([4501L, 4501, 4502, 4502, 4599], cards.Select(card => card.challenge!.Uid));
        Assert.Equal([ChallengeCardType.Milestone, ChallengeCardType.Ranked, ChallengeCardType.Milestone, ChallengeCardType.Ranked, ChallengeCardType.Milestone],
            cards.Select(card => card.cardType));
        Rig.StepUntil(() => EngineUIUtils.IsScrollObjectInView(panel.carousel.scrollRect!, cards[2].SceneObject.GetComponent<RectTransform>()!, true),
            "the running challenge's card scrolled into view", Soon);

        // The ended challenge's 1,200 points reached its 500 and 1,000 tiers, not its 5,000.
        ChallengeMilestoneTierComponent[] tiers = [.. cards[0].tiers];
        Assert.Equal([false, false, true], tiers.Select(tier => tier.frameImage!.SceneObject.ActiveSelf));
        Assert.Equal("RANK\n \n3-1", cards[1].positions.Single().positionValue!.Text);

        Click(cards[2].tiers.First().tierButton!);
        Rig.StepUntil(() => TooltipController.Instance.GetTooltipInstance() is not null, "the tier's reward tooltip", Soon);
        Assert.Same(TooltipController.Instance.GetTooltipInstance(), cards[2].tiers.First().tooltipPopup);
        Assert.Empty(Rig.Desyncs);
    }

    // What the last click opened or rebuilt settles first, as it would before a player's next tap.
    private void Click(Zorvikar.Engine.Ui.Widgets.Button target)
    {
        Rig.StepFrames(30);
        CityInput.Click(Rig, target);
    }
}
