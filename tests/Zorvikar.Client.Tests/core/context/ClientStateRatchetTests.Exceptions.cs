namespace Zorvikar.Client.Tests.Core.Context;

public sealed partial class ClientStateRatchetTests
{
    // Why each listed static may hold state outside the client context. None is a client's own state: what
    // one thread reads or builds while it works for one client, what is the same for every client, and what
    // the process itself has only once.
    private const string ThreadScratch = "one thread's scratch or reading state ([ThreadStatic]); a thread works for one client at a time";
    private const string Immutable = "an immutable table built once from constants, the same for every client";
    private const string Process = "state of the process, not of a client: the runtime's collector, or the one HTTP client and its connection pool";

    private static readonly Dictionary<string, string> ClientExceptions = new(StringComparer.Ordinal)
    {
        ["Zorvikar.Client.Core.Settings.Keybinds.KeybindKeyCodes.ascending"] = Immutable,
        ["Zorvikar.Client.Data.Documents.JsonParserUtils.treeValuesToDocuments"] = ThreadScratch,
        ["Zorvikar.Client.Data.Documents.Reader.ChunkLog.collecting"] = ThreadScratch,
        ["Zorvikar.Client.Data.Documents.Reader.CollectorPause.held"] = Process,
        ["Zorvikar.Client.Data.Documents.Reader.ElementTexts.names"] = ThreadScratch,
        ["Zorvikar.Client.Data.Documents.Reader.ElementTexts.pooledTexts"] = ThreadScratch,
        ["Zorvikar.Client.Data.Documents.Reader.MemberStack.current"] = ThreadScratch,
        ["Zorvikar.Client.Data.Documents.Reader.MoldReaderJson.threadWorker"] = ThreadScratch,
        ["Zorvikar.Client.Data.Model.Players.Player.statScratch"] = ThreadScratch,
        ["Zorvikar.Client.Data.Model.Players.Player.summingIntoScratch"] = ThreadScratch,
        ["Zorvikar.Client.Data.Rules.TimeUtils.DateTimeFormatInfoThreadLocal"] = ThreadScratch,
        ["Zorvikar.Client.Features.City.Characters.CityPathFinder.Search.current"] = ThreadScratch,
        ["Zorvikar.Client.Framework.Http.HttpClientSettings.clientCreated"] = Process,
        ["Zorvikar.Client.Framework.Http.HttpClientSettings.maxConnectionsPerServer"] = Process,
        ["Zorvikar.Client.Framework.Http.HttpClientSettings.serverCertificateValidation"] = Process,
        ["Zorvikar.Client.Ui.Presentation.Carriers.CarrierUtils.FilterLists.free"] = ThreadScratch,
    };

    // The stand-ins keep their state in their instances, which the client's platform services own.
    private static readonly Dictionary<string, string> PlatformExceptions = new(StringComparer.Ordinal)
    {
    };
}
