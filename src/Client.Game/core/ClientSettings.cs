using Zorvikar.Client.Framework.Compression;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Client.Core;

/// <summary>
/// Deployment settings of the client in one place: limits, the servers' addresses and every key the
/// build carries. Read them when they are needed, never copy them into other constants, so a
/// deployment (or a test) changes them here alone. The framework's limits live in its own settings
/// objects, which the framework classes are given; the properties here write through to them.
/// </summary>
public static class ClientSettings
{
    // Each client keeps its own copy of every setting, starting from the values written here; a reload keeps them.
    private static readonly ContextLocal<string> devServerAddress = new(static () => "https://dev-api.zorvikar.example/", survivesReload: true);
    private static readonly ContextLocal<string> stagingServerAddress = new(static () => "https://staging-api.zorvikar.example/", survivesReload: true);
    private static readonly ContextLocal<string> liveServerAddress = new(static () => "https://api.zorvikar.example/", survivesReload: true);
    private static readonly ContextLocal<string> testServerAddress = new(static () => "https://test-api.zorvikar.example/", survivesReload: true);
    private static readonly ContextLocal<string?> serverAddress = new(survivesReload: true);
    private static readonly ContextLocal<bool> preAcceptLegalConsent = new(survivesReload: true);
    private static readonly ContextLocal<TimeProvider> gameClock = new(static () => TimeProvider.System, survivesReload: true);
    private static readonly ContextLocal<bool> dumpCityGrid = new(survivesReload: true);
    private static readonly ContextLocal<IReadOnlyList<string>> defaultFactions =
        new(static () => ["faction_unaligned", "faction_ember", "faction_tide", "faction_grove", "faction_gale"], survivesReload: true);
    private static readonly ContextLocal<bool> localBuild = new(static () => true, survivesReload: true);
    private static readonly ContextLocal<int> localServerPort = new(static () => 7780, survivesReload: true);
    private static readonly ContextLocal<int> dataFileTimeoutMs = new(static () => 30000, survivesReload: true);
    private static readonly ContextLocal<int> preAcceptedConsentAge = new(static () => 18, survivesReload: true);
    private static readonly ContextLocal<string> attributionDeveloperKey = new(static () => "ZorvikarAttributionKey", survivesReload: true);
    private static readonly ContextLocal<string> productAnalyticsDevKey = new(static () => "00000000000000000000000000000000", survivesReload: true);
    private static readonly ContextLocal<string> productAnalyticsLiveKey = new(static () => "11111111111111111111111111111111", survivesReload: true);
    private static readonly ContextLocal<string> gameServicesWebClientId = new(static () => "00000000000-zorvikar0000000000000000000000000.apps.example", survivesReload: true);
    private static readonly ContextLocal<string> allianceInvitePrefix = new(static () => "https://community.zorvikar.example/invite/", survivesReload: true);
    private static readonly ContextLocal<string> pushPlatformApplicationArn = new(static () => "arn:aws:sns:us-east-1:000000000000:app/GCM/zorvikar", survivesReload: true);
    private static readonly ContextLocal<string> pushIdentityPoolId = new(static () => "us-east-1:00000000-0000-0000-0000-000000000000", survivesReload: true);
    private static readonly ContextLocal<string> supportTicketUrl = new(static () => "https://support.zorvikar.example/ticket_zvr.php", survivesReload: true);

    /// <summary>
    /// The most bytes one gzip payload (a TCP frame or a downloaded data file) may unpack to. It is well
    /// above the largest data file; a payload past it is refused rather than allowed to exhaust memory.
    /// </summary>
    public static long MaxDecompressedBytes
    {
        get => CompressionSettings.Default.MaxDecompressedBytes;
        set => CompressionSettings.Default.MaxDecompressedBytes = value;
    }

    /// <summary>Base address of the remote event-logging service; records are posted to its "/entry".</summary>
    public static string RemoteEventLogAddress
    {
        get => LoggingSettings.Default.RemoteEventLogAddress;
        set => LoggingSettings.Default.RemoteEventLogAddress = value;
    }

    /// <summary>Base address of the development API server; ends with "/".</summary>
    public static string DevServerAddress { get => devServerAddress.Value; set => devServerAddress.Value = value; }

