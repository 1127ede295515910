using Zorvikar.Client.Assets.Files;
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Ui.Framework;

/// <summary>
/// The bookmark popup of the world map: it shows a tile's coordinates and offers to bookmark the tile. The button
/// is on only when the tile can be bookmarked and is not yet; it waits, off, for the bookmarks file to load.
/// </summary>
public class ZorvikBookmarkWindow : ZorvikWindow
{
    public Button? bookmarkButton { get; set; }

    public Image? bookmarkIcon { get; set; }

    public Label? coordinatesText { get; set; }

    private long realmUid;
    private int x = -1;
    private int y = -1;
    private bool loadingBookmarks;

    public long RealmUid => realmUid;

    public int X => x;

    public int Y => y;

    public override bool BlockInput() => false;

    public override bool PreventBackAnimation() => false;

    public override bool DisableBlur() => true;

    public void SetBookmarkSelection(long realmUid, int x, int y)
    {
        this.realmUid = realmUid;
        this.x = x;
        this.y = y;
    }

    public void SetCoordinatesText(int x, int y)
    {
        if (coordinatesText != null)
        {
            coordinatesText.Text = x + "," + y;
        }
    }

    public override void RefreshHeaderButton(bool animate)
    {
        base.RefreshHeaderButton(animate);
        BookmarkManager? manager = GameClient.GetManager()?.GetBookmarkManager();
        IPlayer? player = ModelSession.GetCurrentPlayer();
        if (manager == null)
        {
            return;
        }

        if (manager.IsLoaded(player, false))
        {
            RefreshBookmarkButton();
            return;
        }

        if (loadingBookmarks)
        {
            return;
        }

        // Set once: the file loads once per process, and its event refreshes the button when it has.
        loadingBookmarks = true;
        if (bookmarkButton != null)
        {
            ButtonUtils.ChangeButtonType(ButtonType.Disabled, bookmarkButton);
        }

        SetIconColour(ColorDefines.MinorOrDisabledColor);
        // Listening first: a small file loads on the pool before the next line runs, and a load that finds no
        // listener is not heard again.
        manager.OnBookmarkFileLoadedEvent += OnBookmarkFileLoaded;
        manager.LoadBookmarksAsync(player);
    }

    public void RefreshBookmarkButton()
    {
        if (bookmarkButton == null)
        {
            return;
        }

        bookmarkButton.OnClick.RemoveAllListeners();
        IPlayer? player = ModelSession.GetCurrentPlayer();
        BookmarkManager? manager = GameClient.GetManager()?.GetBookmarkManager();
        if (player != null && manager != null && realmUid > 0 && x != -1 && y != -1 && !manager.ContainsBookmark(player, x, y))
        {
            ButtonUtils.ChangeButtonType(ButtonType.Default, bookmarkButton);
            long realm = realmUid;
            int tileX = x;
            int tileY = y;
            bookmarkButton.OnClick.AddListener(() => BookmarkUtils.AddBookmark(realm, tileX, tileY, null));
            SetIconColour(ColorDefines.Header2Color);
            return;
        }

        ButtonUtils.ChangeButtonType(ButtonType.Disabled, bookmarkButton);
        SetIconColour(ColorDefines.MinorOrDisabledColor);
    }

    protected override void OnDestroy()
    {
        if (loadingBookmarks)
        {
            GameClient.GetManager()?.GetBookmarkManager().OnBookmarkFileLoadedEvent -= OnBookmarkFileLoaded;
        }

        base.OnDestroy();
    }

    private void OnBookmarkFileLoaded(object? sender, EventArgs args)
    {
        if (!IsDestroyed)
        {
            RefreshBookmarkButton();
        }
    }

    private void SetIconColour(Zorvikar.Engine.Color colour)
    {
        if (bookmarkIcon != null)
        {
            bookmarkIcon.Color = colour;
        }
    }
}
