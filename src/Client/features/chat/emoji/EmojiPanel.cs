/*
 * Runs the picker while it is on screen. Init stores the two pick callbacks, makes the tabs once
 * and selects the default one; a tab click then leads through SetTab to the grid. The callbacks
 * are attached to the chat's EmojiManager on enable and detached on disable, so a hidden picker
 * passes nothing on. Update hides the picker on a press elsewhere, which in turn detaches them.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Runtime;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Chat.Emoji;

/// <summary>
/// The emoji picker: a tab per category over the grid of the selected one. While shown it hands picks to the input
/// that made it; a press outside it, the button that toggles it aside, puts it away.
/// </summary>
public partial class EmojiPanel : Component
{
    /// <summary>
    /// The tabs in the order they are made. None has no tab, and EmojiSheets also reads this list
    /// to paint the icons the tabs need.
    /// </summary>
    public static readonly EmojiListingCategory[] TabCategories =
    [
        EmojiListingCategory.MostRecentlyUsed, EmojiListingCategory.SmileyFaceAndAnimals, EmojiListingCategory.People,
        EmojiListingCategory.CelebrationsAndObjects, EmojiListingCategory.FoodAndPlants, EmojiListingCategory.TransportationAndPlaces,
        EmojiListingCategory.Symbols, EmojiListingCategory.CustomEmotes,
    ];

    public RectTransform? tabTransform;
    public Blueprint<EmojiTab>? tabBlueprint;
    public EmojiTabPanel? tabPanel;

    /// <summary>The button that shows and hides the picker; a press on it is no press outside.</summary>
    public RectTransform? toggleTransform;

    private List<EmojiTab>? tabButtons;
    private Action<EmojiSpriteInfo>? emojiClickCallback;
    private Action<EmojiSpriteInfo>? emoteClickCallback;
    /// <summary>
    /// The manager the callbacks are attached to, kept so that they are removed from that same one;
    /// null while detached.
    /// </summary>
    private EmojiManager? subscribed;

    public IReadOnlyList<EmojiTab> Tabs => tabButtons ?? [];

    public void Init(Action<EmojiSpriteInfo> emojiClicked, Action<EmojiSpriteInfo> emoteClicked)
    {
        // Must come before the callbacks are replaced: Unsubscribe removes whatever the fields
        // hold, so the old handlers would otherwise stay attached.
        Unsubscribe();
        emojiClickCallback = emojiClicked;
        emoteClickCallback = emoteClicked;
        CreateTabs();
        SetDefaultTab();
        // An inactive picker is left for OnEnable to attach.
        if (SceneObject.ActiveInHierarchy)
        {
            Subscribe();
        }
    }

    public void SetDefaultTab() => SetTab(EmojiListingCategory.MostRecentlyUsed);

    public void SetTab(EmojiListingCategory category)
    {
        // None has no tab to highlight, so it falls back to the default one.
        if (category == EmojiListingCategory.None)
        {
            category = EmojiListingCategory.MostRecentlyUsed;
        }

        foreach (EmojiTab tab in Tabs)
        {
            tab.SetTabState(tab.Category == category ? TabState.EnabledSelected : TabState.EnabledUnselected);
        }

        UpdateTabDisplay(category);
    }

    public void UpdateTabDisplay(EmojiListingCategory category) => tabPanel?.Init(category);

    public void OnTabButtonClicked(EmojiTab clickedTab)
    {
        ArgumentNullException.ThrowIfNull(clickedTab);
        SetTab(clickedTab.Category);
    }

    protected override void OnEnable() => Subscribe();

    protected override void OnDisable() => Unsubscribe();

    protected override void Update()
    {
        // Tests the button's state, so this holds on each frame it is down, wherever the press
        // began.
        if (!Input.GetMouseButton(0) || SceneObject.GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }

        // The mouse counts from the window's top edge, screen points from its bottom edge.
        Vector2 mouse = new(Input.MousePosition.X, Screen.Height - Input.MousePosition.Y);
        // A press on the toggle has to be spared: hiding the picker here would let the button's
        // click, which flips the active state, show it again. For the flip above, a mouse Y of 100
        // on a 1080 high screen becomes 980.
        if (!Contains(rect, mouse) && !(toggleTransform != null && Contains(toggleTransform, mouse)))
        {
            SceneObject.SetActive(false);
        }
    }

    private static bool Contains(RectTransform rect, Vector2 screenPoint) =>
        RectTransformUtility.RectangleContainsScreenPoint(rect, screenPoint, CameraManager.Instance?.UICamera);

    private void CreateTabs()
    {
        // Later Init calls keep the existing tabs. When the blueprint or row is missing the list
        // stays null, so a later Init can still make them.
        if (tabButtons != null || tabBlueprint == null || tabTransform == null)
        {
            return;
        }

        tabButtons = new List<EmojiTab>(TabCategories.Length);
        foreach (EmojiListingCategory category in TabCategories)
        {
            EmojiTab tab = tabBlueprint.Instantiate(tabTransform.SceneObject);
            tab.Init(category, OnTabButtonClicked);
            tab.SceneObject.SetActive(true);
            tabButtons.Add(tab);
        }
    }

    // Removed before added, so that showing the picker again never hands one pick over twice.
    private void Subscribe()
    {
        Unsubscribe();
        // Without a chat nothing is attached, and the next enable or Init tries again.
        if (ChatManager.Get() is not { } chat)
        {
            return;
        }

        subscribed = chat.EmojiManager;
        if (emojiClickCallback != null)
        {
            subscribed.EmojiSelected += emojiClickCallback;
        }

        if (emoteClickCallback != null)
        {
            subscribed.EmoteSelected += emoteClickCallback;
        }
    }

    private void Unsubscribe()
    {
        if (subscribed == null)
        {
            return;
        }

        // Removal works by delegate equality, so the field must still hold the callback that was
        // added.
        if (emojiClickCallback != null)
        {
            subscribed.EmojiSelected -= emojiClickCallback;
        }

        if (emoteClickCallback != null)
        {
            subscribed.EmoteSelected -= emoteClickCallback;
        }

        subscribed = null;
    }
}
