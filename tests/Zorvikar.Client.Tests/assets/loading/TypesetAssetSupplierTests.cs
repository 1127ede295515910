/*
 * Tests how fonts and sprite sheets are found by name for rich text. The supplier looks the name
 * up in its own lists and loads the matching reference through a fake platform, which answers
 * immediately and records the keys it was asked for. The recorded keys show which reference was
 * chosen and whether a second load took place. One test goes through the engine's sprite sets
 * instead of calling the supplier directly.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Core;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Engine.Assets.Sprites;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Tests.Assets.Loading;

public sealed class TypesetAssetSupplierTests : IDisposable
{
    private const string BoldGuid = "11111111111111111111111111111111";
    private const string OtherGuid = "22222222222222222222222222222222";
    private const string EmoteGuid = "33333333333333333333333333333333";

    private readonly ClientProcess process = ClientProcess.Start();
    private readonly FakePlatform platform = new();
    private readonly TypesetAssetSupplier supplier = new();
    /// <summary>
    /// Needs the default font files on the machine; without them construction throws and no test
    /// here can run.
    /// </summary>
    private readonly FontAsset font = FontAsset.Load(FontLibrary.FindDefaultFontFiles()!.Value.Regular);
    private readonly SpriteAtlas emotes;

    public TypesetAssetSupplierTests()
    {
        // Made in the constructor because a field initialiser cannot read another instance field,
        // here the process with its engine.
        emotes = SpriteAtlas.CreateGenerated(process.Engine.Backend, "emotes", PlaceholderFamily.Avatar, 16);
        AddressableUtilsInternal.Platform = platform;
        // Any key but the emote one gets the same font, so the returned font cannot tell BoldGuid
        // from OtherGuid; the list of loads can.
        platform.Immediate = key => key == EmoteGuid ? emotes : font;
        supplier.fontReferences.Add(new FontReference { name = "Bold", assetReference = new AssetReferenceTypesetFont(BoldGuid) });
        supplier.fontReferences.Add(new FontReference { name = "Bold", assetReference = new AssetReferenceTypesetFont(OtherGuid) });
        supplier.fontReferences.Add(new FontReference { name = string.Empty, assetReference = new AssetReferenceTypesetFont(OtherGuid) });
        supplier.fontReferences.Add(new FontReference { name = "Nothing" });
        supplier.spriteReferences.Add(new SpriteReference { name = "Emotes", assetReference = new AssetReferenceTypesetSprite(EmoteGuid) });
    }

    public void Dispose()
    {
        supplier.Cleanup();
        process.Dispose();
    }

    [Fact]
    public void FirstOfTwoEqualNamesWins()
    {
        Assert.Same(font, supplier.OnFontAssetRequest(1, "Bold"));

        Assert.Equal([BoldGuid], platform.Loads);
    }

    [Fact]
    public void EmptyNameNeverMatches()
    {
        // The list does hold an entry with an empty name, so the null result shows that such a
        // name is refused, not just absent.
        Assert.Null(supplier.OnFontAssetRequest(1, string.Empty));

        Assert.Empty(platform.Loads);
        Assert.Contains(process.Log.Errors, e => e == "Failed to find AssetReference [hashCode=1, attribute=]");
    }

    /// <summary>
    /// "Emotes" exists among the sprite references, but a font request does not search those.
    /// </summary>
    [Fact]
    public void FontNameFromTheSpriteListFails() => Assert.Null(supplier.OnFontAssetRequest(7, "Emotes"));

    [Fact]
    public void SecondRequestLoadsNothing()
    {
        var first = supplier.OnFontAssetRequest(1, "Bold");
        var second = supplier.OnFontAssetRequest(1, "Bold");

        Assert.Same(first, second);
        Assert.Single(platform.Loads);
    }

    [Fact]
    public void RichTextFindsTheSheetThroughTheSupplier()
    {
        supplier.Init();
        // Init is called twice on purpose: the lookups below must still cause a single load.
        supplier.Init();
        var ui = UiSystem.For(process.Engine.Engine);

        var set = ui.SpriteSets.Find("Emotes", "grin");

        Assert.NotNull(set);
        Assert.Same(emotes.Set, ui.SpriteSets.Get("Emotes"));
        Assert.Single(platform.Loads);
    }

    [Fact]
    public void AssetsSuppliedStayInTheGlobalSet()
    {
        supplier.OnSpriteAssetRequest(3, "Emotes");

        // The supplied sheet is held by a tracker in the global set, so it does not depend on a
        // scene's set.
        Assert.Equal(1, AddressableUtilsInternal.GetGlobalAssetTrackers()!.Count);
    }
}
