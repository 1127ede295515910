using Zorvikar.Client.Assets.Files;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.WorldMap;

/// <summary>
/// The bookmark button of the world map's information panel: on for a cell of a realm that the player has not
/// bookmarked yet, off while the bookmark file loads; a press bookmarks the cell.
/// </summary>
public sealed class WorldMapBookmark : Component
{
    public const float Size = 56f;

    /// <summary>A small square button with the bookmark icon.</summary>
    public static readonly Blueprint<WorldMapBookmark> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("World Map Bookmark", Build);

    public FlexibleUIButton? bookmarkButton;

    private long realmUid = -1;
    private int x = -1;
    private int y = -1;
    private bool loadingBookmarks;
    private BookmarkManager? listenedManager;

    public bool IsUsable => bookmarkButton?.Button?.Interactable == true;

    /// <summary>Shows the button for the selected cell; it refreshes again once the bookmark file has loaded.</summary>
    public void SetSelection(IPanelContext? context, long realmUid, int x, int y)
    {
        if (bookmarkButton != null)
        {
            SpriteResourceUtils.LoadCommonIconSprite(this, CommonIconType.IconBookmark, bookmarkButton, context?.AssetTrackers);
        }

        this.realmUid = realmUid;
        this.x = x;
        this.y = y;
        IPlayer? player = ModelSession.GetCurrentPlayer();
        BookmarkManager? manager = GameClient.GetManager()?.GetBookmarkManager();
        if (manager == null || manager.IsLoaded(player, false))
        {
            Refresh();
            return;
        }

        if (loadingBookmarks)
        {
            return;
        }

        loadingBookmarks = true;
        SetUsable(false);
        listenedManager = manager;
        manager.OnBookmarkFileLoadedEvent += OnBookmarksLoaded;
        manager.LoadBookmarksAsync(player);
    }

    protected override void OnDestroy()
    {
        StopListening();
        base.OnDestroy();
    }

    private void OnBookmarksLoaded(object? sender, EventArgs e)
    {
        loadingBookmarks = false;
        StopListening();
        if (!IsDestroyed)
        {
            Refresh();
        }
    }

    private void StopListening()
    {
        if (listenedManager != null)
        {
            listenedManager.OnBookmarkFileLoadedEvent -= OnBookmarksLoaded;
            listenedManager = null;
        }
    }

    private void Refresh()
    {
        IPlayer? player = ModelSession.GetCurrentPlayer();
        BookmarkManager? manager = GameClient.GetManager()?.GetBookmarkManager();
        SetUsable(player != null && manager != null && BookmarkUtils.IsValidBookmark(realmUid, x, y) && manager.IsLoaded(player, false) && !manager.ContainsBookmark(player, x, y));
    }

    private void SetUsable(bool usable)
    {
        if (bookmarkButton?.Button is { } button)
        {
            ButtonUtils.ChangeButtonType(usable ? ButtonType.Default : ButtonType.Disabled, button);
        }
    }

    private void OnAddClick()
    {
        BookmarkUtils.AddBookmark(realmUid, x, y, null);
        Refresh();
    }

    private static WorldMapBookmark Build(SceneObject root)
    {
        WorldMapBookmark bookmark = root.AddComponent<WorldMapBookmark>();
        RectTransform rect = root.EnsureRectTransform().WithSize(Size, Size);
        // The header's row lays its children out by their layout sizes: without its own, the button took no room and
        // stood over the coordinates beside it.
        LayoutElement size = root.AddComponent<LayoutElement>();
        size.MinWidth = size.PreferredWidth = Size;
        size.MinHeight = size.PreferredHeight = Size;
        // A skinned button, so that it shows its disabled look while the cell cannot be bookmarked.
        FlexibleUIButton button = FlexibleUIButton.Build(new SceneObject("Bookmark Button", root), ButtonSkinType.SecondarySquare, ButtonScaleType.Small, UiTheme.Default);
        button.SetText(null);
        bookmark.bookmarkButton = button;
        button.Button!.OnClick.AddListener(bookmark.OnAddClick);
        bookmark.SetUsable(false);
        return bookmark;
    }
}
