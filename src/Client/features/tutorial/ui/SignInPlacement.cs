using System.Numerics;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Tutorial.Ui;

/// <summary>
/// Where the dialogue's sign-in button stands on its box's top edge: at the right end, or, over a window whose words
/// or controls stand there (the objectives' "Go"), as far along to the left as it takes to cover none of them; where
/// no spot is clear, at the right end.
/// </summary>
public sealed class SignInPlacement : Component
{
    /// <summary>The units between two spots tried along the edge.</summary>
    public const float Step = 40f;

    /// <summary>The dialogue panel whose own parts the button may stand over.</summary>
    public Component? panel;

    private readonly ScreenObstacles screen = new();
    private readonly List<Rect> obstacles = [];
    private readonly List<Rect> seen = [];
    private Vector2 home;
    private Rect laidFor;
    private bool homeKnown;

    protected override void LateUpdate()
    {
        if (Transform is not RectTransform rect || rect.Parent is not RectTransform edge || panel == null
            || CoreCanvasScene.Get() is not { } scene || TutorialIndicator.AreaOf(scene) is not { } area)
        {
            return;
        }

        if (!homeKnown)
        {
            home = rect.AnchoredPosition;
            homeKnown = true;
        }

        seen.Clear();
        screen.Collect(panel, scene, area, ScreenObstacles.FrontWindow(scene), null, seen);
        Rect along = ScreenObstacles.Box(edge, area);
        if (ScreenObstacles.Same(seen, obstacles) && ScreenObstacles.Near(along, laidFor))
        {
            return;
        }

        obstacles.Clear();
        obstacles.AddRange(seen);
        laidFor = along;
        float room = edge.Rect.Width - rect.Rect.Width;
        for (float shift = 0f; shift <= room; shift += Step)
        {
            rect.AnchoredPosition = home - new Vector2(shift, 0f);
            if (!ScreenObstacles.CoversAny(ScreenObstacles.Box(rect, area), obstacles))
            {
                return;
            }
        }

        rect.AnchoredPosition = home;
    }
}
