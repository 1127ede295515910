using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Tests.Ui.Framework.Controls;

/// <summary>
/// A logged-in player over the game scene's canvas: controls are shown on the critical layer, clicked through the
/// engine's input, and the hub's UI events they raise are heard.
/// </summary>
internal sealed class ControlScreen : IDisposable
{
    public ControlScreen(string documents = "{}")
    {
        Engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
        World = new PlayerWorld(documents);
        World.Login();
        World.Events.UIEvent += (_, e) => Heard.Add(e);
        TestCanvasScene.Show(Engine, World.Game);
    }

    public TestEngine Engine { get; }

    public PlayerWorld World { get; }

    public List<UIEventArgs> Heard { get; } = [];

    public Transform Layer => Zorvikar.Client.Core.Scenes.CoreCanvasScene.Get()!.GetCriticalTransform()!;

    /// <summary>Shows an instance of <paramref name="blueprint"/> centred on the critical layer, laid out and drawn once.</summary>
    public T Show<T>(Blueprint<T> blueprint, float x = 0f, float y = 0f)
        where T : Component
    {
        T shown = blueprint.Instantiate<T>(Layer.SceneObject);
        ((RectTransform)shown.Transform).WithAnchors(new(0.5f, 0.5f), new(0.5f, 0.5f)).WithPosition(new(x, y));
        shown.SceneObject.SetActive(true);
        Engine.Step();
        return shown;
    }

    /// <summary>The sounds of the button clicks heard since the last call, in order.</summary>
    public List<ButtonSound> TakeClickSounds()
    {
        World.Dispatch();
        var sounds = Heard.OfType<ButtonClickEventArgs>().Select(e => e.buttonSound).ToList();
        Heard.Clear();
        return sounds;
    }

    public void Dispose()
    {
        World.Dispose();
        Engine.Dispose();
    }
}
