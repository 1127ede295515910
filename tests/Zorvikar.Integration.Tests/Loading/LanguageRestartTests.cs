/*
 * Switches a running game to German through its settings page and follows the restart that this
 * causes. Once loading has completed again, the test checks the stored choice, the download, the
 * installed file and a translated text, in that order.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Features.Settings.Panel;
using Zorvikar.Engine;
using Zorvikar.Integration.Tests.Network;

namespace Zorvikar.Integration.Tests.Loading;

/// <summary>A language chosen on the general settings page of a running game: stored, then the game restarts and downloads that language's files.</summary>
public sealed class LanguageRestartTests : IDisposable
{
    private readonly LoadingServer local = new("language");

    public void Dispose() => local.Dispose();

    [Fact]
    public void ChangingTheLanguageRestartsIntoItsDownloadedFiles()
    {
        using var rig = local.Start();
        rig.StepUntil(() => rig.GameSceneReached, "the game scene");
        int requestsBefore = local.Server.HttpRequests.Count;

        SettingsGeneralPanel page = SettingsGeneralPanel.Blueprint.Instantiate(new SceneObject("Settings Host"));
        page.SceneObject.SetActive(true);
        page.SetLanguage("de-DE");
        // The first load already left Complete as the last state, so the wait also needs a state
        // added after this count; otherwise it could end at once on the old one.
        int statesBefore = rig.States.Count;
        rig.StepUntil(() => rig.States.Count > statesBefore && rig.States[^1] == Client.Core.Loading.LoadingState.Complete
            && LanguageContext.Instance.HasClientLanguageLoaded(), "the restarted game's loading");

        Assert.Equal("de-DE", ConfigFile.Load(Path.Combine(local.DataFolder, ConfigFile.ConfigFileName))!.Language);
        // Requests of the first load are skipped, so the download must belong to the restart.
        Assert.Contains(local.Server.HttpRequests.Skip(requestsBefore), request => request.Path.EndsWith("/de-DE_client.gz", StringComparison.Ordinal));
        Assert.True(File.Exists(Path.Combine(local.DataFolder, "de-DE.json")));
        Assert.Equal("de-DE", LanguageContext.Instance.GetLanguageFileContainer(LanguageFileType.Client)?.GetVersionInfo()?.languageCode);
        // The expected "Allgemein" differs from the "General" passed in, so only a loaded German
        // entry can satisfy this.
        Assert.Equal("Allgemein", LanguageContext.GetScriptText(SettingsGeneralState.generalHeaderText, "General"));
    }
}
