/*
 * Exercises a loading container, an icon wrap, a progress bar, a chat button and a city event
 * listener on a ControlScreen, which supplies the layer, the engine and the client world. A test
 * builds its widget by hand, assigns the parts it needs, changes one input and reads the visible
 * outcome. Parts have to be in place before the widget wakes or is initialised, so the bar and the
 * chat button are put together on an inactive object that is activated last. HeldTracker plays an
 * asset load whose end the test decides.
 */
using System.Numerics;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Tests.Ui.Framework.Controls;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Small;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Tests.Ui.Widgets.Small;

/// <summary>The small widgets panels place in their layouts.</summary>
public sealed class SmallWidgetTests : IDisposable
{
    private readonly ControlScreen screen = new();

    public void Dispose() => screen.Dispose();

    [Fact]
    public void ALoadingContainerShowsWhatItsTrackersSayAndNothingWhileInactive()
    {
        (ZorvikSubLoadingContainer container, SceneObject loading, SceneObject regular) = LoadingContainer();
        var trackers = new AssetTrackerSet(this, false);
        var tracker = new HeldTracker { IsLoading = true };
        trackers.AddTracker(tracker);

        // The tracker is already loading when the container is initialised, so the loading object
        // must show from the start, without waiting for an event.
        container.Init(trackers);
        Assert.Equal((true, false), (loading.ActiveSelf, regular.ActiveSelf));
        // Completion is raised by the tracker alone; the container learns of it through the
        // tracker set and swaps the two objects.
        tracker.Finish();
        Assert.Equal((false, true), (loading.ActiveSelf, regular.ActiveSelf));
        container.SceneObject.SetActive(false);
        Assert.Equal((false, false), (loading.ActiveSelf, regular.ActiveSelf));
        // Waking again must bring back what the trackers say now, the regular object, and not the
        // loading one shown at first.
        container.SceneObject.SetActive(true);

        Assert.Equal((false, true), (loading.ActiveSelf, regular.ActiveSelf));
    }

    [Fact]
    public void IconsOfThirtyWithSpacingFiveStartASecondRowAtTheThirdInAHundred()
    {
        var node = UiObjects.Create("Wrap", screen.Layer, rect => rect.WithSize(100f, 200f)).SceneObject;
        IconWrapContainer wrap = node.AddComponent<IconWrapContainer>();
        wrap.layoutGroup = node.AddComponent<HorizontalLayoutGroup>();
        wrap.layoutGroup.Spacing = 5f;
        wrap.listTransform = node.Transform;
        wrap.rowBlueprint = Blueprint.Create("Row", root => root.EnsureRectTransform());
        wrap.elementBlueprint = Blueprint.Create("Icon", root => root.EnsureRectTransform().WithSize(30f, 30f), size: new Vector2(30f, 30f));
        // Init comes after the blueprints, layout group and list transform are assigned, and it
        // leaves a first row behind, which the next line reads.
        wrap.Init();
        SceneObject firstRow = wrap.currentUnitRow!;

        SceneObject? first = wrap.AddElement(), second = wrap.AddElement();
        // An icon counts its width plus the spacing: 2 × (30 + 5) = 70. A third would bring the
        // row to 105, more than the 100 there is.
        Assert.Equal(70f, wrap.currentWidth);
        SceneObject? third = wrap.AddElement();

        // The width now belongs to the new row and holds only the third icon: 30 + 5 = 35.
        Assert.Equal(35f, wrap.currentWidth);
        Assert.Same(firstRow, first!.Parent);
        Assert.Same(firstRow, second!.Parent);
        Assert.NotSame(firstRow, third!.Parent);
        Assert.False(wrap.NewRowCheck(100f));
    }

    /// <summary>
    /// The flags matter only at their own end: at 0 the fill is hidden by onZero whatever onMax
    /// says, at 1 by onMax whatever onZero says, and at 0.5 it shows with both set.
    /// </summary>
    [Theory]
    [InlineData(0f, true, true, false)]
    [InlineData(0f, false, true, true)]
    [InlineData(0.5f, true, true, true)]
    [InlineData(1f, true, true, false)]
    [InlineData(1f, true, false, true)]
    public void AProgressBarHidesItsFillAtZeroAndAtFullAsItsFlagsSay(float value, bool onZero, bool onMax, bool shown)
    {
        Slider slider = StockWidgets.Slider(screen.Layer);
        // Built inactive as a blueprint is, so the bar wakes with its parts set.
        slider.SceneObject.SetActive(false);
        ZorvikProgressBar bar = slider.SceneObject.AddComponent<ZorvikProgressBar>();
        Image fill = slider.FillRect!.SceneObject.GetComponent<Image>()!;
        bar.slider = slider;
        bar.progressGraphics = [fill];
        bar.hideProgressGraphicsOnZero = onZero;
        bar.hideProgressGraphicsOnMax = onMax;
        // The starting value differs from the one under test, 0 for 0.5 and 0.5 for 0 and 1, so
        // that the assignment after waking is a real change and not a repeat.
        slider.SetValueWithoutNotify(value == 0.5f ? 0f : 0.5f);
        slider.SceneObject.SetActive(true);

        slider.Value = value;

        Assert.Equal(shown, fill.Enabled);
    }

