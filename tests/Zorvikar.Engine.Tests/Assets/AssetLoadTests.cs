/*
 * Checks how a load handle goes from pending to succeeded or failed, and how references, owners
 * and scenes decide when an asset is unloaded. The usual path is to request a handle from the
 * asset system, step the engine so that the load completes, and then read the handle's status,
 * result or error. Each test builds its own fixture, so reference counts and loaded counts start
 * fresh.
 */
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Assets.Sprites;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Engine.Tests.Assets;

public sealed class AssetLoadTests
{
    [Fact]
    public void LoadByKeyCompletesOnALaterFrame()
    {
        using var fixture = new AssetFixture();
        var calls = 0;

        var handle = fixture.Assets.LoadAssetAsync<string>("notes", owner: "test");
        // The handler is attached after the request and still hears the completion, because a load
        // finishes no earlier than the next step.
        handle.Completed += _ => calls++;
        Assert.False(handle.IsDone);
        Assert.Equal(0f, handle.PercentComplete);

        fixture.Engine.Step();

        Assert.Equal(AssetStatus.Succeeded, handle.Status);
        Assert.Equal("hello", handle.Result);
        Assert.Equal(1f, handle.PercentComplete);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void LoadStartedInAFrameCompletesInTheNext()
    {
        using var fixture = new AssetFixture();
        AssetHandle<string>? handle = null;
        // The hook runs in each frame's update, and ??= lets it start a load only in the first, so
        // the second step completes that same handle instead of replacing it.
        using var hook = fixture.Engine.Engine.AddFrameHook(FramePhase.Update, () => handle ??= fixture.Assets.LoadAssetAsync<string>("notes"));

        fixture.Engine.Step();
        Assert.False(handle!.IsDone);
        fixture.Engine.Step();
        Assert.True(handle.IsDone);
    }

    [Fact]
    public void RoutineWaitingOnAHandleResumesTheFrameItCompletes()
    {
        using var fixture = new AssetFixture();
        var host = new SceneObject("Host").AddComponent<Host>();
        var handle = fixture.Assets.LoadAssetAsync<string>("notes", host);
        // -1 means not resumed; FramesRun - 1 can't equal it once a frame has run.
        var resumedInFrame = -1;

        host.StartRoutine(Wait());
        fixture.Engine.Step();
        Assert.True(handle.IsDone);
        // The counter goes up after the frame's routines have run: if the routine reads 4, the
        // test reads 5 after the step, and 5 - 1 = 4 shows both happened in one frame.
        Assert.Equal(fixture.Engine.Engine.FramesRun - 1, resumedInFrame);

        IEnumerator<object?> Wait()
        {
            yield return new WaitUntil(() => handle.IsDone);
            resumedInFrame = fixture.Engine.Engine.FramesRun;
        }
    }

    [Fact]
    public void GuidWithSubObjectLoadsOneSpriteOfTheAtlas()
    {
        using var fixture = new AssetFixture();

        // One sprite is named in two ways: by a reference holding the GUID and the sub-object, and
        // by a string key of the form guid[name]. The shared texture shows that both come from one
        // atlas.
        var sprite = fixture.Assets.LoadAssetAsync<Sprite>(new AssetReference(AssetFixture.IconsGuid, "hall_of_hunters"));
        var byRuntimeKey = fixture.Assets.LoadAssetAsync<Sprite>($"{AssetFixture.IconsGuid}[recovery_center]");
        fixture.Engine.Step();

        Assert.Equal("hall_of_hunters", sprite.Result!.Name);
        Assert.Equal("recovery_center", byRuntimeKey.Result!.Name);
        Assert.Same(sprite.Result.Texture, byRuntimeKey.Result.Texture);
    }

    [Fact]
    public void KeyListLoadsOnlyWhatHasEveryKey()
    {
        using var fixture = new AssetFixture();
        var seen = new List<string>();

        // Intersection keeps what matches both keys: "realm" fits map, map_tiles and broken, "map"
        // fits only the first, so a single location is left to load.
        var handle = fixture.Assets.LoadAssetsAsync<byte[]>(["realm", "map"], MergeMode.Intersection, each: b => seen.Add(b.Length.ToString()));
        fixture.Engine.Step();

        // "map" is downloadable and not downloaded yet, so the one location fails.
        Assert.Equal(AssetStatus.Failed, handle.Status);
        Assert.Contains("has not been downloaded", handle.Error);
        Assert.Empty(seen);
    }

    [Fact]
    public void SecondLoadJoinsTheFirstAndCountsReferences()
    {
        using var fixture = new AssetFixture();
        var assets = fixture.Assets;

        // Both requests are made before any step, one by key and one by GUID, so the second must
        // join a load that is still pending.
        var first = assets.LoadAssetAsync<SpriteAtlas>("icons");
        var second = assets.LoadAssetAsync<SpriteAtlas>(new AssetReference(AssetFixture.IconsGuid));
        var location = assets.Catalog.FindGuid(AssetFixture.IconsGuid)!;
        fixture.Engine.Step();

        Assert.Same(first.Result, second.Result);
        // Two handles count as two references to one loaded asset, so releasing the first leaves
        // the atlas pages loaded for the second.
        Assert.Equal(2, assets.ReferenceCount(location));
        Assert.Equal(1, assets.LoadedCount);

        first.Release();
        Assert.Equal(1, assets.ReferenceCount(location));
        Assert.True(second.Result!.Pages.All(p => p.IsLoaded));
    }

    [Fact]
    public void ReleaseToZeroUnloads()
    {
        using var fixture = new AssetFixture();
        var handle = fixture.Assets.LoadAssetAsync<SpriteAtlas>("icons");
        fixture.Engine.Step();
        var atlas = handle.Result!;
        atlas.GetSprite("barracks");

        handle.Release();
        // A second release of the same handle must do nothing: it neither throws nor takes the
        // loaded count below zero.
        handle.Release();

        Assert.False(handle.IsValid);
        Assert.Null(handle.Result);
        Assert.Equal(0, fixture.Assets.LoadedCount);
        Assert.All(atlas.Pages, p => Assert.False(p.IsLoaded));
    }

    [Fact]
    public void BlockingWaitReadsInsideTheCall()
    {
        using var fixture = new AssetFixture();
        var calls = 0;
        var handle = fixture.Assets.LoadAssetAsync<string>("notes");
        handle.Completed += _ => calls++;

        // The wait finishes the load and raises Completed inside the call; the step after it must
        // not raise the event again.
        Assert.Equal("hello", handle.WaitForCompletion());
        Assert.Equal(1, calls);
        fixture.Engine.Step();
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// A null reason stands for the type mismatch text, "not a String": the key with empty brackets
    /// leads to the icon atlas, which was asked for as a string. The other cases fail earlier, for
    /// an unknown key, a file that isn't on disk, a type without a loader, and a bracketed key
    /// whose first part is no GUID.
    /// </summary>
    [Theory]
    [InlineData("nobody", "no asset has the key \"nobody\"")]
    [InlineData("missing_file", "could not be loaded")]
    [InlineData("glass", "no loader for Material")]
    [InlineData("xyz[sprite]", "is not a GUID")]
    [InlineData("0123456789abcdef0123456789abcdef[]", null)]
    public void FailuresAreFailedHandlesWithALoggedReason(string key, string? reason)
    {
        using var fixture = new AssetFixture();

        var handle = fixture.Assets.LoadAssetAsync<string>(key);
        fixture.Engine.Step();

        // A bad key never throws at the caller; it ends as a failed handle with a null result, an
        // error text and a logged warning.
        Assert.Equal(AssetStatus.Failed, handle.Status);
        Assert.Null(handle.Result);
        Assert.Contains(reason ?? "not a String", handle.Error);
        Assert.True(fixture.Engine.HasLogged(LogType.Warning, "failed"));
    }

    [Fact]
    public void MissingSpriteOfANonGeneratedOwnerFails()
    {
        using var fixture = new AssetFixture();

        // The notes entry is plain text, so there is nothing inside it for a sub-object name to
        // pick.
        var handle = fixture.Assets.LoadAssetAsync<Sprite>(new AssetReference(AssetFixture.NotesGuid, "x"));
        fixture.Engine.Step();

        Assert.Contains("has no sub-objects", handle.Error);
    }

    [Fact]
    public void OwnersHandlesAreListedAndReleasedTogether()
    {
        using var fixture = new AssetFixture();
        var owner = new SceneObject("Panel").AddComponent<Host>();
        fixture.Assets.LoadAssetAsync<string>("notes", owner);
        fixture.Assets.LoadAssetAsync<SpriteAtlas>("icons", owner);
        // Another owner holds the same text, so releasing the panel's two handles unloads the
        // atlas but not the notes, which leaves a loaded count of 1.
        var other = fixture.Assets.LoadAssetAsync<string>("notes", "someone else");
        fixture.Engine.Step();

        Assert.Equal(2, fixture.Assets.HandlesOf(owner).Count);
        Assert.Equal(2, fixture.Assets.ReleaseAll(owner));

        Assert.Empty(fixture.Assets.HandlesOf(owner));
        Assert.True(other.IsValid);
        Assert.Equal(1, fixture.Assets.LoadedCount);
    }

    [Fact]
    public void SceneUnloadedWithHeldHandlesLogsThem()
    {
        using var fixture = new AssetFixture();
        var engine = fixture.Engine;
        Host? owner = null;
        // The owner is created inside the scene's builder, so it belongs to "Battle" and goes away
        // with it. It exists only once that scene has loaded, hence the step before the asset is
        // requested.
        engine.Scenes.Register(1, "Battle", _ => owner = new SceneObject("Hud").AddComponent<Host>());
        engine.Scenes.Register(2, "City", _ => { });
        engine.Scenes.LoadScene(1);
        engine.Step();
        fixture.Assets.LoadAssetAsync<string>("notes", owner);
        engine.Step();

        engine.Scenes.LoadScene(2);
        engine.Step();

        Assert.True(engine.HasLogged(LogType.Warning, "Scene \"Battle\" unloaded with 1 asset handle(s) still held: notes"));
    }

    [Fact]
    public void BlueprintEntriesAreTheRegisteredCodeBuilders()
    {
        using var fixture = new AssetFixture();
        var row = new RowBlueprint();
        // The registered name has to equal the catalogue key. "unbuilt" has a catalogue entry but
        // no registration, so its load fails with a reason.
        fixture.Engine.Engine.Blueprints.Register("hud_row", row);

        var found = fixture.Assets.LoadAssetAsync<Zorvikar.Engine.Blueprints.Blueprint>("hud_row");
        var missing = fixture.Assets.LoadAssetAsync<Zorvikar.Engine.Blueprints.Blueprint>("unbuilt");
        fixture.Engine.Step();

        Assert.Same(row, found.Result);
        Assert.Contains("no blueprint is registered", missing.Error);
    }

    /// <summary>
    /// An empty component that serves as the owner of handles and as the object routines run on.
    /// </summary>
    private sealed class Host : Component
    {
    }

    private sealed class RowBlueprint() : Zorvikar.Engine.Blueprints.Blueprint("Row")
    {
        protected override void Build(SceneObject root) => root.AddComponent<Host>();
    }
}
