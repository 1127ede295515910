/*
 * Drives language loading from request to lookup, with LanguageContext and EngineLanguageLoader
 * working on files the rig writes to temporary folders. A test writes its files, passes a
 * LanguageLoadRequest to the context and reads texts back through the static lookups, which use
 * the same shared context. LoadLanguageFile has its result on return, whereas
 * LoadLanguageFileAsync needs rig.WaitFor, which pumps until the request is reported as succeeded
 * or failed. Data folder files stand for downloaded texts, and built-in files are read through the
 * rig's resource loader.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Tests.Framework.Network;

namespace Zorvikar.Client.Tests.Core.Language;

public sealed class LanguageLoadingTests : IDisposable
{
    /// <summary>
    /// German is the language the tests ask for, and English is what a request carries after
    /// falling back to the default language. They are compared by content, so a separately built
    /// LanguageVersionInfo with the same values counts as equal.
    /// </summary>
    private static readonly LanguageVersionInfo German = new("de-DE", 4);
    private static readonly LanguageVersionInfo English = new("en-US", 0);
    private readonly LanguageRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The two Client rows differ only in location, which turns the name around: de-DE_client in
    /// the data folder, client_de-DE among the built-in texts. Files written by the other tests
    /// must follow these names to be found.
    /// </summary>
    [Theory]
    [InlineData(LanguageFileType.ClientInit, LanguageFileLocationType.Default, "client_init_de-DE")]
    [InlineData(LanguageFileType.Client, LanguageFileLocationType.Remote, "de-DE_client")]
    [InlineData(LanguageFileType.Client, LanguageFileLocationType.Local, "client_de-DE")]
    [InlineData(LanguageFileType.Server, LanguageFileLocationType.Default, "de-DE")]
    public void EachKindOfFileHasItsName(LanguageFileType type, LanguageFileLocationType location, string name)
    {
        var request = new LanguageLoadRequest(type, German, true);
        request.SetLanguageFileLocationType(location);

        Assert.Equal(name, request.GetFileName());
    }

    [Fact]
    public void AScriptTextFallsBackUntilItsFileIsLoadedAndForAKeyItLacks()
    {
        // No file is loaded yet, so the fallback comes back. After the load, title is found while
        // accept still takes its fallback, and a null fallback is returned as null.
        Assert.Equal("Before you play", LanguageContext.GetScriptText("title", "Before you play"));
        rig.BuiltIn("client_init_de-DE", ("~script_title", "Bevor du spielst"));
        rig.Context.LoadLanguageFile(new LanguageLoadRequest(LanguageFileType.ClientInit, German, false));

        Assert.Equal("Bevor du spielst", LanguageContext.GetScriptText("title", "Before you play"));
        Assert.Equal("Accept", LanguageContext.GetScriptText("accept", "Accept"));
        Assert.Null(LanguageContext.GetScriptText("accept", null));
        Assert.Null(LanguageContext.GetScriptText(null, null));
    }

    /// <summary>
    /// Only the English file exists, so the German read has to miss first. The load is synchronous,
    /// so the second attempt must finish before LoadLanguageFile returns true.
    /// </summary>
    [Fact]
    public void TheInitialTextsOfAMissingLanguageComeFromTheDefaultLanguageInTheSameCall()
    {
        rig.BuiltIn("client_init_en-US", ("~script_hello", "Hello"));
        var request = new LanguageLoadRequest(LanguageFileType.ClientInit, German, true);

        Assert.True(rig.Context.LoadLanguageFile(request));

        Assert.True(rig.Context.HasInitLanguageLoaded());
        Assert.Equal("Hello", LanguageContext.GetScriptLanguageEntry("hello", null));
        // The initial texts live in the Client container, which records the German version that
        // was asked for although the texts in it are English.
        Assert.Equal(German, rig.Context.GetLanguageFileContainer(LanguageFileType.Client)!.GetVersionInfo());
    }

    /// <summary>
    /// Both folders hold the same file name with different texts, so the text found shows which
    /// folder was used.
    /// </summary>
    [Fact]
    public void ADownloadedInitialFileWinsOverTheBuiltInOne()
    {
        rig.BuiltIn("client_init_de-DE", ("~script_hello", "Eingebaut"));
        rig.Downloaded("client_init_de-DE", ("~script_hello", "Geladen"));

        Assert.True(rig.Context.LoadLanguageFile(new LanguageLoadRequest(LanguageFileType.ClientInit, German, true)));

        Assert.Equal("Geladen", LanguageContext.GetScriptLanguageEntry("hello", null));
    }

    [Fact]
    public void AClientFileMissingFromTheDataFolderIsTakenFromTheBuiltInTextsOfTheSameLanguage()
    {
        rig.BuiltIn("client_de-DE", ("~gui_play", "Spielen"));
        var request = new LanguageLoadRequest(LanguageFileType.Client, German, false);

        // True here means only that the request was taken on; the outcome is known once WaitFor
        // returns. The rig's default load type tries de-DE_client in the data folder first, and
        // that miss leads to the built-in client_de-DE.
        Assert.True(rig.Context.LoadLanguageFileAsync(request));
        rig.WaitFor(request);

        Assert.Contains(request, rig.Succeeded);
        Assert.Equal(["client_de-DE"], rig.Resources.Asked);
        Assert.Equal("Spielen", LanguageContext.GetGuiLanguageEntry("play", null));
        Assert.True(rig.Context.HasClientLanguageLoaded());
    }

    [Fact]
    public void LocalThenRemoteReadsTheDataFolderOnceTheBuiltInFileIsMissingAndFailsOnTheSecondMiss()
    {
        // This reverses the rig's default order, so the built-in name is asked for first and
        // appears in Asked even though no such file exists.
        rig.Loader.SetClientLanguageLoadType(ClientLanguageLoadType.LoadFromLocalThenRemote);
        rig.Downloaded("de-DE_client", ("~gui_play", "Spielen"));
        var found = new LanguageLoadRequest(LanguageFileType.Client, German, false);

        rig.Context.LoadLanguageFileAsync(found);
        rig.WaitFor(found);

        Assert.Contains(found, rig.Succeeded);
        Assert.Equal(["client_de-DE"], rig.Resources.Asked);

        var missing = new LanguageLoadRequest(LanguageFileType.Client, new LanguageVersionInfo("fr-FR", 1), false);
        rig.Context.LoadLanguageFileAsync(missing);
        rig.WaitFor(missing);

        Assert.Contains(missing, rig.Failed);
        // One new entry in Asked shows that the built-in texts were tried once for fr-FR. The
        // warning names fr-FR_client, the data folder name, because that was the last place tried.
        Assert.Equal(["client_de-DE", "client_fr-FR"], rig.Resources.Asked);
        Assert.Contains("Unable to load language file: fr-FR_client - Client", rig.Log.Warnings);
    }

    [Fact]
    public void AnAsynchronousServerRequestForAMissingLanguageIsRetriedInTheDefaultLanguage()
    {
        rig.Downloaded("en-US", ("~structure_farm", "Farm"));
        var request = new LanguageLoadRequest(LanguageFileType.Server, German, true);

        rig.Context.LoadLanguageFileAsync(request);
        rig.WaitFor(request);

        Assert.Contains(request, rig.Succeeded);
        // The fallback changes the request itself: it was built with German and now carries
        // English. Code that keeps a request must not assume that its version stays as it was
        // given.
        Assert.Equal(English, request.GetVersionInformation());
        Assert.Equal("Farm", LanguageContext.GetServerLanguageEntry("~structure_farm"));

        // The container records the language asked for, so the same request is satisfied at once.
        var again = new LanguageLoadRequest(LanguageFileType.Server, German, true);
        Assert.True(rig.Context.LoadLanguageFileAsync(again));
        Assert.Equal(LanguageFileState.Loaded, again.GetState());
    }

    [Fact]
    public void ARequestInTheDefaultLanguageDoesNotRetryOnFailure()
    {
        var request = new LanguageLoadRequest(LanguageFileType.Server, English, true);

        rig.Context.LoadLanguageFileAsync(request);
        rig.WaitFor(request);

        // The exact list shows a single failure report. The pending count of zero shows that a
        // failed request is also taken off the context's books, with no second attempt left
        // waiting.
        Assert.Equal([request], rig.Failed);
        Assert.Equal(0, rig.Context.GetPendingRequestCount());
    }

    [Fact]
    public void ANewerRequestOfTheSameTypeCancelsThePendingOneWhoseLaterReportChangesNothing()
    {
        // Both files exist, so the older request could succeed if it were not cancelled.
        rig.Downloaded("de-DE", ("~name", "Deutsch"));
        rig.Downloaded("fr-FR", ("~name", "Français"));
        var older = new LanguageLoadRequest(LanguageFileType.Server, German, false);
        var newer = new LanguageLoadRequest(LanguageFileType.Server, new LanguageVersionInfo("fr-FR", 1), false);

        rig.Context.LoadLanguageFileAsync(older);
        rig.Context.LoadLanguageFileAsync(newer);
        rig.WaitFor(newer);
        // WaitFor stops as soon as the newer request is answered. This extra pumping gives the
        // older read time to finish and report, without which the assertions could pass before a
        // late report arrived.
        QueuePump.AfterPoolWork();

        Assert.Equal([newer], rig.Succeeded);
        Assert.Equal(new LanguageVersionInfo("fr-FR", 1), rig.Context.GetLanguageFileContainer(LanguageFileType.Server)!.GetVersionInfo());
    }

    [Fact]
    public void TheClientFileKeepsTheInitialTextsOnClashesAndALaterClientFileReplacesTexts()
    {
        rig.BuiltIn("client_init_de-DE", ("~script_title", "Anfang"));
        rig.Context.LoadLanguageFile(new LanguageLoadRequest(LanguageFileType.ClientInit, German, false));
        // The title clashes with the initial text already in the container, so Anfang stays and
        // one warning is logged, while the new key ~gui_ok is added.
        rig.Downloaded("de-DE_client", ("~script_title", "Voll"), ("~gui_ok", "OK"));

        var client = new LanguageLoadRequest(LanguageFileType.Client, German, false);
        rig.Context.LoadLanguageFileAsync(client);
        rig.WaitFor(client);

        Assert.Equal("Anfang", LanguageContext.GetScriptLanguageEntry("title", null));
        Assert.Equal("OK", LanguageContext.GetGuiLanguageEntry("ok", null));
        Assert.Equal(["Duplicate language entry: ~script_title"], rig.Log.Warnings);

        rig.Downloaded("de-DE_client", ("~script_title", "Neu"));
        // Version 5 makes this request differ from the loaded version 4, so it is not met by what
        // is already there. This time the client file replaces the old texts, giving Neu without a
        // second duplicate warning.
        var reload = new LanguageLoadRequest(LanguageFileType.Client, new LanguageVersionInfo("de-DE", 5), false);
        rig.Context.LoadLanguageFileAsync(reload);
        rig.WaitFor(reload);

        Assert.Equal("Neu", LanguageContext.GetScriptLanguageEntry("title", null));
        Assert.Single(rig.Log.Warnings);
    }

    [Fact]
    public void MissingTextsGiveTheDefaultAndWarnWhileServerLookupsOfANullKeyStaySilent()
    {
        rig.Downloaded("de-DE_client", ("~gui_ok", "OK"));
        rig.Context.LoadLanguageFile(new LanguageLoadRequest(LanguageFileType.Client, German, false));

        Assert.Equal("fallback", LanguageContext.GetGuiLanguageEntry(null, "fallback"));
        Assert.Null(LanguageContext.GetServerLanguageEntry(null));
        Assert.False(LanguageContext.HasGuiLanguageEntry(""));
        Assert.False(LanguageContext.HasScriptLanguageEntry(null));
        // Four lookups ran but only the GUI one warned; the server lookup and both Has checks are
        // silent. The null key prints as nothing, and the language comes from the loaded file.
        Assert.Equal(["Language entry for [key=, language=de-DE] is null"], rig.Log.Warnings);
    }

    [Fact]
    public void ClearingTheRequestsCancelsThePendingOnes()
    {
        rig.BuiltIn("client_de-DE", ("~gui_play", "Spielen"));
        // Built-in reads advance only when the rig's resource loader is ticked, so the request is
        // certain to be still pending when the requests are cleared.
        rig.Loader.SetClientLanguageLoadType(ClientLanguageLoadType.LoadFromLocalOnly);
        var request = new LanguageLoadRequest(LanguageFileType.Client, German, false);
        rig.Context.LoadLanguageFileAsync(request);

        rig.Context.ClearLoadRequests();
        // WaitFor cannot be used here, because it waits for a report that a cancelled request does
        // not give. The resource loader is ticked directly until its own list is empty.
        QueuePump.Until(() => { rig.Resources.Tick(); return !rig.Resources.IsLoadingResources(); }, "the built-in read");
        QueuePump.AfterPoolWork();

        // The loader may still finish the read; the context no longer listens to it.
        Assert.Empty(rig.Succeeded);
        Assert.Equal(0, rig.Context.GetPendingRequestCount());
        Assert.False(rig.Context.HasClientLanguageLoaded());
    }

    [Fact]
    public void WithoutALoaderNothingLoads()
    {
        // The rig has already set a loader, so it must be removed first. The load then returns
        // false and logs an error instead of throwing.
        rig.Context.LanguageLoader = null;

        Assert.False(rig.Context.LoadLanguageFile(new LanguageLoadRequest(LanguageFileType.Server, German, true)));
        Assert.Contains("Unable to load language as no Language Loader is set.", rig.Log.Errors);
    }

    [Theory]
    [InlineData("../../etc/passwd")]
    [InlineData("de-DE/../../x")]
    public void ACodeThatIsAPathReadsNothingOutsideTheFolders(string code)
    {
        // The file lies in the rig's root, one level above the data folder, and is deleted
        // together with the root. The request passes false as its last argument, so no default
        // language takes part in the result.
        File.WriteAllText(Path.Combine(rig.DataFolder, "..", "secret.json"), "{\"~k\":\"leak\"}");

        Assert.False(rig.Context.LoadLanguageFile(new LanguageLoadRequest(LanguageFileType.Server, new LanguageVersionInfo(code, 0), false)));
        Assert.Null(rig.Context.GetServerLanguage());
    }
}
