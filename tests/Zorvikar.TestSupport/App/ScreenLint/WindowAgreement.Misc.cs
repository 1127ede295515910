using Zorvikar.Client.Features.Inbox;

namespace Zorvikar.App.Tests.ScreenLint;

// The leftovers' helpers: the inbox's fights badge as the tab shown counts it.
public static partial class WindowAgreement
{
    // A load counts the tab's messages the server holds unread; choosing a row counts the tab shown again from its rows,
    // where one the window has shown read (the first, chosen as the tab fills, or one picked) no longer counts, though
    // the server holds it unread until the tab is marked read. A tab opened before its messages were loaded (from the
    // recent fights) is marked read only once it is chosen again, so until then its badge reads as the last of the two
    // counts left it; each is read from the server's messages.
    private static ExpectedFigure? UnreadShown(WindowFigure figure, ServerCopy server, NotificationsPanelTab tab)
    {
        if (figure.Row<NotificationsPanelController>() is not { } inbox)
        {
            return null;
        }

        if (inbox.GetCurrentTabContent() is not { } shown || shown.notificationTabType != tab || !shown.HasUnread())
        {
            return Unread(server, tab);
        }

        long fromRows = Messages(server).Count(message => TabOf(message) == tab && !Read(message) && !shown.WasSeenRead(ServerCopy.Number(message["id"])));
        decimal read = NumberPart().Match(figure.Text) is { Success: true } match ? Read(match).Value : -1;
        return read == fromRows && fromRows > 0 ? ExpectedFigure.Of(fromRows) : Unread(server, tab);
    }
}
