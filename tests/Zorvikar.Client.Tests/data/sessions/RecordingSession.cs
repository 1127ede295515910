/*
 * Provides a test session that logs the order in which a CoreGameSession builds and tears down its
 * parts. Create parks the caller's list in a per-thread slot, creation hooks write to it while the
 * base constructor runs, and the constructor then keeps the list in a field for later events such
 * as disposal. The chat manager and player controller made here write to the same list, so their
 * entries interleave with the session's own.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Contracts.Chat;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Events.Notifications;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Tests.Data.Sessions;

/// <summary>A session whose creation hooks and owned objects write what happens to them into one journal.</summary>
public sealed class RecordingSession : CoreGameSession
{
    // The hooks run inside the base constructor, before this constructor's body: the journal comes in
    // through a static slot set just before construction.
    [ThreadStatic]
    private static List<string>? pending;

    /// <summary>
    /// Still null while the base constructor runs, so a hook that writes through this field must
    /// not be reached during construction.
    /// </summary>
    private readonly List<string> journal;

    private RecordingSession(IGameManager manager)
        : base(manager)
    {
        journal = pending!;
    }

    public List<string> Journal => journal;

    public static RecordingSession Create(IGameManager manager, List<string> journal)
    {
        pending = journal;
        try
        {
            return new RecordingSession(manager);
        }
        finally
        {
            // Cleared even when construction throws, so one session's list cannot reach the next
            // session built on this thread.
            pending = null;
        }
    }

    public bool DisposedFlagSeenInOnDispose { get; private set; }

    protected override IPlayerEvents CreatePlayerEvents()
    {
        pending!.Add("player events");
        return new PlayerEvents();
    }

    protected override IChatManager CreateChatManager()
    {
        pending!.Add("chat manager");
        // The list itself is handed over, so the chat manager can go on writing after the slot is
        // cleared.
        return new RecordingChat(pending);
    }

    /// <summary>
    /// Writes through the field, unlike the other creation hooks, so it works only once the
    /// constructor body has run.
    /// </summary>
    protected override CorePlayerController CreatePlayerController()
    {
        journal.Add("player controller");
        return new RecordingController(journal);
    }

    protected override int GetMaxCachedGridNodes()
    {
        pending!.Add("max grid nodes");
        return 9;
    }

    protected override string GetPlatformIdentifier() => "android";

    protected override INotificationParser CreateNotificationParser()
    {
        pending!.Add("notification parser");
        return new ZorvikNotificationParser();
    }

    protected override void RegisterServices() => pending!.Add("services");

    protected override void OnDispose()
    {
        // Copied at the moment of the hook, so a test can tell whether the flag was already set
        // when OnDispose ran.
        DisposedFlagSeenInOnDispose = IsDisposed;
        journal.Add("on dispose");
    }

    private sealed class RecordingChat(List<string> journal) : IChatManager
    {
        public bool IsInitialised { get; private set; }

        public void Init()
        {
            IsInitialised = true;
            journal.Add("chat init");
        }

        public void Dispose() => journal.Add("chat disposed");

        public string? GetContentForLanguage(IMessage message, string? language) => message.Content;

        public ParseTagResult ParseTags(IMessage message, EmoteParser? parser) => ParseTagResult.None;

        public int GetRealmChatHistoryPollLimit() => 25;

        public bool IsLoggingVerbose() => false;
    }

    private sealed class RecordingController(List<string> journal) : CorePlayerController(new ActivityQueue())
    {
        public override void Dispose()
        {
            journal.Add("controller disposed");
            base.Dispose();
        }
    }
}
