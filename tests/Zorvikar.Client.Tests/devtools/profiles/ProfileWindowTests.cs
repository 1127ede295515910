#if DEVTOOLS
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Devtools;
using Zorvikar.Client.Devtools.Profiles;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Tests.Devtools.Profiles;

/// <summary>
/// The profile window over a stored file, by the engine's input: clearing new players, renaming a new player after its
/// reload, editing a row, making one the default and choosing the server.
/// </summary>
public sealed class ProfileWindowTests : IDisposable
{
    // Made up for these tests; no server knows them.
    private const string KeyA = "AAAAbbbbCCCCdddd0000111122223333";
    private const string KeyB = "ZZZZyyyyXXXXwwww9999888877776666";
    private const string KeyC = "CCCCddddEEEEffff4444555566667777";
    private const string Hwid = "device-0000-1111-2222-333344445555";

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new();
    private readonly GameInformation information;

    public ProfileWindowTests()
    {
        information = new GameInformation(new ServerEnvironment(ServerType.Test, "https://server.example.test/", "dev", "1.0"))
        {
            PersistentDataPath = engine.DataFolder, LoginKey = KeyA, DeviceUID = Hwid,
        };
        world.Game.SetGameInformationProvider(information);
        ActivityManager activities = ActivityManager.GetActivityManager();
        activities.ActivityPresenter = new EngineAdvancedActivityPresenter(new ZorvikPanelPresenterProvider());
        activities.PreventDuplicateWindows = activities.BackRestoresWindows = true;
    }

    private string FilePath => Path.Combine(engine.DataFolder, PlayerServerProfileManager.FileName);

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    public static TheoryData<string[], NotificationBoxResult?, string[]> Clearings => new()
    {
        { ["New Player", "New Player"], NotificationBoxResult.Cancel, ["New Player", "New Player"] },
        { ["New Player", "New Player"], NotificationBoxResult.Ok, [] },
        { ["Commander", "New Player", "new player"], null, ["Commander", "new player"] },
    };

    [Theory]
    [MemberData(nameof(Clearings))]
    public void ClearingNewPlayersAsksAgainOnlyWhenItWouldLeaveNoProfile(string[] names, NotificationBoxResult? second, string[] left)
    {
        string[] keys = [KeyA, KeyB, KeyC];
        Store(names.Select((name, i) => (name, keys[i])).ToArray());
        ProfilePanelDebug window = Open();

        Click(window.clearButton!);
        Answer(ProfilePanelDebug.ClearTitle, NotificationBoxResult.Ok);
        if (second is { } answer)
        {
            Answer(ProfilePanelDebug.WarningTitle, answer);
        }

        engine.StepFrames(3);
        Assert.Null(Box());
        Assert.Equal(left, window.elements.Select(row => row.profile!.name));
        Assert.Equal(left, Stored());
    }

    [Theory]
    [InlineData("123456", ProfilePanelDebug.NewPlayerName)]
    [InlineData("Commander", "Commander")]
    public void ANewPlayerLoadedFromItsRowIsNamedAfterItsPlayerUnlessTheNameIsDigits(string playerName, string stored)
    {
        Store(("Commander", KeyA), (ProfilePanelDebug.NewPlayerName, KeyB));
        ProfilePanelDebug window = Open();

        Click(window.elements[1].loadButton!.Button!);
        Answer(PlayerServerProfileElement.LoadTitle, NotificationBoxResult.Ok);
        Assert.Equal(KeyB, information.LoginKey);
        // The reloaded game's session, with the switched identity's player.
        ServerProfileSwitch.OnSessionLoading(information, world.Session);
        world.Login(PlayerWorld.SnapshotWith(("name", playerName)));
        world.Session.OnPlayerInitialised();
        world.Dispatch();

        Assert.Equal(["Commander", stored], Stored());
    }