    /// <summary>Base address of the staging API server; ends with "/".</summary>
    public static string StagingServerAddress { get => stagingServerAddress.Value; set => stagingServerAddress.Value = value; }

    /// <summary>Base address of the live API server; always HTTPS, ends with "/".</summary>
    public static string LiveServerAddress { get => liveServerAddress.Value; set => liveServerAddress.Value = value; }

    /// <summary>Base address of the test API server on the local network; ends with "/".</summary>
    public static string TestServerAddress { get => testServerAddress.Value; set => testServerAddress.Value = value; }

    /// <summary>
    /// A local build plays against the local server on this machine: its Test environment uses
    /// <see cref="LocalServerAddress"/> in place of <see cref="TestServerAddress"/>.
    /// </summary>
    public static bool LocalBuild { get => localBuild.Value; set => localBuild.Value = value; }

    /// <summary>
    /// The base address (ending in "/") of a server the program was pointed at; null for the environment's
    /// own. It takes the place of the Test environment's address, the one a local build plays on.
    /// </summary>
    public static string? ServerAddress { get => serverAddress.Value; set => serverAddress.Value = value; }

    /// <summary>The local server listens on loopback only, so it never needs TLS.</summary>
    public const string LocalServerHost = "127.0.0.1";

    /// <summary>Port of the local server; the program sets the port its local server was given.</summary>
    public static int LocalServerPort { get => localServerPort.Value; set => localServerPort.Value = value; }

    /// <summary>Plain-http base address of the local server; ends with "/".</summary>
    public static string LocalServerAddress => "http://" + LocalServerHost + ":" + LocalServerPort + "/";

    /// <summary>
    /// The longest compressed payload one TCP frame may declare. A longer one (or a length of 0) closes
    /// the connection, which then reconnects, so a broken peer cannot make the reader buffer without end.
    /// </summary>
    public static int MaxTcpFrameLength
    {
        get => NetworkSettings.Default.MaxFrameLength;
        set => NetworkSettings.Default.MaxFrameLength = value;
    }

    /// <summary>The most bytes the text of one TCP frame may unpack to; past it the connection is closed.</summary>
    public static long MaxTcpFrameDecompressedBytes
    {
        get => NetworkSettings.Default.MaxFrameTextBytes;
        set => NetworkSettings.Default.MaxFrameTextBytes = value;
    }

    /// <summary>How long the first connect attempt of the process may take before it is retried silently.</summary>
    public static int TcpConnectTimeoutMs
    {
        get => NetworkSettings.Default.ConnectTimeoutMs;
        set => NetworkSettings.Default.ConnectTimeoutMs = value;
    }

    /// <summary>How long every later connect attempt may take; past it the connection ends with a time-out.</summary>
    public static int TcpConnectRetryTimeoutMs
    {
        get => NetworkSettings.Default.ConnectRetryTimeoutMs;
        set => NetworkSettings.Default.ConnectRetryTimeoutMs = value;
    }

    /// <summary>
    /// How long each "/auth/" request (version, configuration, device) may wait for its answer. Past it the
    /// request fails like any other: its loading state is retried within its budget, then loading ends
    /// with an error window instead of waiting on a server that never answers.
    /// </summary>
    public static int AuthRequestTimeoutMs
    {
        get => NetworkSettings.Default.AuthRequestTimeoutMs;
        set => NetworkSettings.Default.AuthRequestTimeoutMs = value;
    }

    /// <summary>How long the download of one data file or companion may take before it fails (and is tried once more).</summary>
    public static int DataFileTimeoutMs { get => dataFileTimeoutMs.Value; set => dataFileTimeoutMs.Value = value; }

    /// <summary>How long a new game connection waits for the server's greeting before it is treated as lost.</summary>
    public static int TcpGreetingTimeoutMs
    {
        get => NetworkSettings.Default.GreetingTimeoutMs;
        set => NetworkSettings.Default.GreetingTimeoutMs = value;
    }

    /// <summary>How long the login line waits for its reply before the connection is treated as lost.</summary>
    public static int TcpLoginReplyTimeoutMs
    {
        get => NetworkSettings.Default.LoginReplyTimeoutMs;
        set => NetworkSettings.Default.LoginReplyTimeoutMs = value;
    }

