using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Settings.Linking;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Integration.Tests.Network;
using Zorvikar.LocalServer.Rules;
using Zorvikar.Platform.SignIn;
using Zorvikar.Platform.Store;

namespace Zorvikar.Integration.Tests.Tasks;

/// <summary>Account links, connect codes and store receipts of the client against the local server, and where their secrets end up.</summary>
public sealed partial class AccountLinkTaskTests : IDisposable
{
    private readonly GameRig rig = GameRig.Start();
    private readonly NetworkHistory history = new();

    public AccountLinkTaskTests()
    {
        history.Attach(rig.Client.Manager.GetNetworkHandler());
    }

    public void Dispose()
    {
        history.Detach();
        rig.Dispose();
    }

    [Fact]
    public void AStandInSignInIsLinkedAndAForgedOneRefused()
    {
        Assert.Equal(SignInStandInCredentials.FakeCredentialPrefix, AccountLinkRules.StandInCredentialPrefix);

        Assert.True(rig.Run(new AppleRegisterTask(rig.Player, "apple-user-77", SignInStandInCredentials.FakeCredential("apple"))));
        Assert.False(rig.Run(new EpicRegisterTask(rig.Player, "forged-epic-token")));

        Assert.Equal("apple_id-1001", rig.Player.AppleId);
        Assert.Equal("apple_id-1001", (string?)rig.ServerPlayer.Copy()["apple_id"]);
        Assert.Null(rig.ServerPlayer.Copy()["epic_id"]);
        Assert.True(rig.Player.ThirdPartyLinked);
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public void ASignInOnAComputerIsRegisteredWithTheCodeTheServerPushesBack()
    {
        bool linked = false;
        var errors = new List<string>();
        var linker = new GooglePlayPCLinker(() => linked = true, errors.Add, () => { });

        Assert.True(linker.Link(rig.Player, rig.Client.Manager.GetPlayerSession()!.GetNetworkEventHandler()!));
        rig.Client.StepUntil(() => linked || errors.Count > 0, "the link");

        Assert.Empty(errors);
        Assert.Equal(AccountLinkRules.DesktopIdField + "-1001", rig.Player.GooglePlayId);
        Assert.StartsWith("http://localhost/thirdparty/", linker.SignInPage);
        Assert.Equal(SignInCode(), CodeOf(rig.LastCall("/player/thirdparty_action"), "thirdparty_code"));
    }

    [Fact]
    public void AConnectCodeIsEightCapitalLettersAndMovesTheDeviceToItsPlayer()
    {
        var generate = new ConnectCodeRequest();
        Assert.True(rig.Run(generate));
        Assert.Matches(ConnectCodePattern(), generate.Code);

        Assert.False(rig.Run(new MoveByConnectCodeTask("ZZZZZZZZ") { Restart = () => { } }));
        Assert.Equal(Error.ConnectCodeNotFound, (Error)rig.Server.Answers.Last().ErrorCode);

        string other = AccountLinkRules.IssueConnectCode(rig.Server.World, 1002);
        bool restarted = false;
        Assert.True(rig.Run(new MoveByConnectCodeTask(other) { Restart = () => restarted = true }));

        Assert.True(restarted);
        string device = rig.Server.OpenConnections.Last(c => c.IsLoggedIn).DeviceUid!;
        Assert.Equal(1002, rig.Server.World.PlayerUidOf(device));
        Assert.Empty(rig.Client.Desyncs);
    }

    [Fact]
    public void NoSecretReachesALogLineOrThePacketHistory()
    {
        string receipt = StoreReceipts.Buy("gem_pack_small", "gem_pack_small", 1001);
        string appleUser = "apple-user-4242";
        string appleToken = SignInStandInCredentials.FakeCredential("apple-token-4242");
        string forged = "forged-receipt-4242";
        Purchase pack = rig.Client.Manager.GetInstanceManager()!.Shop!.GetPurchase("gem_pack_small")!;

        Assert.True(rig.Run(new StorePurchaseTask(pack, receipt, "google_play", false)));
        Assert.False(rig.Run(new StorePurchaseTask(pack, forged, "standin", false)));
        Assert.True(rig.Run(new AppleRegisterTask(rig.Player, appleUser, appleToken)));
        bool linked = false;
        new FacebookPCLinker(() => linked = true, _ => { }, () => { }).Link(rig.Player, rig.Client.Manager.GetPlayerSession()!.GetNetworkEventHandler()!);
        rig.Client.StepUntil(() => linked, "the link");
        var generate = new ConnectCodeRequest();
        Assert.True(rig.Run(generate));
        Assert.True(rig.Run(new BuyCurrencyTask("currency5", 1, 0, ActionLocation.Default, ActionType.Buy)));
        MessageHistory messages = history.GetMessageHistory();
        rig.Client.StepUntil(() => messages.GetReceivedPackets().Any(p => p.Packet.Contains("currency", StringComparison.Ordinal)), "the last reply in the history");

        // Each as sent in form text and as written in JSON.
        string[] secrets = [.. new[] { receipt, forged, appleUser, appleToken, SignInCode(), generate.Code! }.SelectMany(s => new[] { s, Uri.EscapeDataString(s) }).Distinct()];
        IEnumerable<string> lines = rig.Client.Log.Messages.Concat(rig.Client.Log.Warnings).Concat(rig.Client.Log.Errors)
            .Concat(rig.Client.Log.Exceptions.Select(e => e.ToString()))
            .Concat(messages.GetSentPackets().Select(p => p.Packet)).Concat(messages.GetReceivedPackets().Select(p => p.Packet));
        foreach (string line in lines)
        {
            foreach (string secret in secrets)
            {
                Assert.DoesNotContain(secret, line, StringComparison.Ordinal);
            }
        }

        // The server did see them: the search above looked for what was really sent.
        Assert.Contains(rig.Server.Calls, call => call.Form.Get("apple_token") == appleToken);
        Assert.Contains(messages.GetSentPackets(), p => p.Packet.Contains("apple_token=***", StringComparison.Ordinal));
    }

    private string SignInCode() => CodeOf(rig.LastCall("/player/thirdparty_action"), "thirdparty_code");

    private static string CodeOf(string line, string name) =>
        line.Split('?', 2)[1].Split('&').Select(pair => pair.Split('=', 2)).Single(pair => pair[0] == name)[1];

    [GeneratedRegex("^[A-Z]{8}$")]
    private static partial Regex ConnectCodePattern();

    /// <summary>Asks the server for a connect code of the current player.</summary>
    private sealed class ConnectCodeRequest : BaseTask
    {
        public string? Code { get; private set; }

        public override bool Validate() => true;

        protected override bool OnExecute() => true;

        protected override NetCommand CreateNetCommand() => new(CommandInterface.Player + "generate_connect_code", string.Empty);

        protected override void OnRequestReceived(NetCommandRequest request) => Code = request.JsonData.Get("data")?["code"]?.GetValue<string>();
    }
}
