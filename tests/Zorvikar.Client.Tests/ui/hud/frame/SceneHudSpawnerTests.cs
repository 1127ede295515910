/*
 * Checks that the minigame and tutorial spawners build the HUD that suits the chosen interface, or
 * log and build nothing when its template is missing. Spawn prepares a spawner under the rig's
 * canvas and runs it for one step; the tests then read the result from GetHudReference. The
 * templates carry recording HUD subclasses that count calls of Display, which is how a second
 * display would be noticed.
 */
using Zorvikar.Client.Tests.Ui.Hud.Widgets.Sidebar;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Tests.Ui.Hud.Frame;

/// <summary>The battle and tutorial spawners: the interface's HUD made at once on the spawner's canvas and displayed.</summary>
public sealed class SceneHudSpawnerTests : IDisposable
{
    private readonly SidebarRig rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void ASpawnerMakesTheHudOfItsInterfaceOnItsCanvasAndDisplaysItOnce(bool desktop, bool tutorial)
    {
        AbstractHudSpawner spawner = Spawn(desktop, tutorial, templates: true);

        SceneHud hud = spawner.GetHudReference()!;
        // An instantiated template may carry a "(Clone)" suffix, which is stripped to leave the
        // template's own name.
        Assert.Equal(desktop ? "Desktop" : "Phone", hud.SceneObject.Name.Replace("(Clone)", string.Empty));
        Assert.Same(spawner.Transform, hud.Transform.Parent);
        Assert.Same(rig.Windows.Scene.GetCanvas(), hud.GetCanvas());
        Assert.Equal(1, hud is RecordingMinigameHud battle ? battle.Displays : ((RecordingTutorialHud)hud).Displays);
    }

    [Theory]
    [InlineData(false, false, AbstractHudSpawner.MissingMobileHudMessage)]
    [InlineData(true, true, AbstractHudSpawner.MissingPCHudMessage)]
    public void ASpawnerWithoutTheTemplateOfItsInterfaceLogsAndMakesNothing(bool desktop, bool tutorial, string message)
    {
        AbstractHudSpawner spawner = Spawn(desktop, tutorial, templates: false);

        Assert.Null(spawner.GetHudReference());
        Assert.True(rig.Logged(message));
    }

    private AbstractHudSpawner Spawn(bool desktop, bool tutorial, bool templates)
    {
        SceneObject node = UiObjects.Create("Spawner", rig.Windows.Scene.GetCanvas()!.Transform, rect => rect.Stretch()).SceneObject;
        // The node stays inactive until the interface choice and the templates are set, so the
        // spawner cannot run half configured; activating it and stepping once then lets it make
        // its HUD.
        node.SetActive(false);
        AbstractHudSpawner spawner = tutorial ? node.AddComponent<TutorialHudSpawner>() : node.AddComponent<MinigameHudSpawner>();
        spawner.isPCInterface = () => desktop;
        if (templates)
        {
            spawner.pcHUD = Template("Desktop", tutorial);
            spawner.mobileHUD = Template("Phone", tutorial);
        }

        node.SetActive(true);
        rig.Engine.Step();
        return spawner;
    }

    /// <summary>
    /// Each template has a different name, which is what tells the tests which of the two was
    /// instantiated.
    /// </summary>
    private static Blueprint Template(string name, bool tutorial) => Blueprint.Create(name, root =>
    {
        root.EnsureRectTransform().Stretch();
        if (tutorial)
        {
            root.AddComponent<RecordingTutorialHud>();
        }
        else
        {
            root.AddComponent<RecordingMinigameHud>();
        }
    });

    private sealed class RecordingMinigameHud : MinigameBaseHud
    {
        public int Displays { get; private set; }

        public override void Display()
        {
            // Counts the call and still runs the base display, so the HUD behaves as it would
            // without the counter.
            Displays++;
            base.Display();
        }
    }

    private sealed class RecordingTutorialHud : TutorialHud
    {
        public int Displays { get; private set; }

        public override void Display()
        {
            Displays++;
            base.Display();
        }
    }
}
