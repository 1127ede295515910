/*
 * Lists the bookmarks that fit the viewed realm and lets the player delete them. Init lists the
 * rows at once when the bookmark manager has the file loaded; otherwise it starts a load, and
 * OnBookmarksLoaded lists them when it ends. The flag loadingBookmarks holds back a second load,
 * and listenedManager remembers whose event is subscribed. Rows last until the next listing, the
 * window's deactivation or a confirmed delete.
 */
using Zorvikar.Client.Assets.Files;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Ui.Contracts.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.WorldMap;

/// <summary>
/// The bookmarks of the player, in the popup the HUD's bookmark button opens for the realm viewed: a row each, in
/// the order they were added, and the coordinate entry above them. The bookmark file is loaded on first need.
/// </summary>
public partial class BookmarkPanel : ZorvikContentPanel, IRealmContent
{
    public const string bookmarkWindowHeader = "bookmark_window_header";
    public const string messageDeleteBookmarkHeader = "message_delete_bookmark_header";
    public const string messageDeleteBookmarkMessage = "message_delete_bookmark_message";

    private static readonly NotificationBoxResult[] CancelAndOk = [NotificationBoxResult.Cancel, NotificationBoxResult.Ok];

    public BookmarkHeader? bookmarkHeader;
    public RectTransform? containerTransform;
    public SceneObject? spinnerComponent;

    private readonly List<BookmarkComponent> bookmarkComponents = [];
    private bool loadingBookmarks;
    /// <summary>
    /// The manager whose loaded event this panel is subscribed to; null while it is not listening.
    /// </summary>
    private BookmarkManager? listenedManager;

    /// <summary>The realm the bookmarks were last shown for; null before they were.</summary>
    public long? shownRealm { get; private set; }

    public string? shownRealmSubtype { get; private set; }

    public IReadOnlyList<BookmarkComponent> BookmarkComponents => bookmarkComponents;

    /// <summary>Lists the bookmarks for the realm, once the bookmark file is loaded.</summary>
    public virtual void Init(long realm, string? realmSubtype)
    {
        shownRealm = realm;
        shownRealmSubtype = realmSubtype;
        bookmarkHeader?.Init(realmSubtype);
        SetHeader();
        IPlayer? player = ModelSession.GetCurrentPlayer();
        BookmarkManager? manager = GameClient.GetManager()?.GetBookmarkManager();
        if (manager == null)
        {
            return;
        }

        if (manager.IsLoaded(player, false))
        {
            ListRows(manager, player);
            return;
        }

        // The realm stored above is read again when the load ends, so a second Init during a load
        // needs no load of its own and still lists for the newer realm.
        if (loadingBookmarks)
        {
            return;
        }

        // Flag, spinner and listener are set before the load starts, so a load that finished
        // within the call would still be heard and the handler's resets would stand.
        loadingBookmarks = true;
        spinnerComponent?.SetActive(true);
        listenedManager = manager;
        manager.OnBookmarkFileLoadedEvent += OnBookmarksLoaded;
        manager.LoadBookmarksAsync(player);
    }

    public override void SetHeader()
    {
        // A missing or empty entry leaves the window's header text as it is, rather than showing
        // the key.
        if (LanguageContext.GetScriptLanguageEntry(bookmarkWindowHeader, null) is { Length: > 0 } header)
        {
            GetWindow()?.SetHeaderText(header, false);
        }
    }

    public override void OnPanelWindowDeactivate()
    {
        ClearRows();
        spinnerComponent?.SetActive(false);
        base.OnPanelWindowDeactivate();
    }

    protected override void OnDestroy()
    {
        // Otherwise the manager's event would keep hold of the destroyed panel and call it when
        // the load ends.
        StopListening();
        base.OnDestroy();
    }

    private void OnBookmarksLoaded(object? sender, EventArgs e)
    {
        loadingBookmarks = false;
        spinnerComponent?.SetActive(false);
        // Taken before StopListening, which sets the field to null.
        BookmarkManager? manager = listenedManager;
        StopListening();
        if (manager != null && !IsDestroyed)
        {
            ListRows(manager, ModelSession.GetCurrentPlayer());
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

    private void ListRows(BookmarkManager manager, IPlayer? player)
    {
        ClearRows();
        if (player == null || containerTransform == null || manager.GetBookmarks(player) is not { } bookmarks)
        {
            return;
        }

        // A bookmark with no subtype is listed for any realm, another only where its subtype
        // equals the one shown: with "a" shown, bookmarks with "" or "a" get a row and one with
        // "b" does not.
        foreach (Bookmark bookmark in bookmarks.Where(b => string.IsNullOrEmpty(b.realmSubtype) || b.realmSubtype == shownRealmSubtype))
        {
            BookmarkComponent row = BookmarkComponent.Blueprint.Instantiate(containerTransform.SceneObject);
            row.SceneObject.SetActive(true);
            row.Init(bookmark);
            // The loop makes a new row variable in each pass, so each listener deletes its own
            // row.
            row.deleteButton?.OnClick.AddListener(() => OnDeleteClick(row));
            bookmarkComponents.Add(row);
        }
    }

    private void ClearRows()
    {
        foreach (BookmarkComponent row in bookmarkComponents)
        {
            Destroy(row.SceneObject);
        }

        bookmarkComponents.Clear();
    }

    private void OnDeleteClick(BookmarkComponent row)
    {
        AbstractNotificationBox? box = NotificationWindow.Show(Text(messageDeleteBookmarkHeader), Text(messageDeleteBookmarkMessage), NotificationBoxStyle.Error, CancelAndOk);
        if (box == null)
        {
            return;
        }

        box.ResultEvent += (_, result) =>
        {
            // The answer comes later, when a new listing may have destroyed the row or the player
            // may be gone, so both are checked now and not when the box opens.
            if (result != NotificationBoxResult.Ok || ModelSession.GetCurrentPlayer() is not { } player || row.IsDestroyed || row.GetBookmark() is not { } bookmark)
            {
                return;
            }

            // The bookmark is removed by its cell, not by its name.
            GameClient.GetManager()?.GetBookmarkManager()?.RemoveBookmark(player, bookmark.x, bookmark.y);
            // Only this row goes, without listing again; out of the list, it is not destroyed a
            // second time by ClearRows.
            bookmarkComponents.Remove(row);
            Destroy(row.SceneObject);
        };
    }

    private static string Text(string key) => LanguageContext.GetScriptLanguageEntry(key, key) ?? key;
}
