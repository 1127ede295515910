/*
 * Checks that the expedition's panels lay their own music over the city's while shown, and that
 * the end-of-battle panel gives it up correctly. The constructor starts the base music, Show
 * builds and activates one panel, and the tests then read the override, current and baseline types
 * from the shared music manager. Each change is followed by 0.6 seconds of stepping, so that it
 * has taken effect before the next step or check.
 */
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Campaign.Squads;
using Zorvikar.Client.Features.Graphics.Audio;
using Zorvikar.Client.Tests.Features.Graphics;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Tests.Features.Campaign;

/// <summary>The expedition's interface music over the city's, played by the road's panels while they are shown.</summary>
public sealed class ExpeditionMusicTests : IDisposable
{
    private readonly SoundFixture fixture = SoundFixture.Start(withMusic: true);

    public ExpeditionMusicTests()
    {
        Music.SetMusic(MusicType.Base);
        fixture.Engine.StepFor(0.6);
    }

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Non-null because the fixture is started with music.
    /// </summary>
    private MusicManager Music => fixture.Music!;

    /// <summary>
    /// The names double as keys of the switch in Show. A name without an arm there builds the
    /// end-of-battle panel, so a new panel needs both.
    /// </summary>
    public static TheoryData<string> Panels => ["chapter list", "briefing", "squad select", "end of battle"];

    private static Component Show(string panel)
    {
        var layer = new SceneObject("Window Layer");
        Component shown = panel switch
        {
            "chapter list" => ExpeditionChapterSelectPanel.Blueprint.Instantiate(layer),
            "briefing" => ExpeditionMissionInformationPanel.Blueprint.Instantiate(layer),
            "squad select" => SquadSelectPanel.Blueprint.Instantiate(layer),
            _ => ExpeditionEndBattlePanel.Blueprint.Instantiate(layer, BlueprintPlacement.Normalised2D),
        };
        shown.SceneObject.SetActive(true);
        return shown;
    }

    [Theory]
    [MemberData(nameof(Panels))]
    public void ThePanelPlaysTheExpeditionMusicOnceShownOverTheCitysMusic(string panel)
    {
        Show(panel);
        fixture.Engine.StepFor(0.6);

        // The baseline must remain Base under the override, since that is what plays again once
        // the override is gone.
        Assert.Equal((MusicType.ExpeditionUI, MusicType.ExpeditionUI, MusicType.Base), (Music.MusicOverrideType, Music.CurrentType, Music.BaselineMusicType));
    }

    [Fact]
    public void TheEndOfBattlePanelHandsTheMusicBackWhenItGoes()
    {
        Component panel = Show("end of battle");
        fixture.Engine.StepFor(0.6);

        panel.SceneObject.SetActive(false);
        fixture.Engine.StepFor(0.6);

        Assert.Equal((MusicType.None, MusicType.Base), (Music.MusicOverrideType, Music.CurrentType));
    }

    [Fact]
    public void TheEndOfBattlePanelLeavesAnotherPanelsOverrideAlone()
    {
        Component panel = Show("end of battle");
        fixture.Engine.StepFor(0.6);
        // Another override replaces the panel's own while it is still shown; closing the panel
        // must then clear nothing, as the override is no longer its own.
        Music.SetMusicOverride(MusicType.BattleReports);
        fixture.Engine.StepFor(0.6);

        panel.SceneObject.SetActive(false);
        fixture.Engine.StepFor(0.6);

        Assert.Equal(MusicType.BattleReports, Music.MusicOverrideType);
    }
}