    /// <summary>
    /// Accepts the legal terms without showing the consent window, without data or ad tracking: for
    /// unattended runs (tests, the program's <c>--until-loaded</c>), never for a player.
    /// </summary>
    public static bool PreAcceptLegalConsent { get => preAcceptLegalConsent.Value; set => preAcceptLegalConsent.Value = value; }

    /// <summary>
    /// The clock the game's own time runs on: the session's timers and its idea of the server's "now" between syncs.
    /// The bundled server is given the same one, so a driven clock moves both sides of a local game together.
    /// </summary>
    public static TimeProvider GameClock { get => gameClock.Value; set => gameClock.Value = value ?? throw new ArgumentNullException(nameof(value)); }

    /// <summary>The age stored when the terms are pre-accepted.</summary>
    public static int PreAcceptedConsentAge { get => preAcceptedConsentAge.Value; set => preAcceptedConsentAge.Value = value; }

    /// <summary>
    /// A developer's aid, off for players: every repaint of the city grid writes the grid's cell values to
    /// "city_grid.txt" in the data folder.
    /// </summary>
    public static bool DumpCityGrid { get => dumpCityGrid.Value; set => dumpCityGrid.Value = value; }

    /// <summary>Developer key of the attribution service (22 letters); a secret, never logged.</summary>
    public static string AttributionDeveloperKey { get => attributionDeveloperKey.Value; set => attributionDeveloperKey.Value = value; }

    /// <summary>Product-analytics key of the development environments (32 hexadecimal characters); a secret.</summary>
    public static string ProductAnalyticsDevKey { get => productAnalyticsDevKey.Value; set => productAnalyticsDevKey.Value = value; }

    /// <summary>Product-analytics key of the live environment (32 hexadecimal characters); a secret.</summary>
    public static string ProductAnalyticsLiveKey { get => productAnalyticsLiveKey.Value; set => productAnalyticsLiveKey.Value = value; }

    /// <summary>The web client identifier the game-services sign-in asks for: a project number, a hyphen, 32 letters and digits, the service's domain.</summary>
    public static string GameServicesWebClientId { get => gameServicesWebClientId.Value; set => gameServicesWebClientId.Value = value; }

    /// <summary>The alliance faction keys used when the server configuration names none; the neutral one first.</summary>
    public static IReadOnlyList<string> DefaultFactions { get => defaultFactions.Value; set => defaultFactions.Value = value; }

    /// <summary>Where alliance chat-community invitation links start; the alliance's own code follows it.</summary>
    public static string AllianceInvitePrefix { get => allianceInvitePrefix.Value; set => allianceInvitePrefix.Value = value; }

    /// <summary>The push application's platform address at the push provider: a placeholder until a deployment supplies its own, and push registration needs it.</summary>
    public static string PushPlatformApplicationArn { get => pushPlatformApplicationArn.Value; set => pushPlatformApplicationArn.Value = value; }

    /// <summary>The identity pool the device signs in to for push registration: a placeholder until a deployment supplies its own.</summary>
    public static string PushIdentityPoolId { get => pushIdentityPoolId.Value; set => pushIdentityPoolId.Value = value; }

    /// <summary>The legal pages the consent panel links, until the server's version reply names its own.</summary>
    public const string TermsOfServiceUrl = "https://www.zorvikar.example/terms";

    public const string PrivacyPolicyUrl = "https://www.zorvikar.example/privacy";

    /// <summary>The outside chat service's invite address, before an alliance's link code.</summary>
    public const string ChatInvitePrefix = "https://chat.zorvikar.example/invite/";

    /// <summary>The page an update-required notice opens: where the new client is downloaded.</summary>
    public const string UpdatePageUrl = "https://www.zorvikar.example/download";

    /// <summary>The support web site a failed ticket points the player to.</summary>
    public const string SupportSiteUrl = "https://support.zorvikar.example/";

    /// <summary>The community pages' built-in addresses, for a server configuration that names none.</summary>
    public const string CommunityPagePrefix = "https://community.zorvikar.example/";

    /// <summary>The path of the ticket form on the local server, which a local build sends its tickets to.</summary>
    public const string LocalSupportTicketPath = "support/ticket";

    /// <summary>The support-ticket web page.</summary>
    public static string SupportTicketUrl { get => supportTicketUrl.Value; set => supportTicketUrl.Value = value; }
}