    [Fact]
    public void TheChatExpandButtonAsksForTheChatWindowOpen()
    {
        var node = UiObjects.Create("Expand", screen.Layer, rect => rect.WithSize(100f, 40f)).SceneObject;
        // Held inactive until the button is assigned, so that the widget wakes with it set.
        node.SetActive(false);
        node.AddComponent<Image>();
        CollapsedChatExpandButton expand = node.AddComponent<CollapsedChatExpandButton>();
        expand.button = node.AddComponent<EventButton>();
        node.SetActive(true);
        screen.Engine.Step();
        var heard = new List<(object?, ChatWindowState)>();
        void Hear(object? source, ChatWindowState state) => heard.Add((source, state));
        // The event is static and would keep this handler beyond the test, so the finally block
        // removes it even when the click throws.
        ChatManager.WindowStateChanged += Hear;
        try
        {
            Zorvikar.Engine.Ui.Testing.UiTestInput.Click(screen.Engine, expand.button);
            screen.Engine.Step();
        }
        finally
        {
            ChatManager.WindowStateChanged -= Hear;
        }

        // Exactly one request is expected, and its source is the expand widget itself, not the
        // button that was clicked.
        Assert.Equal([(expand, ChatWindowState.WindowOpen)], heard);
    }

    [Theory]
    [InlineData(CityEventType.CityPlacedInRealm, true)]
    [InlineData(CityEventType.CityRelocated, true)]
    [InlineData(CityEventType.CityTeleported, false)]
    public void TheCityListenerAttachesTheRealmFieldUpdaterOnAPlacementOrARelocationOnly(CityEventType type, bool attached)
    {
        var player = screen.World.Login();
        var controller = (Zorvikar.Client.Features.PlayerController)screen.World.Session.GetPlayerController()!;
        // The updater is detached first, so that ticking at the end can only come from the
        // listener's reaction to the event.
        controller.TryDetatchRealmFieldUpdater();
        var updater = controller.RealmFieldUpdater!;
        Assert.False(updater.IsTicking);
        var owner = new SceneObject("Owner").AddComponent<Image>();
        var listener = new CityGlobalListener(owner);
        listener.Start();

        // The event needs a city, so one of the home subtype is made when the player has none.
        screen.World.Events.InvokeCityEvent(new CityEventArgs(player.GetHome() ?? new City("city", City.HomeSubtype), type));
        // Dispatch comes before End, so that the listener is still started when the event is
        // delivered.
        screen.World.Dispatch();
        listener.End();

        Assert.Equal(attached, updater.IsTicking);
        screen.World.Session.GetPlayerController()?.Dispose();
    }

    /// <summary>
    /// Leaves the container uninitialised, with both display objects assigned; the caller passes
    /// its trackers to Init. The tuple gives the loading object before the regular one.
    /// </summary>
    private (ZorvikSubLoadingContainer, SceneObject, SceneObject) LoadingContainer()
    {
        var node = UiObjects.Create("Loading Part", screen.Layer).SceneObject;
        var loading = UiObjects.Create("Loading", node.Transform).SceneObject;
        var regular = UiObjects.Create("Regular", node.Transform).SceneObject;
        ZorvikSubLoadingContainer container = node.AddComponent<ZorvikSubLoadingContainer>();
        container.loadingDisplayObject = loading;
        container.regularDisplayObject = regular;
        return (container, loading, regular);
    }

    /// <summary>
    /// Reports a load as running until Finish is called. It holds no assets, so its count is 0 and
    /// releasing or caching does nothing.
    /// </summary>
    private sealed class HeldTracker : IAssetTracker
    {
        public event Action? AssetLoadComplete;

        public bool IsLoading { get; set; }

        public int Id => 1;

        public object? Owner => null;

        public int LoadingCount => IsLoading ? 1 : 0;

        public int Count => 0;

        public void Finish()
        {
            // Cleared before the event is raised, so that a handler asking IsLoading or
            // LoadingCount already sees the load as over.
            IsLoading = false;
            AssetLoadComplete?.Invoke();
        }

        public void ReleaseAll()
        {
        }

        public void CacheAsset(AssetReference reference, object? asset)
        {
        }
    }
}
