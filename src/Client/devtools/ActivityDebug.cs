#if DEVTOOLS
using System.Collections;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.City.Build;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Devtools;

/// <summary>
/// Exercises the activity manager's window stack: each button closes the window on top and opens the build window
/// again, in quick succession, with and without animation.
/// </summary>
public sealed class ActivityDebug : ZorvikContentPanel
{
    public const string Header = "ActivityDebug";

    public static readonly Blueprint<ActivityDebug> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Activity Debug", root =>
    {
        RectTransform page = WindowParts.PaddedColumn(root, 32f, 20f);
        ActivityDebug panel = root.AddComponent<ActivityDebug>();
        RectTransform row = WindowParts.Row("Tests", page, 16f, TextAnchor.MiddleLeft);
        panel.testButtonA = WindowParts.Button(row, "Test A", ButtonSkinType.Primary, ButtonScaleType.Small, "Test A");
        panel.testButtonB = WindowParts.Button(row, "Test B", ButtonSkinType.Primary, ButtonScaleType.Small, "Test B");
        panel.testButtonC = WindowParts.Button(row, "Test C", ButtonSkinType.Primary, ButtonScaleType.Small, "Test C");
        return panel;
    });

    public Button? testButtonA;
    public Button? testButtonB;
    public Button? testButtonC;

    protected override void Awake()
    {
        base.Awake();
        testButtonA?.OnClick.AddListener(OnTestA);
        testButtonB?.OnClick.AddListener(OnTestB);
        testButtonC?.OnClick.AddListener(OnTestC);
    }

    public override void SetHeader()
    {
        if (GetWindow() is { } window)
        {
            window.SetHeaderText(Header, false);
        }
    }

    /// <summary>This window goes without the stack knowing; the build window comes with animation, then the close test runs.</summary>
    public void OnTestA()
    {
        ActivityManager.GetActivityManager().ActivityPresenter.Hide(new PanelData(GetWindow(), PanelType.Window), false);
        ShowBuildWindow(true);
        Cadencer.Start(BuildCloseTest(0.1f, 0.1f, true, true));
    }

    public void OnTestB() => Cadencer.Start(BuildCloseTest(0.1f, 0.1f, false, false));

    public void OnTestC() => Cadencer.Start(BuildCloseTest(0f, 0f, false, false));

    public static IEnumerator BuildCloseTest(float delayOne, float delayTwo, bool animateOne, bool animateTwo)
    {
        yield return new WaitForSeconds(delayOne);
        ActivityManager.Close(animateOne);
        yield return new WaitForSeconds(delayTwo);
        ShowBuildWindow(animateTwo);
    }

    private static void ShowBuildWindow(bool animate)
    {
        if (WindowFactory.Instance?.GetBuildStructureWindow() is { } window && window.GetContentPanel<BuildStructurePanel>() is { } build)
        {
            build.ShowBuildPanel(Player.GetCurrentHome(), 0, 0, null);
            ActivityManager.Show(window, animate);
        }
    }
}
#endif
