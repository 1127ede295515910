/*
 * Connects a real client to the local server and starts a small session on it, so that tests can
 * run commands without loading the whole game. The property initialisers run before the
 * constructor's body: they begin the log capture and create the client and the chat manager. The
 * body then connects, makes the client's manager the global one, routes its log to the capture and
 * starts the session with a fixed player. That player's answers are constants, so tests change the
 * server's side to create a difference.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Contracts.Chat;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Buffs;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Stats;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Presentation.Services;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.Client.Tests.Core.Fixtures;

namespace Zorvikar.Integration.Tests.Presentation;

/// <summary>
/// The real client logged in to the local server, with a session whose player is in an alliance and reads German,
/// and the session's chat manager; what the screens' helpers need to send their commands.
/// </summary>
public sealed class SessionRig : IDisposable
{
    public SessionRig()
    {
        Client.Connect();
        // Code that reaches the manager through the static GameClient gets this rig's manager from
        // here on.
        GameClient.SetManager(Client.Manager);
        Client.Manager.SetLogger(LogCapture.Router);
        // Comes last, since the session is started on a manager that is already connected and
        // logging.
        SessionStart.Start(Client.Manager, new Session(new AlliancePlayer(), Chat));
    }

    /// <summary>
    /// Stands before Client so that the capture is already running while the client is created;
    /// initialisers run in the order they are written.
    /// </summary>
    public LogCapture Log { get; } = LogCapture.Start();

    public ClientRig Client { get; } = new();

    public ChatManager Chat { get; } = new();

    public void Dispose()
    {
        // The client goes first, so that what it logs while closing is still captured.
        Client.Dispose();
        Log.Dispose();
    }

    /// <summary>
    /// Hands out the same player, chat manager and services for its whole life and never reports
    /// itself disposed.
    /// </summary>
    private sealed class Session(IPlayer player, IChatManager chat) : IPlayerSession
    {
        private readonly ServicesContainer services = LanguageServices();

        public bool IsDisposed => false;

        public ServicesContainer? GetServices() => services;

        public IPlayer? GetPlayer() => player;

        public IChatManager? GetChatManager() => chat;

        // The translation request asks the game's language service whether the language is one it serves.
        private static ServicesContainer LanguageServices()
        {
            var container = new ServicesContainer();
            container.AddService<ILanguageService>(new LanguageService());
            return container;
        }
    }

    /// <summary>
    /// A player with empty holdings and no stats, whose methods for points and counters do nothing.
    /// Only the identity, alliance and language carry values of their own.
    /// </summary>
    private sealed class AlliancePlayer : IPlayer
    {
        public BuffManager BuffManager { get; } = new();

        public CurrencySet CurrencySet { get; } = new();

        public Inventory Inventory { get; } = new();

        public void AddChallengePoints(ChallengePoint source, long points, JsonGameMold? targetRace, string? activeTargetSubtype, string? realmWarMultiplierConfig, object? transaction)
        {
        }

        public void AdjustCounter(string subtype, long amount)
        {
        }

        public Stat? CalculateStat(string subtype, long offset) => null;

        public double GetStatValue(string subtype, long offset) => 0;

        public long GetUniqueId() => 5001;

        /// <summary>
        /// Tests that need the server to agree must add an alliance with this uid and put the
        /// server's player into it.
        /// </summary>
        public long GetAllianceUid() => 77;

        public string? GetUserLanguage() => "de-DE";

        /// <summary>
        /// No timer counts as short enough to finish at once, whatever time remains.
        /// </summary>
        public bool CheckInstantFinish(long secondsRemaining) => false;

        public IReadOnlyList<ItemCostsOverride> GetCostOverrides() => [];

        public IEnumerable<Item> GetCityEquippedItems() => [];

        public IEnumerable<Hero> GetHeroesHoldingEquipment() => [];
    }
}
