/*
 * Tests which languages the player is offered and which of them are hidden, as read from the
 * server configuration with the language service's defaults as fallback. StartWith parses a JSON
 * configuration and starts a session with it; the utility is then queried without arguments that
 * name the session, so a session has to be running first.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Ui.Presentation.Services;
using Zorvikar.Client.Ui.Widgets.Text;

namespace Zorvikar.Client.Tests.Ui.Widgets;

/// <summary>The languages the server lets the player choose, with the language service's defaults behind them.</summary>
public sealed class SharedUILanguageUtilsTests : IDisposable
{
    private readonly ModelWorld world = new();

    public SharedUILanguageUtilsTests()
    {
        // Registered before any test starts a session, since the default list comes from this
        // service.
        world.Services.AddService<ILanguageService>(new LanguageService());
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void WithoutALoadedConfigurationTheLanguagesAreTheServicesDefaults()
    {
        world.StartSession();

        Assert.Equal(["de-DE", "es-ES", "ru-RU", "fr-FR", "en-US"], SharedUILanguageUtils.GetSupportedLanguages());
        Assert.False(SharedUILanguageUtils.IsSupportedLanguageHidden("ru-RU"));
    }

    /// <summary>
    /// The code must match exactly, so en-us fails against en-US. An empty code is refused even
    /// though the configuration lists one.
    /// </summary>
    [Theory]
    [InlineData("en-US", true)]
    [InlineData("de-DE", false)]
    [InlineData("en-us", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void ALanguageIsSupportedWhenTheConfigurationListsExactlyItsCode(string? code, bool supported)
    {
        StartWith("""{"client": {"supported_languages": ["en-US", "fr-FR", ""]}}""");

        Assert.Equal(["en-US", "fr-FR", ""], SharedUILanguageUtils.GetSupportedLanguages());
        Assert.Equal(supported, SharedUILanguageUtils.IsSupportedLanguage(code));
        Assert.Equal(supported, new LanguageService().IsSupportedLanguage(code));
    }

    /// <summary>
    /// The flag's key ends in the code in lower case, so ru-RU looks up hide_language_ru-ru. A flag
    /// that is false or absent leaves the language visible.
    /// </summary>
    [Theory]
    [InlineData("ru-RU", true)]
    [InlineData("fr-FR", false)]
    [InlineData("de-DE", false)]
    public void ALanguageIsHiddenByItsLowerCaseFlag(string code, bool hidden)
    {
        StartWith("""{"client": {"hide_language_ru-ru": true, "hide_language_fr-fr": false}}""");

        Assert.Equal(hidden, SharedUILanguageUtils.IsSupportedLanguageHidden(code));
        // This configuration has no language list, so the defaults apply, and the hide flags leave
        // them in place.
        Assert.Contains("de-DE", SharedUILanguageUtils.GetSupportedLanguages());
    }

    /// <summary>
    /// The configuration is filled before the session starts with it, so the session sees the
    /// parsed values from the beginning.
    /// </summary>
    private void StartWith(string json)
    {
        var config = new ServerConfig();
        SharedJsonConfig.Parse(config, JsonNode.Parse(json));
        world.StartSession(config: config);
    }
}
