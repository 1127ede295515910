/*
 * Feeds results straight into query objects, without a platform, to check what each does when an
 * asset is found or not found. Queries over several assets gather answers by index, while image
 * and button queries change a widget and then tell their callback. Several tests destroy the
 * widget or panel first, because a load can finish after its target is gone. The engine supplies
 * the scene objects and frames, and the captured log shows the failures that queries report.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Assets.Sprites;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Tests.Assets.Loading;

public sealed class QueryTests : IDisposable
{
    private const string Guid = "0123456789abcdef0123456789abcdef";

    private readonly TestEngine engine = TestEngine.Start();
    private readonly LogCapture log = LogCapture.Start();

    public void Dispose()
    {
        log.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// The callback waits until all three indexes have been answered, and a failure counts as an
    /// answer. After index 0 is found and index 1 fails there are still no calls; index 2 brings
    /// the only one.
    /// </summary>
    [Fact]
    public void CallbackQueryOfThreeWithOneFailureCallsBackOnceWithANullSlot()
    {
        var calls = 0;
        var references = Enumerable.Range(0, 3).Select(i => new AssetReference(Guid, "r" + i)).ToArray();
        var query = new MultiAssetCallbackQuery<string, AssetReference>(_ => calls++, references);

        query.OnAssetFound(new AddressableResultI<string, AssetReference>(null, references[0], "a", AddressableLoadType.FullLoad, 0));
        query.OnAssetNotFound(new AddressableErrorI<AssetReference>(null, references[1], "gone", 1));
        Assert.Equal(0, calls);
        query.OnAssetFound(new AddressableResultI<string, AssetReference>(null, references[2], "c", AddressableLoadType.FullLoad, 2));

        Assert.Equal(1, calls);
        // The failed slot stays null and keeps its place, so the asset of reference 2 is still
        // read at index 2. Code in the callback has to expect such gaps.
        Assert.Null(query.GetAsset(1));
        Assert.Equal("c", query.GetAsset(2));
        Assert.Contains(log.Errors, e => e == "Failed to obtain asset [error=gone]");
    }

    [Fact]
    public void PanelQueryWhosePanelDiedNeverCallsBack()
    {
        var panel = new SceneObject("Panel").AddComponent<Panel>();
        var calls = 0;
        var reference = new AssetReference(Guid);
        var query = new PanelCallbackQuery(panel, _ => calls++, [reference]);

        // The panel dies before its only reference is answered, so the late result must be dropped
        // without a callback.
        EngineObject.DestroyImmediate(panel.SceneObject);
        query.OnAssetFound(new AddressableResultI<SceneObject, AssetReference>(null, reference, null, AddressableLoadType.FullLoad, 0));

        Assert.Equal(0, calls);
    }

    /// <summary>
    /// This query does not turn complete by being answered, even for its only reference; only the
    /// one built over an empty list reports complete.
    /// </summary>
    [Fact]
    public void PlainMultipleQueryNeverCompletes()
    {
        var reference = new AssetReference(Guid);
        var query = new MultipleAssetQuery<string, AssetReference>([reference]);

        query.OnAssetFound(new AddressableResultI<string, AssetReference>(null, reference, "a", AddressableLoadType.FullLoad, 0));

        Assert.False(query.IsComplete);
        Assert.True(new MultipleAssetQuery<string, AssetReference>([]).IsComplete);
    }

    /// <summary>
    /// An image at full alpha restarts from 0, while one at 0.5 goes on from 0.5 without a jump.
    /// Both end at 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, 0.5f)]
    public void FadeQueryShowsTheSpriteFadingUpToOpaque(float startAlpha, float shownFrom)
    {
        var image = UiObjects.Create<Image>("Icon");
        image.Color = new Color(1f, 1f, 1f, startAlpha);
        // Switched off first, so the later check proves that the query itself enables the image.
        image.Enabled = false;
        var reference = new AssetReferenceAtlasedSprite(Guid, "barracks");
        var sprite = SpriteAtlas.CreateGenerated(engine.Backend, "icons", PlaceholderFamily.Icon, 16).GetSprite("barracks");
        var told = 0;

        new SpriteImageFadeQuery(image, reference, _ => told++).OnAssetFound(new(null, reference, sprite, AddressableLoadType.FullLoad, 0));

        Assert.True(image.Enabled);
        Assert.Same(sprite, image.Sprite);
        Assert.Equal(shownFrom, image.Color.A, 3);
        // The callback has run before any frame is stepped, so it marks the sprite being set, not
        // the end of the fade.
        Assert.Equal(1, told);
        // The extra 0.05 seconds take the clock past the end of the fade, where alpha must have
        // reached 1.
        engine.StepFor(SpriteImageFadeQuery.DefaultSpriteFadeDuration + 0.05);
        Assert.Equal(1f, image.Color.A, 3);
    }

    [Fact]
    public void ImageQueryOfAGoneImageDropsTheSprite()
    {
        var image = UiObjects.Create<Image>("Icon");
        var told = 0;
        EngineObject.DestroyImmediate(image.SceneObject);

        new SpriteImageQuery(image, new AssetReferenceAtlasedSprite(Guid, "a"), _ => told++).OnAssetFound(new(null, null, null, AddressableLoadType.FullLoad, 0));

        Assert.Equal(0, told);
    }

    [Fact]
    public void NotFoundForgetsTheSuccessCallbackAndLogs()
    {
        var image = UiObjects.Create<Image>("Icon");
        var query = new SpriteImageQuery(image, new AssetReferenceAtlasedSprite(Guid, "a"), _ => { });

        query.OnAssetNotFound(new AddressableErrorI<AssetReferenceAtlasedSprite>("panel", null, "no atlas", 0));

        // Dropping the callback after a failure means that the query no longer holds on to
        // whatever the callback captured.
        Assert.Null(query.onSuccess);
        Assert.Contains(log.Errors, e => e == "Failed to obtain sprite [source=panel, error=no atlas]");
    }

    [Fact]
    public void ButtonQueryShowsTheIconAndRemembersTheResultsReference()
    {
        var button = FlexibleUIButton.ButtonBlueprint.Instantiate();
        var reference = new AssetReferenceAtlasedSprite(Guid, "barracks");
        var sprite = SpriteAtlas.CreateGenerated(engine.Backend, "icons", PlaceholderFamily.Icon, 16).GetSprite("barracks");
        AddressableResult<Sprite>? told = null;

        new SpriteButtonQuery(button, reference, r => told = r).OnAssetFound(new("panel", reference, sprite, AddressableLoadType.FullLoad, 0));

        Assert.Same(sprite, button.icon!.Sprite);
        Assert.True(button.iconContainer!.ActiveSelf);
        // The button counts as having an icon only if guid and name both match, so the right guid
        // with "farm" fails, as does a null guid with the right name.
        Assert.True(button.HasIcon(Guid, "barracks"));
        Assert.False(button.HasIcon(Guid, "farm"));
        Assert.False(button.HasIcon(null, "barracks"));
        Assert.Same(reference, told!.Value.Reference);
    }

    [Fact]
    public void ButtonQueryWarnsOfANullAssetByTheResultsGuidAndDropsAGoneButton()
    {
        // Differs from the query's own reference in the last digit, so the warning shows which of
        // the two guids was used: the result's.
        var other = new AssetReferenceAtlasedSprite(Guid[..31] + "1", "a");
        var button = FlexibleUIButton.ButtonBlueprint.Instantiate();
        var told = 0;

        new SpriteButtonQuery(button, new AssetReferenceAtlasedSprite(Guid, "a"), _ => told++).OnAssetFound(new("panel", other, null, AddressableLoadType.FullLoad, 0));
        Assert.Contains(log.Warnings, w => w == $"Asset null [source=panel, assetReference={other.Guid}]");

        EngineObject.DestroyImmediate(button.SceneObject);
        // This time the sprite is real, so only the destroyed button can be the reason that
        // nothing is shown and no callback runs.
        var sprite = SpriteAtlas.CreateGenerated(engine.Backend, "icons", PlaceholderFamily.Icon, 16).GetSprite("a");
        new SpriteButtonQuery(button, other, _ => told++).OnAssetFound(new("panel", other, sprite, AddressableLoadType.FullLoad, 0));

        Assert.Equal(0, told);
        Assert.Null(button.icon!.Sprite);
    }

    [Fact]
    public void ButtonWithoutAnIconSpriteHidesItsIconAndAnswersNoIcon()
    {
        var button = FlexibleUIButton.ButtonBlueprint.Instantiate();
        var reference = new AssetReferenceAtlasedSprite(Guid, "a");

        // A null sprite hides the icon but still stores the reference's guid. HasIcon therefore
        // has to look at the sprite too, or it would claim an icon that is not shown.
        button.SetIcon(null, reference);

        Assert.False(button.iconContainer!.ActiveSelf);
        Assert.False(button.HasIcon(Guid, "a"));
        Assert.Equal(Guid, button.iconGuid);
        // Without a reference, the guid and name left by the earlier call are cleared.
        button.SetIcon(null, null);
        Assert.Null(button.iconGuid);
        Assert.Null(button.iconName);
    }

    /// <summary>
    /// The delegates receive the index as their third argument. Each answer goes to just one of
    /// them, so index 0 lands in found and index 1 in failed.
    /// </summary>
    [Fact]
    public void DelegateListTellsEachReference()
    {
        var found = new List<int>();
        var failed = new List<int>();
        var query = new ResourceQueryDelegateList<string, AssetReference>((_, _, i, _) => found.Add(i), (_, _, i, _) => failed.Add(i), [new AssetReference(Guid), new AssetReference(Guid, "b")]);

        query.OnAssetFound(new(null, null, "a", AddressableLoadType.CachedLoad, 0));
        query.OnAssetNotFound(new(null, null, "x", 1));

        Assert.Equal([0], found);
        Assert.Equal([1], failed);
        Assert.Equal(2, query.ReferenceCount);
    }

    private sealed class Panel : Component
    {
    }
}
