/*
 * Checks how sprite references end up on images and buttons: what is refused, when a button is
 * left alone, and that a loaded sprite makes its image visible. Every test gets its own
 * ClientProcess with a fake bundle manager behind the real catalogue. Loading finishes in later
 * frames, so the tests step the engine until a condition holds, for at most 60 frames, or step a
 * few frames to show that nothing more happens.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Core.FrameActions;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Tests.Assets.Loading;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Client.Tests.Core.FrameActions;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Tests.Ui.Presentation;

/// <summary>Sprites put on images and buttons through the front, over the shipped catalogue.</summary>
public sealed class SpriteLoadExtensionTests : IDisposable
{
    /// <summary>
    /// Started in the initializer, so it is running before the constructor body asks its engine for
    /// the catalogue.
    /// </summary>
    private readonly ClientProcess process = ClientProcess.Start();
    private readonly string icons;

    public SpriteLoadExtensionTests()
    {
        AddressableUtilsInternal.ManagerSource = () => new FakeBundleManager();
        SteppedFrameActionQueue.Create();
        // Single makes the setup fail when the catalogue has no icons entry or several, rather
        // than letting the tests load a wrong one.
        icons = AssetSystem.For(process.Engine.Engine).Catalog.Locate("icons").Single().Guid;
    }

    public void Dispose()
    {
        process.Dispose();
    }

    [Fact]
    public void AReferenceThatIsNoSpriteLoadsNothingAndCallsNothingBack()
    {
        // All callbacks raise the same counter, so zero at the end proves that none of them ran.
        int calls = 0;
        // The guid is a real one from the catalogue, so only the kind of the reference can be the
        // cause of the failure.
        AssetReference material = new AssetReferenceMaterial(icons);

        Assert.Equal(AddressableLoadType.Failed, material.LoadSprite(null, _ => calls++, _ => calls++, this));
        Assert.Equal(AddressableLoadType.Failed, ((AssetReference?)null).LoadSprite(null, _ => calls++, this));
        // A callback could still arrive in a later frame, so the count means something only after
        // a few steps.
        process.Engine.StepFrames(3);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void AButtonShowingTheSpriteIsNotReloadedButAnotherNameIs()
    {
        var button = new SceneObject("Button").AddComponent<IconButton>();
        var trackers = new AssetTrackerSet("Panel", isGlobal: false);
        new AssetReferenceAtlasedSprite(icons, "hall_of_hunters").LoadButtonSprite(trackers, button, this);
        Assert.True(process.Engine.StepUntil(() => button.Sets == 1, maxFrames: 60));

        // This is a new reference object with the same guid and name, so the match has to come
        // from comparing values in HasIcon, not from identity.
        new AssetReferenceAtlasedSprite(icons, "hall_of_hunters").LoadButtonSprite(trackers, button, this);
        process.Engine.StepFrames(5);
        Assert.Equal(1, button.Sets);

        // The guid is unchanged and only the name within the atlas differs, which is enough for
        // HasIcon to say no and for a second SetIcon.
        new AssetReferenceAtlasedSprite(icons, "academy").LoadButtonSprite(trackers, button, this);
        Assert.True(process.Engine.StepUntil(() => button.Sets == 2, maxFrames: 60));
        Assert.Equal("academy", button.Name);
    }

    [Fact]
    public void AHolderOfAnAtlasedSpriteShowsItOnItsImageAndEnablesIt()
    {
        var image = new SceneObject("Image").AddComponent<Image>();
        // Switched off first, so that finding it enabled later can only be the work of the load.
        image.Enabled = false;
        var holder = new Holder(new SpriteRefClient { guid = icons, name = "hall_of_hunters", atlas = true });

        Assert.NotEqual(AddressableLoadType.Failed, holder.LoadSprite(new AssetTrackerSet("Panel", isGlobal: false), image, this));
        Assert.True(process.Engine.StepUntil(() => image.Sprite != null, maxFrames: 60));
        Assert.True(image.Enabled);
        Assert.Equal(AddressableLoadType.Failed, new Holder(null).LoadSprite(null, image, this));
    }

    private sealed class Holder(SpriteRefClient? sprite) : ISingleSpriteAsset
    {
        public SpriteRefClient? GetSprite() => sprite;
    }

    private sealed class IconButton : FlexibleUICoreButton
    {
        private string? guid;

        public int Sets { get; private set; }

        /// <summary>
        /// Hides the inherited Name: the test reads the sprite's name within the atlas here, not
        /// the name of the object.
        /// </summary>
        public new string? Name { get; private set; }

        public override void SetIcon(Sprite? sprite, AssetReference? reference)
        {
            Sets++;
            guid = reference?.Guid;
            Name = reference?.SubObject;
        }

        /// <summary>
        /// Guid and name must both match; comparing the guid alone would take every sprite of one
        /// atlas for the same icon.
        /// </summary>
        public override bool HasIcon(string? guid, string? name) => this.guid == guid && Name == name;
    }
}
