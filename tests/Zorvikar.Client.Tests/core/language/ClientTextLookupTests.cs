/*
 * Checks how LanguageContext resolves a client key that may come with or without its marker and
 * prefix. The constructor puts two texts straight into the client slot of the shared context, with
 * no load request, and each row then looks one up through the static method. The rig captures the
 * log, so a hit must leave no warning and a miss exactly one.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;

namespace Zorvikar.Client.Tests.Core.Language;

/// <summary>A client text is found under its full key however the key is written, and a missing one is warned about by that key.</summary>
public sealed class ClientTextLookupTests : IDisposable
{
    private readonly LanguageRig rig = new();

    public ClientTextLookupTests()
    {
        // The two keys share the tail gui_title, so the prefix passed in decides the result:
        // gui_title finds ~gui_title under the GUI prefix but ~script_gui_title under the script
        // prefix.
        var texts = new LanguageFile();
        texts.Add("~gui_title", "Title");
        texts.Add("~script_gui_title", "Script title");
        rig.Context.SetLanguageFile(texts, LanguageFileType.Client);
    }

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData("title", LanguageUtils.GuiLanguagePrefix, "Title")]
    [InlineData("gui_title", LanguageUtils.GuiLanguagePrefix, "Title")]
    [InlineData("~title", LanguageUtils.GuiLanguagePrefix, "Title")]
    [InlineData("~gui_title", LanguageUtils.GuiLanguagePrefix, "Title")]
    [InlineData("gui_title", LanguageUtils.ScriptLanguagePrefix, "Script title")]
    [InlineData("~script_gui_title", LanguageUtils.ScriptLanguagePrefix, "Script title")]
    public void AKeyWithOrWithoutItsMarkerAndPrefixFindsTheText(string key, string prefix, string text)
    {
        Assert.Equal(text, LanguageContext.GetClientLanguageEntry(key, prefix));
        Assert.Empty(rig.Log.Warnings);
    }

    [Theory]
    [InlineData("other", "~gui_other")]
    [InlineData("~gui_other", "~gui_other")]
    [InlineData("", null)]
    public void AMissingTextIsNullAndWarnedAboutByItsFullKey(string key, string? fullKey)
    {
        Assert.Null(LanguageContext.GetClientLanguageEntry(key, LanguageUtils.GuiLanguagePrefix));
        // An empty key has null as its full key, which joins into the message as nothing and gives
        // "[key=, language=]".
        Assert.Equal("Language entry for [key=" + fullKey + ", language=] is null", Assert.Single(rig.Log.Warnings));
    }
}
