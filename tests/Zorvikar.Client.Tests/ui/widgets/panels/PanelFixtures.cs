/*
 * Supplies the panels, pages, window and tracker that the panel tests share. PagedPanel.Create
 * builds a panel with named pages that write their transitions into one journal, while
 * SwitchTracker lets a test start and end loading by hand.
 */
using System.Numerics;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Assets;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Tests.Ui.Widgets.Panels;

/// <summary>A page that writes what happens to it into its panel's journal.</summary>
internal sealed class JournalPage : PanelState
{
    /// <summary>
    /// Create replaces this list with the panel's own, so entries from different pages stand in one
    /// list in the order they happened.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    public AnimationTransition Kind { get; set; }

    public Component? Container { get; set; }

    public override AnimationTransition GetAnimationTransition() => Kind;

    public override Component? GetAnimationContainer() => Container;

    /// <summary>
    /// Going from page A to page B writes "B in from A" here and "A out to B" on the other side; a
    /// missing page is written as "none".
    /// </summary>
    protected override void OnTransition(PanelState? previousState, bool animate) => Journal.Add($"{Name} in from {NameOf(previousState)}");

    protected override void OnTransitionOut(PanelState? nextState, bool animate) => Journal.Add($"{Name} out to {NameOf(nextState)}");

    protected override void SetHeader(bool animate)
    {
    }

    private static string NameOf(PanelState? state) => state?.SceneObject.Name ?? "none";
}

/// <summary>A 1080 × 1920 multi-page panel whose pages are made by the test.</summary>
internal sealed class PagedPanel : ZorvikMultiStateContentPanel
{
    public List<string> Journal { get; } = [];

    public List<JournalPage> Pages { get; } = [];

    /// <summary>
    /// Pages become children of the panel and are listed before the window is set. The width of
    /// 1080 is also the distance that the swipe tests expect.
    /// </summary>
    public static PagedPanel Create(params string[] pages)
    {
        var rect = UiObjects.Create("paged", configure: r => r.SizeDelta = new Vector2(1080, 1920));
        var panel = rect.SceneObject.AddComponent<PagedPanel>();
        foreach (var name in pages)
        {
            var page = new SceneObject(name, panel.SceneObject).AddComponent<JournalPage>();
            page.Journal = panel.Journal;
            panel.Pages.Add(page);
        }

        panel.SetWindow(TestWindows.New());
        return panel;
    }

    /// <summary>
    /// Throws when no page or more than one has the name, so page names must be unique within a
    /// panel.
    /// </summary>
    public JournalPage Page(string name) => Pages.Single(p => p.SceneObject.Name == name);

    protected override void PopulateStates(List<PanelState> pageList) => pageList.AddRange(Pages);

    /// <summary>
    /// The first page created, or null for a panel made without page names.
    /// </summary>
    protected override PanelState? GetInitialState() => Pages.FirstOrDefault();
}

/// <summary>The one place the panel tests make a window to host a panel.</summary>
internal static class TestWindows
{
    public static ZorvikWindow New() => new SceneObject("Window").AddComponent<ZorvikWindow>();
}

/// <summary>A plain game panel.</summary>
internal sealed class PlainPanel : ZorvikContentPanel
{
    public override void SetHeader()
    {
    }
}

/// <summary>A tracker whose loading the test switches and whose releases it counts.</summary>
internal sealed class SwitchTracker : IAssetTracker
{
    private bool loading;

    public event Action? AssetLoadComplete;

    public int Id => 1;

    public object? Owner => null;

    public int LoadingCount => loading ? 1 : 0;

    public int Count => 0;

    public bool IsLoading => loading;

    public int Releases { get; private set; }

    /// <summary>
    /// The flag changes before the event, so a handler already sees IsLoading as false. Passing
    /// false raises the event even if nothing was loading; passing true raises nothing.
    /// </summary>
    public void SetLoading(bool value)
    {
        loading = value;
        if (!value)
        {
            AssetLoadComplete?.Invoke();
        }
    }

    /// <summary>
    /// Only counts; a release does not change the loading flag.
    /// </summary>
    public void ReleaseAll() => Releases++;

    public void CacheAsset(AssetReference reference, object? asset)
    {
    }
}
