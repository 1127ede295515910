#if DEVTOOLS
using Zorvikar.Client.Core;
using Zorvikar.Client.Devtools;
using Zorvikar.Client.Devtools.Network;
using Zorvikar.Client.Devtools.Profiles;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Tests.Ui.Framework.Showcase;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Devtools.Showcase;

/// <summary>
/// Entry point of the test assembly run as a program: <c>dotnet Zorvikar.Client.Tests.dll --devtools-showcase-KIND FILE</c>
/// shows over the placeholder city the debug menu ("menu"), the packet history of a recorded session ("history"), the
/// profile window with two stored identities ("profiles") or its add panel ("add"); then writes the screen to FILE.
/// </summary>
public static class DevtoolsShowcaseProgram
{
    public const string OptionPrefix = "--devtools-showcase-";
    public const int Frames = 14;
    public const int Width = 1280;
    public const int Height = 720;
    public static readonly string[] Kinds = ["menu", "history", "profiles", "add"];

    // Made up for the picture; no server knows them.
    private const string Key = "AAAAbbbbCCCCdddd0000111122223333";
    private const string Hwid = "showcase-device-0000-1111-22223333";

    public static string Option(string kind) => OptionPrefix + kind;

    public static bool Handles(string? option) => option != null && Kinds.Any(kind => Option(kind) == option);

    public static int Run(string[] args)
    {
        string kind = args[0][OptionPrefix.Length..];
        return ShowcaseWindow.Run(args, Option(kind), "Developer tools: " + kind, (Width, Height), Frames, engine => Build(engine, kind));
    }

    private static void Build(EngineLoop engine, string kind)
    {
        GameManager manager = WindowsShowcaseProgram.BuildGame(engine, (frame, _) =>
        {
            if (frame == 2)
            {
                Show(kind);
            }
            else if (frame == 4 && kind == "add")
            {
                ((ProfilePanelDebug)ActivityUtilsTop()!).AddProfileClick();
            }
        });
        var information = new GameInformation(new ServerEnvironment(ServerType.Test, "https://server.example.test/", "dev", "1.0"))
        {
            LoginKey = Key, DeviceUID = Hwid, PersistentDataPath = Path.Combine(Path.GetTempPath(), "zorvikar-devtools-" + Guid.NewGuid().ToString("N")),
        };
        Directory.CreateDirectory(information.PersistentDataPath);
        manager.SetGameInformationProvider(information);
        manager.SetGameSessionHandler(new Zorvikar.Client.Features.GameSessionHandler());
        NetworkSessionRecorder recorder = NetworkSessionRecorder.Install(manager);
        manager.StartGame();
        MessageHistory history = recorder.GetCurrentSessionHistory()!.GetNetworkHistory().GetMessageHistory();
        history.AddPacketSent("call 12 /city/collect?city_uid=5001", 1000);
        history.AddPacketReceived("{\"type\":\"reply\",\"id\":12,\"data\":{\"currencies\":[]},\"events\":[{},{},{}]}", 1010);
        history.AddPacketSent("ping", 1020);
        history.AddPacketReceived("pong", 1030);
        PlayerServerProfileManager store = PlayerServerProfileManager.Get();
        store.AddProfile(new PlayerServerProfile("Commander", Key, Hwid));
        store.AddProfile(new PlayerServerProfile("New Player", "ZZZZyyyyXXXXwwww9999888877776666", Hwid));
        store.Save();
    }

    private static ContentPanel? ActivityUtilsTop() => Zorvikar.Client.Ui.Widgets.ActivityUtils.GetActivePanel();

    private static void Show(string kind)
    {
        switch (kind)
        {
            case "menu":
                DebugMenu.ShowWindow(DebugMenu.WindowTemplate(), null, DebugMenu.Blueprint, true);
                break;
            case "history":
                NetworkPanelDebug packets = DebugMenu.ShowWindow(DebugMenu.WindowTemplate(), null, NetworkPanelDebug.Blueprint, true)!
                    .GetContentPanel<NetworkPanelDebug>()!;
                packets.today = () => new DateTime(2026, 12, 31, 9, 30, 0, DateTimeKind.Local);
                packets.SetNetworkSession(packets.currentNetworkSession);
                break;
            default:
                DebugMenu.ShowWindow(DebugMenu.WindowTemplate(), null, ProfilePanelDebug.Blueprint, true);
                break;
        }
    }
}
#endif
