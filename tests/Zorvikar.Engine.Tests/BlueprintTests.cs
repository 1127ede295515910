/*
 * Checks how blueprints build copies, place them and are looked up by address. Instantiate creates
 * a root named after the blueprint, hands it to Build or to the delegate, and lets components wake
 * only afterwards. The private blueprints at the end each bring one trait to test: a child wired
 * up after its component, an inactive start, or a builder that throws. Lifecycle order is read
 * from the journal, which has to be begun before the copy is made.
 */
using System.Numerics;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Tests.Fixtures;

namespace Zorvikar.Engine.Tests;

public sealed class BlueprintTests
{
    [Fact]
    public void CopyHasItsFieldsSetBeforeAnyComponentWakes()
    {
        using var engine = TestEngine.Start();
        var parent = new SceneObject("Layer");

        var copy = new RowBlueprint().Instantiate(parent);

        var row = copy.GetComponent<Row>()!;
        // Awake stores the label's name, and Build assigns the label only after adding the Row. A
        // name here therefore proves that waking waited for the builder; had AddComponent woken
        // the Row at once, this would be null.
        Assert.Equal("Label", row.LabelSeenOnAwake);
        Assert.Same(copy.Find("Label"), row.Label);
        Assert.Equal("Row(Clone)", copy.Name);
        Assert.Same(parent, copy.Parent);
        Assert.True(copy.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(BlueprintPlacement.KeepBlueprintPlacement, 5f, 2f)]
    [InlineData(BlueprintPlacement.Normalised, 0f, 1f)]
    [InlineData(BlueprintPlacement.Normalised2D, 0f, 1f)]
    public void PlacementIsKeptOrNormalised(BlueprintPlacement placement, float x, float scale)
    {
        using var engine = TestEngine.Start();
        var parent = new SceneObject("Parent");
        // The parent is moved to x = 100 so that a world position mistaken for a local one would
        // show. The copy must read 5 with scale 2 when the blueprint's placement is kept, and 0
        // with scale 1 when normalised.
        parent.Transform.LocalPosition = new Vector3(100, 0, 0);

        var copy = new RowBlueprint().Instantiate(parent, placement);

        Assert.Equal(new Vector3(x, 0, 0), copy.Transform.LocalPosition);
        Assert.Equal(new Vector3(scale), copy.Transform.LocalScale);
    }

    [Fact]
    public void BlueprintThatStartsInactiveGivesAnInactiveCopyThatHasNotWoken()
    {
        using var engine = TestEngine.Start();
        var journal = Journal.Begin();

        var copy = new HiddenBlueprint().Instantiate();
        Assert.False(copy.ActiveSelf);
        Assert.Empty(journal.Entries);

        // Activation is what wakes the copy, so Awake and OnEnable appear only now and in this
        // order.
        copy.SetActive(true);
        Assert.Equal(["Hidden(Clone).Awake", "Hidden(Clone).OnEnable"], journal.Take());
    }

    [Fact]
    public void ADelegateBlueprintBuildsInactiveAndWakesOnceWhenActivated()
    {
        using var engine = TestEngine.Start();
        var journal = Journal.Begin();
        var blueprint = Blueprint.Create("Panel", root => root.AddComponent<Recorder>().RecordFrames = false);

        var copy = blueprint.Instantiate(new SceneObject("Layer"));
        Assert.False(copy.ActiveSelf);
        Assert.Empty(journal.Entries);

        // Switching on, off and on again would expose a second Awake; the step after it gives
        // Start its turn, and both must be counted once.
        copy.SetActive(true);
        copy.SetActive(false);
        copy.SetActive(true);
        engine.Step();

        Assert.Equal(1, journal.Entries.Count(e => e == "Panel(Clone).Awake"));
        Assert.Equal(1, journal.Entries.Count(e => e == "Panel(Clone).Start"));
    }

    [Fact]
    public void TheTypedFormHandsBackTheRootComponentAndCopiesShareNothing()
    {
        using var engine = TestEngine.Start();
        var blueprint = Blueprint.Create("Row", root =>
        {
            var row = root.AddComponent<Row>();
            row.Label = new SceneObject("Label", root);
            return row;
        });

        // Each Instantiate runs the delegate anew, so the label created inside it belongs to one
        // copy only. Renaming the first label must leave the second untouched.
        Row first = blueprint.Instantiate();
        Row second = blueprint.Instantiate();

        Assert.NotSame(first, second);
        Assert.NotSame(first.Label, second.Label);
        Assert.Same(first.SceneObject, first.Label!.Parent);
        first.Label.Name = "Renamed";
        Assert.Equal("Label", second.Label!.Name);
    }

    [Fact]
    public void ATypedBlueprintThatReturnsAChildsComponentFailsAndLeavesNothingBehind()
    {
        using var engine = TestEngine.Start();
        var parent = new SceneObject("Layer");
        // The returned Row sits on the child and not on the root, which the typed form refuses
        // after the builder has run. The copy is already under the parent's care by then, so the
        // empty child list shows it was removed.
        var blueprint = Blueprint.Create("Wrong", root => new SceneObject("Child", root).AddComponent<Row>());

        var error = Assert.Throws<InvalidOperationException>(() => blueprint.Instantiate(parent));

        Assert.Contains("\"Wrong\" must return a Row on the copy's root", error.Message);
        Assert.Empty(parent.Children);
    }

    [Fact]
    public void MetricsAreReadableWithoutPlacingACopy()
    {
        // No engine is started here: size and placement come from the blueprint's own properties.
        var blueprint = new RowBlueprint();

        Assert.Equal(new Vector2(300, 40), blueprint.Size);
        Assert.Equal(new Vector3(5, 0, 0), blueprint.LocalPosition);
    }

    [Fact]
    public void RegistryFindsBlueprintsByAddressAndKeepsOneBlueprintPerAddress()
    {
        using var engine = TestEngine.Start();
        var registry = engine.Engine.Blueprints;
        var row = new RowBlueprint();
        registry.Register("ui/row", row);
        // Registering the same instance again is accepted. A different instance under a taken
        // address throws, even when it is of the same class.
        registry.Register("ui/row", row);

        Assert.Same(row, registry.Get("ui/row"));
        Assert.Same(row, registry.Get<RowBlueprint>("ui/row"));
        Assert.True(registry.Contains("ui/row"));
        Assert.False(registry.Contains("ui/missing"));
        Assert.Null(registry.Get("ui/missing"));
        // An address that exists but holds another blueprint type gives null, as a missing address
        // does.
        Assert.Null(registry.Get<HiddenBlueprint>("ui/row"));
        Assert.True(engine.HasLogged(LogType.Error, "ui/missing"));
        Assert.Throws<ArgumentException>(() => registry.Register("ui/row", new RowBlueprint()));
    }

    [Fact]
    public void TwoBlueprintsOfOneClassAreTwoIdentities()
    {
        var first = new RowBlueprint();
        var second = new RowBlueprint();

        Assert.NotEqual(first.InstanceId, second.InstanceId);
    }

    [Fact]
    public void BuilderThatThrowsLeavesNoHalfBuiltCopy()
    {
        using var engine = TestEngine.Start();

        Assert.Throws<InvalidOperationException>(() => new BrokenBlueprint().Instantiate());
        // The step lets any destruction put off to the end of the frame happen before the scene is
        // searched.
        engine.Step();

        Assert.DoesNotContain(engine.Scenes.ActiveScene.RootObjects, o => o.Name.StartsWith("Broken", StringComparison.Ordinal));
    }

    private sealed class Row : Component
    {
        public SceneObject? Label { get; set; }

        public string? LabelSeenOnAwake { get; private set; }

        protected override void Awake() => LabelSeenOnAwake = Label?.Name;
    }

    private sealed class RowBlueprint() : Blueprint("Row")
    {
        public override Vector3 LocalPosition => new(5, 0, 0);

        public override Vector3 LocalScale => new(2);

        public override Vector2 Size => new(300, 40);

        protected override void Build(SceneObject root)
        {
            // The component is added before its label exists; the test of waking order relies on
            // this sequence.
            var row = root.AddComponent<Row>();
            row.Label = new SceneObject("Label", root);
        }
    }

    private sealed class HiddenBlueprint() : Blueprint("Hidden")
    {
        public override bool StartsActive => false;

        protected override void Build(SceneObject root) => root.AddComponent<Recorder>().RecordFrames = false;
    }

    private sealed class BrokenBlueprint() : Blueprint("Broken")
    {
        protected override void Build(SceneObject root) => throw new InvalidOperationException("cannot build");
    }
}
