/*
 * Checks two shared resource holders. The skin store maps a button kind and scale to a skin, and
 * the tests compare its answers with the named skin fields. The global resource manager lives on
 * between scenes, keeps one instance and shares one skybox unpacker within an engine run. No sky
 * reference is set up, so an unpacking run ends with a known error, and the tests count that line
 * to tell how often unpacking took place.
 */
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Tests.Assets.Loading;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Assets.Scenes;

/// <summary>The shared button skins, and the persistent global resource manager: its single life and its skybox unpacking.</summary>
public sealed class GlobalResourceManagerTests : IDisposable
{
    /// <summary>
    /// Logged once for an unpacking run that finds no sky reference, which makes it a counter of
    /// runs.
    /// </summary>
    private const string NoSkyReference = "No AssetReferenceSceneNode provided [source=Zorvikar.Client.Assets.Materials.SkyboxUnpacker]";

    private readonly TestEngine engine = TestEngine.Start();
    private readonly LogCapture log = LogCapture.Start();

    public GlobalResourceManagerTests()
    {
        AddressableUtilsInternal.Platform = new FakePlatform();
        AddressableUtilsInternal.ManagerSource = () => new FakeBundleManager();
    }

    public void Dispose()
    {
        // A test may leave the persistent manager alive in its static. It is destroyed before the
        // engine is disposed, so the next test starts without one.
        if (GlobalResourceManager.Instance() is { } manager)
        {
            EngineObject.DestroyImmediate(manager.SceneObject);
        }

        log.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// A small button takes the square form of its kind, a kind that is already square stays as it
    /// is, and the scale None changes nothing for Locked.
    /// </summary>
    [Theory]
    [InlineData(ButtonSkinType.Primary, ButtonScaleType.Small, ButtonSkinType.PrimarySquare)]
    [InlineData(ButtonSkinType.PrimarySquare, ButtonScaleType.Normal, ButtonSkinType.PrimarySquare)]
    [InlineData(ButtonSkinType.Locked, ButtonScaleType.None, ButtonSkinType.Locked)]
    public void TheButtonSkinOfAKindAndScaleComesFromTheSharedSkinStore(ButtonSkinType kind, ButtonScaleType scale, ButtonSkinType expected)
    {
        var skins = GlobalButtonSkinResourceManager.Instance!;

        Assert.Equal(expected, GlobalButtonSkinResourceManager.TransformSkinByScale(kind, scale));
        Assert.NotNull(skins.GetButtonSkin(kind, scale));
        // Asking with the kind and scale must give the very object that the expected kind has at
        // normal scale, not just one that looks like it.
        Assert.Same(skins.GetButtonSkin(expected, ButtonScaleType.Normal), skins.GetButtonSkin(kind, scale));
    }

    [Fact]
    public void EachKindAndScaleHasItsOwnNamedSkin()
    {
        // A set built from the theme directly, so its named fields can be compared with what the
        // lookup returns.
        var skins = GlobalButtonSkinResourceManager.FromTheme(UiTheme.Default);
        (ButtonSkinType Kind, FlexibleUIButtonSkin? Skin)[] named =
        [
            (ButtonSkinType.Action, skins.actionButtonSkin), (ButtonSkinType.ActionSquare, skins.actionButtonSkinSquare),
            (ButtonSkinType.Primary, skins.primaryButtonSkin), (ButtonSkinType.PrimarySquare, skins.primaryButtonSkinSquare),
            (ButtonSkinType.Secondary, skins.secondaryButtonSkin), (ButtonSkinType.SecondarySquare, skins.secondaryButtonSkinSquare),
            (ButtonSkinType.Premium, skins.premiumButtonSkin), (ButtonSkinType.PremiumSquare, skins.premiumButtonSkinSquare),
            (ButtonSkinType.Positive, skins.positiveButtonSkin), (ButtonSkinType.PositiveSquare, skins.positiveButtonSkinSquare),
            (ButtonSkinType.Negative, skins.negativeButtonSkin), (ButtonSkinType.NegativeSquare, skins.negativeButtonSkinSquare),
            (ButtonSkinType.Locked, skins.lockedButtonSkin), (ButtonSkinType.LockedSquare, skins.lockedButtonSkinSquare),
        ];

        Assert.All(named, entry => Assert.Same(entry.Skin, skins.GetButtonSkin(entry.Kind, ButtonScaleType.Normal)));
        // The comparison above would also pass for two nulls or for one skin used twice. Seven
        // kinds in two shapes must therefore give 14 different skins that are not null.
        Assert.Equal(14, named.Select(entry => entry.Skin).Distinct().Count(skin => skin != null));
        Assert.Null(skins.GetButtonSkin((ButtonSkinType)16, ButtonScaleType.Normal));
        // The value 16 has no name in the enum, so it is printed as a number.
        Assert.Equal("No skin setup [skinType=16, scaleType=Normal]", Assert.Single(log.Errors));
    }

    [Fact]
    public void ADisabledSkinIsNullWithoutALine()
    {
        var skins = GlobalButtonSkinResourceManager.Instance!;

        // Having no skin is expected for this kind, so null comes without the error that an
        // unknown kind logs.
        Assert.Null(skins.GetButtonSkin(ButtonSkinType.Disabled, ButtonScaleType.Small));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void ASecondManagerLeavesOneAliveSharesTheUnpackerAndUnpacksAgainATenthOfASecondLater()
    {
        var first = GlobalResourceManager.Create();
        // Lets the first manager's unpacking run and fail once, which sets the count the later
        // checks build on.
        engine.StepFrames(2);
        Assert.Single(log.Errors, NoSkyReference);

        var second = GlobalResourceManager.Create();
        // Half of the tenth of a second: the second run must not have begun. The next wait brings
        // the total to 0.15 seconds, past the delay.
        engine.Step(0.05);
        Assert.Single(log.Errors, NoSkyReference);
        engine.StepFor(0.1);

        Assert.Same(first, GlobalResourceManager.Instance());
        // The newcomer is the one that goes. Its managed object can still be asked for its
        // unpackers, and they are the shared ones.
        Assert.True(second.IsDestroyed);
        Assert.Same(first.GetUnpackers()[0], second.GetUnpackers()[0]);
        Assert.Equal(2, log.Errors.Count(e => e == NoSkyReference));
        Assert.True(first.GetUnpackers()[0].IsDone);
    }

    [Fact]
    public void AnEngineRunAfterAnotherGetsAnUnpackerOfItsOwn()
    {
        var first = GlobalResourceManager.Create();
        var unpacker = first.GetUnpackers()[0];
        EngineObject.DestroyImmediate(first.SceneObject);
        // Starting another engine makes it the current one, so the manager created next belongs to
        // a new run.
        using var next = TestEngine.Start();

        var later = GlobalResourceManager.Create();

        Assert.NotSame(unpacker, later.GetUnpackers()[0]);
        // Within one run the unpacker is kept, so asking twice gives the same object; only the
        // change of engine brought a new one.
        Assert.Same(later.GetUnpackers()[0], later.GetUnpackers()[0]);
        EngineObject.DestroyImmediate(later.SceneObject);
        // Makes the fixture's engine current again before Dispose works on it. The second manager
        // is destroyed first, while its own engine is still the current one.
        engine.MakeCurrent();
    }
}
