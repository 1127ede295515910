/*
 * Watches which music the manager reports while the chapter map is opened and left. Both tests
 * begin in OpenMap, which starts the program, waits for the city's music and only then opens the
 * map, so the expedition's music is seen to take over from a known track. One test then closes the
 * map and expects the override gone; the other goes back to the chapter list and expects it kept.
 * The rig exists only once OpenMap has run, and it is disposed before the server it talks to.
 */
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.Graphics.Audio;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Integration.Tests.Accounts;
using Zorvikar.Integration.Tests.Loading;

namespace Zorvikar.Integration.Tests.Campaign;

/// <summary>The chapter map's music against the bundled server, by the engine's input: it plays over the city's and hands it back.</summary>
[Collection(SavedSquadsCollection.Name)]
public sealed class CampaignMusicByMouseTests : IDisposable
{
    private readonly LoadingServer local = new("campaign-music");
    private LoadingRig? rig;

    public void Dispose()
    {
        rig?.Dispose();
        local.Dispose();
    }

    [Fact]
    public void TheMapPlaysTheExpeditionMusicAndTheCityMusicPlaysAgainOnceItIsClosed()
    {
        MusicManager music = OpenMap();

        CityInput.Click(rig!, MapWindow.closeButton!);
        rig!.StepUntil(() => music.CurrentType == MusicType.Base, "the city's music again");

        // An override of None over a Base baseline shows that the city's music returned by lifting
        // the override, not by setting Base as another one.
        Assert.Equal((MusicType.None, MusicType.Base), (music.MusicOverrideType, music.BaselineMusicType));
        Assert.Empty(rig.Log.Errors);
    }

    [Fact]
    public void BackFromTheMapToTheChapterListTheExpeditionMusicPlaysOn()
    {
        MusicManager music = OpenMap();

        CityInput.Click(rig!, Assert.IsAssignableFrom<ZorvikMainWindow>(MapWindow).BackButton!);
        // The window change gets its frames first, as the expedition's music is already playing
        // and the wait below could otherwise pass before the click had any effect.
        rig!.StepFrames(60);
        rig.StepUntil(() => music.CurrentType == MusicType.ExpeditionUI, "the expedition's music under the chapter list");

        Assert.True(WindowFactory.Instance!.GetExpeditionChapterSelectWindow()!.SceneObject.ActiveInHierarchy);
        Assert.Equal(MusicType.ExpeditionUI, music.MusicOverrideType);
        Assert.Empty(rig.Log.Errors);
    }

    private static ZorvikWindow MapWindow => WindowFactory.Instance!.GetExpeditionChapterMissionSelectWindow()!;

    private MusicManager OpenMap()
    {
        rig = CityInput.StartInCity(local);
        MusicManager music = Assert.IsType<MusicManager>(MusicManager.Instance);
        rig.StepUntil(() => music.CurrentType == MusicType.Base, "the city's music");

        CampaignClicks.OpenMap(rig);
        rig.StepUntil(() => music.CurrentType == MusicType.ExpeditionUI, "the expedition's music");
        Assert.Equal(MusicType.ExpeditionUI, music.MusicOverrideType);
        return music;
    }
}