    [Fact]
    public void EditingARowChangesItsProfileInPlaceAndTheDefaultGoesToConfigJsonOnly()
    {
        Store(("Commander", KeyA), ("Second", KeyB));
        ProfilePanelDebug window = Open();

        Click(window.elements[1].editButton!);
        ProfileAddPanelDebug edit = window.Transform.Parent!.GetChild(window.Transform.Parent.ChildCount - 1).SceneObject.GetComponent<ProfileAddPanelDebug>()!;
        Assert.Equal(("Second", KeyB, Hwid, "Edit"), (edit.nameInputField!.Text, edit.keyInputField!.Text, edit.hardwareInputField!.Text, edit.addButtonText!.Text));
        Click(edit.nameInputField);
        engine.Type(" Two");
        engine.StepFrames(2);
        Click(edit.addButton!);
        engine.StepFrames(3);

        Assert.False(edit.SceneObject.ActiveSelf);
        Assert.Equal(["Commander", "Second Two"], Stored());
        Assert.Equal("Second Two", window.elements[1].nameText!.Text);

        Click(window.elements[1].defaultButton!);
        Answer(PlayerServerProfileElement.DefaultTitle, NotificationBoxResult.Ok);
        // The file is written off the main thread, as soon as the pool comes to it.
        Task saved = ConfigFile.Saved;
        OtherThread.Wait(saved, "the configuration file to be saved");
        Assert.Contains(KeyB, File.ReadAllText(Path.Combine(engine.DataFolder, ConfigFile.ConfigFileName)), StringComparison.Ordinal);
        Assert.Equal((KeyA, Hwid), (information.LoginKey, information.DeviceUID));
    }

    [Theory]
    [InlineData(0, ServerType.Dev)]
    [InlineData(1, ServerType.Staging)]
    [InlineData(2, ServerType.Live)]
    public void TheServerChosenInTheDropDownIsTheOneTheNextLoadingUses(int option, ServerType server)
    {
        Store(("Commander", KeyA));
        ProfilePanelDebug window = Open();
        Assert.Equal((int)ServerType.Test, window.serverSelect!.Value);

        Click(window.serverSelect);
        engine.StepFrames(2);
        Click(window.serverSelect.Items[option]);
        engine.StepFrames(2);

        Assert.Equal(server, information.GetServerEnvironment().GetServerType());
    }

    private void Store(params (string Name, string Key)[] profiles)
    {
        PlayerServerProfileManager store = PlayerServerProfileManager.Get();
        foreach ((string name, string key) in profiles)
        {
            store.AddProfile(new PlayerServerProfile(name, key, Hwid));
        }

        store.Save();
    }

    private List<string?> Stored()
    {
        PlayerServerProfileManager store = PlayerServerProfileManager.Get();
        store.Load(FilePath);
        return [.. store.GetProfiles().Select(profile => profile.name)];
    }

    private ProfilePanelDebug Open()
    {
        TestCanvasScene.Show(engine, world.Game);
        ZorvikWindow window = DebugMenu.ShowWindow(DebugMenu.WindowTemplate(), null, ProfilePanelDebug.Blueprint, true)!;
        engine.StepFrames(10);
        return window.GetContentPanel<ProfilePanelDebug>()!;
    }

    private NotificationWindow? Box()
    {
        var boxes = new List<NotificationWindow>();
        foreach (SceneObject root in engine.Engine.Scenes.LoadedScenes.SelectMany(scene => scene.RootObjects))
        {
            var found = new List<NotificationWindow>();
            root.GetComponentsInChildren(found);
            boxes.AddRange(found);
        }

        return boxes.LastOrDefault();
    }

    private void Answer(string title, NotificationBoxResult result)
    {
        engine.StepFrames(10);
        NotificationWindow box = Box()!;
        Assert.Equal(title, box.TitleText!.Text);
        var buttons = new List<Button>();
        box.SceneObject.GetComponentsInChildren(buttons);
        Click(buttons.Single(button => button.SceneObject.Name == "Button " + result));
        engine.StepFrames(10);
    }

    private void Click(Component target)
    {
        Assert.True(engine.StepUntil(() => engine.WhyNotClickable(target) == null), target.SceneObject.Name + ": " + engine.WhyNotClickable(target));
        engine.Click(target);
        engine.StepFrames(2);
        // The store's changes reach the window through the main-thread queue, which the loader would pump.
        world.Dispatch();
        engine.StepFrames(2);
    }
}
#endif
