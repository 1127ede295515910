/*
 * Builds, fills and tears down the dropdown's open list. Show creates the list frame, adds one row
 * per option from ItemTemplate, sizes the list and only then stores it in List, which is what
 * makes IsExpanded true. A row's toggle leads to OnSelectItem, which sets Value and calls Hide.
 * Hide clears List and the row items before destroying the objects, so the next Show starts from
 * nothing.
 */
using System.Numerics;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Engine.Ui.Widgets;

public partial class Dropdown
{
    /// <summary>Opens the list with a row per option, the chosen one on and selected.</summary>
    public void Show()
    {
        if (!IsActive() || !IsInteractable() || IsExpanded)
        {
            return;
        }

        if (ItemTemplate is null)
        {
            EngineConsole.LogError($"Dropdown \"{Name}\" has no item template; its list cannot open.");
            return;
        }

        var list = BuildList(out var content);
        // A template without a positive height gets rows of 36.
        float rowHeight = ItemTemplate.Size.Y > 0f ? ItemTemplate.Size.Y : 36f;
        for (int i = 0; i < options.Count; i++)
        {
            var item = AddItem(content, i, rowHeight);
            if (item is null)
            {
                // List is not set yet, so Hide would return early; the half-built list is removed
                // here instead.
                Destroy(list.SceneObject);
                items.Clear();
                return;
            }
        }

        content.SizeDelta = new Vector2(0f, rowHeight * options.Count);
        // The extra 4 covers the viewport's inset of 2 at top and bottom. With rows of 36 and the
        // default maximum of 300, 3 options give 112, while 10 give 300 and scroll over 360 of
        // content.
        list.SizeDelta = new Vector2(0f, MathF.Min(MaxListHeight, rowHeight * options.Count + 4f));
        List = list;
        // Needs the final size, since the test reads the list's corners.
        FlipIfBelowScreen(list);
        // With no options value is 0 and items is empty, so nothing is selected.
        if (value < items.Count && EventSystem.Current is { AlreadySelecting: false } events)
        {
            events.SetSelectedObject(items[value].SceneObject);
        }
    }

    /// <summary>Closes the list and selects the dropdown again.</summary>
    public void Hide()
    {
        if (List is null)
        {
            return;
        }

        var list = List;
        // Cleared before the rows are deactivated, so a toggle change or a nested Hide during
        // teardown returns at once.
        List = null;
        items.Clear();
        list.SceneObject.SetActive(false);
        Destroy(list.SceneObject);
        if (IsActive())
        {
            Select();
        }
    }

    /// <summary>
    /// Hangs the list 2 units under the dropdown at the same width: anchored to the bottom edge,
    /// with the pivot at its own top. Height is left to Show.
    /// </summary>
    private RectTransform BuildList(out RectTransform content)
    {
        var list = UiObjects.Create("Dropdown List", Transform);
        list.AnchorMin = Vector2.Zero;
        list.AnchorMax = new Vector2(1f, 0f);
        list.Pivot = new Vector2(0.5f, 1f);
        list.AnchoredPosition = new Vector2(0f, -2f);
        var canvas = list.SceneObject.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = ListSortingOrder;
        list.SceneObject.AddComponent<GraphicRaycaster>();
        list.SceneObject.AddComponent<Image>().Color = StockWidgets.Panel;

        var viewport = UiObjects.Create("Viewport", list).Stretch(2f, 2f, 2f, 2f);
        viewport.SceneObject.AddComponent<RectMask2D>();
        viewport.SceneObject.AddComponent<Image>().Color = StockWidgets.Panel;
        content = UiObjects.Create("Content", viewport);
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        var scroll = list.SceneObject.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        scroll.ScrollSensitivity = 30f;
        return list;
    }

    private DropdownItem? AddItem(RectTransform content, int index, float rowHeight)
    {
        var item = ItemTemplate!.Instantiate(content.SceneObject).GetComponent<DropdownItem>();
        if (item is null)
        {
            EngineConsole.LogError($"Dropdown \"{Name}\": the item template builds no DropdownItem on its root.");
            return null;
        }

        var option = options[index];
        item.Index = index;
        item.Name = $"Item {index}: {option.Text}";
        var rect = item.RectTransform;
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(0f, rowHeight);
        // Rows stack downwards from the content's top: at height 36, row 2 sits at -72.
        rect.AnchoredPosition = new Vector2(0f, -rowHeight * index);
        if (item.Text is not null)
        {
            item.Text.Text = option.Text;
        }

        if (item.Image is not null)
        {
            item.Image.Sprite = option.Image;
            item.Image.Enabled = option.Image is not null;
        }

        if (item.Toggle is { } toggle)
        {
            // Set before the listener is added and without notifying, so marking the chosen row
            // does not pick it.
            toggle.SetIsOnWithoutNotify(index == value);
            toggle.OnValueChanged.AddListener(_ => OnSelectItem(index));
        }

        items.Add(item);
        return item;
    }

    /// <summary>A row was clicked (turned on or off): its option is chosen and the list closes.</summary>
    private void OnSelectItem(int index)
    {
        if (!IsExpanded)
        {
            return;
        }

        // Listeners of OnValueChanged run while the list is still open. Clicking the row already
        // chosen leaves the value unchanged, so it only closes the list.
        Value = index;
        Hide();
    }

    private void FlipIfBelowScreen(RectTransform list)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        list.GetWorldCorners(corners);
        var camera = SceneObject.GetComponentInParent<Canvas>()?.RootCanvas.EventCamera;
        // Corner 0 is the bottom left, and screen y is 0 at the window's bottom edge.
        var bottom = RectTransformUtility.WorldToScreenPoint(camera, corners[0]);
        if (bottom.Y >= 0f)
        {
            return;
        }

        // Mirrors the placement from BuildList: anchored to the dropdown's top edge, pivot at the
        // list's bottom, 2 units above.
        list.AnchorMin = new Vector2(0f, 1f);
        list.AnchorMax = Vector2.One;
        list.Pivot = new Vector2(0.5f, 0f);
        list.AnchoredPosition = new Vector2(0f, 2f);
    }
}
