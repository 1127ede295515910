using Zorvikar.Client.Features.Campaign;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Tests.Features.Campaign;

/// <summary>Where a mission of the chapter map lays its marks on the chapter's picture.</summary>
public sealed class ExpeditionMissionSelectButtonTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });

    public void Dispose() => engine.Dispose();

    // The lock stood in the middle of the picture, over the chapter's words that the picture carries; it hangs on the
    // picture's lower right corner, clear of the middle where the words are painted.
    [Fact]
    public void TheLockHangsOnThePicturesCornerClearOfItsMiddle()
    {
        Canvas canvas = UiObjects.Create<Canvas>("Canvas");
        ExpeditionMissionSelectButton mission = ExpeditionMissionSelectButton.Blueprint.Instantiate(canvas.SceneObject);
        mission.SceneObject.SetActive(true);
        mission.lockedIcon!.SceneObject.SetActive(true);
        engine.Step();

        Rect face = On(mission.buttonImage!.RectTransform);
        Rect body = On(mission.lockedIcon.RectTransform);
        Rect shackle = On(mission.lockedIcon.RectTransform.Find("Shackle")!.GetComponent<RectTransform>()!);
        Rect middle = new(face.X + (0.3f * face.Width), face.Y + (0.3f * face.Height), 0.4f * face.Width, 0.4f * face.Height);

        // Screen rects grow upward: the picture's lower right corner is (XMax, Y).
        Assert.True(body.X < face.XMax && body.XMax > face.XMax && body.Y < face.Y && body.YMax > face.Y, $"the lock {body} is not on the picture's lower right corner {face}");
        Assert.False(body.Overlaps(middle), $"the lock {body} stands over the picture's middle {middle}");
        Assert.False(shackle.Overlaps(middle), $"the lock's shackle {shackle} stands over the picture's middle {middle}");
    }

    // The chosen mission's ring spins: at its corners it stood over the mission's stars. Turned to its widest, it
    // stays clear of the run count and the number above and of the stars below.
    [Fact]
    public void TheSpinningRingClearsTheNumberTheRunCountAndTheStars()
    {
        Canvas canvas = UiObjects.Create<Canvas>("Canvas");
        ExpeditionMissionSelectButton mission = ExpeditionMissionSelectButton.Blueprint.Instantiate(canvas.SceneObject);
        mission.SceneObject.SetActive(true);
        engine.Step();

        Rect ring = On(mission.reticuleTransform!);
        float reach = ring.Width * MathF.Sqrt(2f) / 2f;
        float middle = ring.Y + (ring.Height / 2f);
        Rect stars = On(mission.missionStarsTransform!);
        Rect number = On(mission.missionNumber!.RectTransform);
        Rect daily = On(mission.dailyLimit!.RectTransform);

        Assert.True(stars.YMax <= middle - reach, $"the stars' top {stars.YMax} is within the ring's reach {reach} below its middle {middle}");
        Assert.True(number.Y >= daily.YMax, $"the number {number} stands over the run count {daily}");
        Assert.True(daily.Y >= middle + reach, $"the run count's foot {daily.Y} is within the ring's reach {reach} above its middle {middle}");
    }

    private static Rect On(RectTransform rect) => RectTransformUtility.ScreenRect(rect, null);
}
