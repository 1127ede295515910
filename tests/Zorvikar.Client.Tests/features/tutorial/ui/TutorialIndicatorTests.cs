using System.Numerics;
using Zorvikar.Client.Features.City;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Rendering;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;
using EngineCamera = Zorvikar.Engine.Rendering.Camera;

namespace Zorvikar.Client.Tests.Features.Tutorial.Ui;

/// <summary>An indicator follows its target, is pressable over all of a large one, and keeps its arrow on screen.</summary>
public sealed class TutorialIndicatorTests : TutorialUiScene
{
    [Fact]
    public void TheIndicatorFollowsAMovingTargetAndALargeTargetIsPressableAnywhere()
    {
        var target = WindowButton(new Vector2(400f, 200f), new Vector2(-200f, -100f));
        TutorialIndicatorOverlay overlay = Point(new Substep(), target);
        var rect = (RectTransform)target.Transform;
        AssertNear(rect.Position, overlay.indicatorTransform!.Position);

        rect.AnchoredPosition += new Vector2(250f, 120f);
        engine.Step();

        AssertNear(rect.Position, overlay.indicatorTransform.Position);
        Assert.Equal(new Vector2(400f, 200f), overlay.HitAreaSize);
        Assert.Null(engine.WhyNotClickable(overlay.indicatorButton!));
        engine.ClickAt(overlay.indicatorButton!, new Vector2(180f, 90f));
        engine.Step();
        Assert.True(overlay.IsDestroyed);
    }

    [Fact]
    public void ASmallTargetKeepsTheIndicatorsOwnPressArea()
    {
        TutorialIndicatorOverlay overlay = Point(new Substep(), WindowButton(new Vector2(40f, 30f), Vector2.Zero));

        Assert.Equal(TutorialIndicatorOverlay.IndicatorSize, overlay.HitAreaSize);
        Assert.True(overlay.indicator!.SceneObject.ActiveInHierarchy);
    }

    // A landscape area of 1920 by 1080 from the origin; the arrow is 40 wide, 56 high, over an indicator 96 high.
    [Theory]
    [InlineData(960f, 540f, 0f)]
    [InlineData(960f, 1060f, 180f)]
    [InlineData(10f, 1060f, -90f)]
    [InlineData(1910f, 1060f, 90f)]
    [InlineData(1910f, 540f, 90f)]
    [InlineData(10f, 540f, -90f)]
    public void TheArrowTurnsAwayFromTheEdgeItWouldLeave(float x, float y, float rotation)
    {
        float chosen = TutorialIndicator.ChooseRotation(new Vector2(x, y), new Rect(0f, 0f, 1920f, 1080f), 0.5f, 96f, TutorialIndicator.ArrowSize, 0.5f, 30f);

        Assert.Equal(rotation, chosen);
    }

    // The same area and arrow, pointing at its middle, clear of a box of 36 by 36 round it; a text box of 200 by 40
    // stands above or below the point, one of 20 by 20 left or right of it, where the arrow would stand at that turn
    // next to the box (capitals), or texts run from next to the box to far beyond where the arrow may stand out
    // (small letters). With every side next to the box covered it is put away, as with every side covered that far
    // too: out past a text it read as pointing at the text. The ring marks the target alone.
    [Theory]
    [InlineData(new[] { 'A' }, 90f, 0f)]
    [InlineData(new[] { 'A', 'L' }, -90f, 0f)]
    [InlineData(new[] { 'A', 'L', 'R' }, 180f, 0f)]
    [InlineData(new[] { 'B' }, 0f, 0f)]
    [InlineData(new[] { 'A', 'L', 'R', 'B' }, null, 0f)]
    [InlineData(new[] { 'a', 'L', 'R', 'B' }, null, 0f)]
    [InlineData(new[] { 'a', 'l', 'r', 'b' }, null, 0f)]
    public void TheArrowStandsWhereItCoversNoText(char[] sides, float? rotation, float away)
    {
        var point = new Vector2(960f, 540f);
        var clear = new Rect(point.X - 18f, point.Y - 18f, 36f, 36f);
        var boxes = new Dictionary<char, Rect>
        {
            ['A'] = new(point.X - 100f, point.Y + 40f, 200f, 40f),
            ['L'] = new(point.X - 100f, point.Y - 10f, 20f, 20f),
            ['R'] = new(point.X + 80f, point.Y - 10f, 20f, 20f),
            ['B'] = new(point.X - 100f, point.Y - 80f, 200f, 40f),
            ['a'] = new(point.X - 100f, point.Y + 40f, 200f, 260f),
            ['l'] = new(point.X - 300f, point.Y - 10f, 260f, 20f),
            ['r'] = new(point.X + 40f, point.Y - 10f, 260f, 20f),
            ['b'] = new(point.X - 100f, point.Y - 300f, 200f, 260f),
        };
        Rect[] texts = [.. sides.Select(side => boxes[side])];

        (float Rotation, float Away)? chosen = TutorialIndicator.ChooseRotation(point, new Rect(0f, 0f, 1920f, 1080f), clear, TutorialIndicator.ArrowSize, 0.5f, 30f, texts);

        Assert.Equal(rotation, chosen?.Rotation);
        if (chosen is { } stand)
        {
            Assert.Equal(away, stand.Away);
            Rect reach = TutorialIndicator.ArrowReach(point, stand.Rotation, clear, TutorialIndicator.ArrowSize, 0.5f, 30f, stand.Away);
            Assert.DoesNotContain(texts, text => reach.X < text.XMax && text.X < reach.XMax && reach.Y < text.YMax && text.Y < reach.YMax);
        }
    }

    // A button's title just above it: the arrow stood over the title's words; it now stands beside the button.
    [Fact]
    public void AnIndicatorOnAButtonUnderATitleLeavesTheTitleUncovered()
    {
        var target = WindowButton(new Vector2(64f, 64f), Vector2.Zero);
        Label title = UiObjects.Create<Label>("Title", scene.GetWindowTransform()!, label => label.RectTransform.Centre(new Vector2(0.5f, 0.5f), new Vector2(300f, 40f), new Vector2(0f, 70f)));
        title.Text = "Headquarters";
        engine.Step();

        TutorialIndicatorOverlay overlay = Point(new Substep(), target);

        Assert.NotEqual(0f, overlay.indicator!.ArrowRotation);
        Assert.True(overlay.indicator.TryGetArrowReach(out Vector3 min, out Vector3 max));
        Span<Vector3> corners = stackalloc Vector3[4];
        title.RectTransform.GetWorldCorners(corners);
        bool overlaps = min.X < corners[2].X && corners[0].X < max.X && min.Y < corners[2].Y && corners[0].Y < max.Y;
        Assert.False(overlaps, $"the arrow's reach {min}..{max} covers the title {corners[0]}..{corners[2]}");
    }

    // A picture just above the button: an icon there (a placeholder's word drawn in it, a neighbour's portrait) is
    // kept clear as a text is, so the arrow stands beside the button; a picture larger than an icon (a panel's
    // background) is stood over as before.
    [Theory]
    [InlineData(48f, false)]
    [InlineData(600f, true)]
    public void TheArrowKeepsOffAnIconAboveItsTargetButStandsOverABackground(float side, bool above)
    {
        var target = WindowButton(new Vector2(64f, 64f), Vector2.Zero);
        Image picture = UiObjects.Create<Image>("Picture", scene.GetWindowTransform()!, image => image.RectTransform.Centre(new Vector2(0.5f, 0.5f), new Vector2(side, 48f), new Vector2(0f, 70f)));
        picture.Sprite = new Sprite("Info", engine.Backend.CreateTexture("info", 1, 1, new byte[4]), new Rect(0, 0, 1, 1));
        engine.Step();

        TutorialIndicatorOverlay overlay = Point(new Substep(), target);

        Assert.Equal(above, overlay.indicator!.ArrowRotation == 0f);
        Assert.True(overlay.indicator.TryGetArrowReach(out Vector3 min, out Vector3 max));
        Rect icon = WorldBox(picture.RectTransform);
        bool overlaps = min.X < icon.XMax && icon.X < max.X && min.Y < icon.YMax && icon.Y < max.Y;
        Assert.Equal(above, overlaps);
    }

    // A button with its word on its face and a caption under it, in the middle and against each edge and corner of
    // the screen: at the smallest of its pulse the ring stands round the button and its caption with both texts
    // inside its clear middle, and the arrow over the whole of its bob stands beside the ring, off both texts and on
    // the screen.
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(0f, -1f)]
    [InlineData(-1f, 0f)]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(1f, -1f)]
    public void ThePointerStandsRoundAndBesideItsTargetOnTheScreen(float across, float up)
    {
        var size = new Vector2(200f, 64f);
        RectTransform area = (RectTransform)scene.GetWindowTransform()!;
        Vector2 room = (area.Rect.Size / 2f) - (size / 2f) - new Vector2(4f, 34f);
        Button target = WindowButton(size, new Vector2(across * room.X, up * room.Y));
        Label face = Caption(target, "Face", "Upgrade", r => r.Stretch());
        Label caption = Caption(target, "Caption", "Level 2", r => r.Place(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0f, -30f), Vector2.Zero));
        engine.Step();

        TutorialIndicator indicator = Point(new Substep(), target).indicator!;
        for (int frame = 0; frame < 5; frame++)
        {
            engine.Step();
        }

        Rect screen = WorldBox(area);
        // The ring that stays where the pulse starts is the last laid.
        RectTransform rings = indicator.ringsTransform!;
        float smallest = indicator.circles[0].startScale;
        float stroke = TutorialIndicatorCircle.RingWidth * smallest * rings.TransformVector(Vector3.UnitX).Length();
        Rect resting = Grow(WorldBox((RectTransform)rings.GetChild(rings.ChildCount - 1)), -stroke, -stroke);
        Rect[] texts = [Letters(face), Letters(caption)];
        Assert.All(texts, text => Assert.True(text.Width > 20f && text.Height > 10f, $"no letters laid at {text}"));
        Assert.All(texts, text => Assert.True(Contains(resting, text), $"the ring's middle {resting} leaves the text {text} under its outline"));
        Assert.True(indicator.TryGetArrowReach(out Vector3 min, out Vector3 max), "no arrow stands beside the button");
        var reach = Rect.FromMinMax(new Vector2(min.X, min.Y), new Vector2(max.X, max.Y));
        Assert.DoesNotContain(texts, text => text.Overlaps(reach));
        Assert.True(Contains(screen, reach), $"the arrow's reach {reach} leaves the screen {screen}");
    }

    // A row's caption laid the row's width wide, its few letters at the row's left: the arrow keeps off its letters,
    // not its box, and stands above the button under it.
    [Fact]
    public void AWideCaptionWithItsLettersAsideLeavesTheRoomAboveTheButton()
    {
        var target = WindowButton(new Vector2(64f, 64f), Vector2.Zero);
        Label caption = UiObjects.Create<Label>("Caption", scene.GetWindowTransform()!, label => label.RectTransform.Centre(new Vector2(0.5f, 0.5f), new Vector2(900f, 40f), new Vector2(0f, 90f)));
        caption.Text = "Cost";
        caption.Alignment = TextAnchor.MiddleLeft;
        engine.Step();

        TutorialIndicatorOverlay overlay = Point(new Substep(), target);

        Assert.True(overlay.indicator!.TryGetArrowReach(out _, out _), "the arrow was put away");
        Assert.Equal(0f, overlay.indicator.ArrowRotation);
    }

    // A structure straight ahead of the city camera with its level badge over it, where the arrow stood above the
    // pointer: laid before the pointer stands, or after it (as the city lays and turns its badges), and then with the
    // structure moved across the screen, the arrow over the whole of its bob is painted beside the pointer and never
    // over the badge's letters.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APointerOnAStructureKeepsItsArrowOffTheLevelBadgeOverIt(bool badgeFirst)
    {
        EngineCamera camera = CityCameraAtTheOrigin();
        SceneObject structure = new("Structure farm");
        structure.Transform.Position = new Vector3(0f, 0f, 100f);
        Label? level = badgeFirst ? Badge(structure, camera) : null;

        TutorialIndicatorOverlay? shown = null;
        ui.DisplayCityTutorialIndicator(new Substep(), structure.Transform, Vector3.Zero, true, overlay => shown = overlay);
        for (int frame = 0; frame < 30 && shown == null; frame++)
        {
            engine.Step();
        }

        Assert.NotNull(shown);
        engine.StepFrames(10);
        level ??= Badge(structure, camera);
        AssertTheArrowMissesTheBadge(shown!, level, "over the middle");

        structure.Transform.Position = new Vector3(-25f, -12f, 100f);
        AssertTheArrowMissesTheBadge(shown!, level, "moved left and down");
    }

    // Over one whole bob: the arrow is painted, near the structure's pointer, and off the badge's letters.
    private void AssertTheArrowMissesTheBadge(TutorialIndicatorOverlay overlay, Label level, string where)
    {
        int frames = (int)MathF.Ceiling(2f * MathF.PI / overlay.indicator!.timeMultiplier / (float)TestEngine.DefaultFrameSeconds);
        int painted = 0;
        using DrawnFrame drawn = engine.RecordDrawing();
        engine.StepFrames(5);
        for (int frame = 0; frame < frames; frame++)
        {
            engine.Step();
            DrawnGraphic? arrow = drawn.Drawn.FirstOrDefault(d => ReferenceEquals(d.Graphic.RectTransform, overlay.indicator.arrowTransform));
            DrawnGraphic letters = Assert.Single(drawn.Drawn, d => ReferenceEquals(d.Graphic, level));
            DrawnGraphic ring = drawn.Drawn.Last(d => d.SceneObject.Transform.IsChildOf(overlay.indicator.ringsTransform!));
            if (arrow is not { } seen)
            {
                continue;
            }

            painted++;
            Assert.False(seen.Rect.Overlaps(letters.Rect), $"{where}: the arrow painted at {seen.Rect} covers the badge's \"{letters.Text}\" at {letters.Rect}");
            Assert.True(Vector2.Distance(seen.Rect.Center, ring.Rect.Center) < 200f, $"{where}: the arrow at {seen.Rect} stands away from its ring at {ring.Rect}");
        }

        Assert.True(painted == frames, $"{where}: the arrow was painted in {painted} of {frames} frames");
    }

    // A city camera at the origin looking along +z, as the city's cameras are found.
    private EngineCamera CityCameraAtTheOrigin()
    {
        SceneObject cameras = new("Cameras");
        cameras.SetActive(false);
        EngineCamera camera = new SceneObject("City Camera").AddComponent<EngineCamera>();
        cameras.AddComponent<CameraManager>().cityCamera = camera;
        cameras.SetActive(true);
        engine.Step();
        return camera;
    }

    // The structure's level badge, standing over it as the city stands its badges, seen through the city camera.
    private Label Badge(SceneObject structure, EngineCamera camera)
    {
        StructureLevelCanvas badge = StructureLevelCanvas.Blueprint.Instantiate(structure);
        badge.Transform.LocalPosition = new Vector3(0f, 9f, 0f);
        badge.canvas!.WorldCamera = camera;
        badge.levelText!.Text = "2";
        engine.Step();
        return badge.levelText;
    }

    // A button with a short text on three or four of its sides where the arrow would stand next to its ring, as the
    // city's level badges stand round a structure among its neighbours: the arrow, painted over the whole of its bob,
    // covers no text's letters, stands no more than two arrow lengths out, and never with a text between it and the
    // button. It stood out past the level badge of the structure below the headquarters, and past the picker's
    // "Rank" above a carrier's card, and read as pointing at them; hemmed in on every side, the ring marks the
    // button alone.
    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void AnArrowHemmedInByTextsNextToItsRingStandsNeitherOnNorOutPastThem(int sides)
    {
        Button target = WindowButton(new Vector2(64f, 64f), Vector2.Zero);
        Label[] badges = [.. new[] { new Vector2(0f, 100f), new Vector2(-100f, 0f), new Vector2(100f, 0f), new Vector2(0f, -100f) }.Take(sides).Select((at, index) =>
        {
            Label badge = UiObjects.Create<Label>("Level " + index, scene.GetWindowTransform()!, label => label.RectTransform.Centre(new Vector2(0.5f, 0.5f), new Vector2(60f, 30f), at));
            badge.Text = (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            badge.Alignment = TextAnchor.MiddleCenter;
            return badge;
        })];
        engine.Step();

        TutorialIndicator indicator = Point(new Substep(), target).indicator!;

        int frames = (int)MathF.Ceiling(2f * MathF.PI / indicator.timeMultiplier / (float)TestEngine.DefaultFrameSeconds);
        using DrawnFrame drawn = engine.RecordDrawing();
        engine.StepFrames(5);
        for (int frame = 0; frame < frames; frame++)
        {
            engine.Step();
            DrawnGraphic? arrow = drawn.Drawn.Where(d => ReferenceEquals(d.Graphic.RectTransform, indicator.arrowTransform)).Select(d => (DrawnGraphic?)d).FirstOrDefault();
            Assert.True(arrow is not null == sides < 4, $"the arrow was {(arrow is null ? "put away" : "painted at " + arrow.Value.Rect)} in frame {frame}");
            if (arrow is null)
            {
                continue;
            }

            Rect face = Assert.Single(drawn.Drawn, d => ReferenceEquals(d.Graphic, target.TargetGraphic)).Rect;
            foreach (Label badge in badges)
            {
                DrawnGraphic letters = Assert.Single(drawn.Drawn, d => ReferenceEquals(d.Graphic, badge));
                Assert.False(arrow.Value.Rect.Overlaps(letters.Rect), $"the arrow painted at {arrow.Value.Rect} covers \"{letters.Text}\" at {letters.Rect}");
                // The message is written for a point that fails, not for each of the hundred looked at.
                for (int sample = 0; sample <= 100; sample++)
                {
                    Vector2 at = Vector2.Lerp(face.Center, arrow.Value.Rect.Center, sample / 100f);
                    if (letters.Rect.Contains(at))
                    {
                        Assert.Fail($"the arrow at {arrow.Value.Rect} stands out past \"{letters.Text}\" at {letters.Rect} from the button at {face}");
                    }
                }
            }

            float length = arrow.Value.Rect.Height, toPixels = length / TutorialIndicator.ArrowSize.Y;
            float reach = ((TutorialIndicator.RingMargin + (2f * indicator.maxMoveDistance)) * toPixels) + (2f * length) + 1f;
            Assert.True(Gap(face, arrow.Value.Rect) <= reach, $"the arrow at {arrow.Value.Rect} stands {Gap(face, arrow.Value.Rect)} from the button at {face}, past {reach}");
        }
    }

    // A roster card among its neighbours, as in the squad's set-up: a card with its name on each side, the room next to
    // the ring taken by their names on every side. The arrow stood out past the card beside, the ring on the one
    // pointed at and the arrow at its neighbour; it now never stands with another control between it and its ring.
    [Fact]
    public void TheArrowNeverStandsBeyondANeighbouringControlFromItsRing()
    {
        var size = new Vector2(150f, 135f);
        Button target = WindowButton(size, Vector2.Zero);
        Caption(target, "Name", "Mirelle", r => r.Stretch());
        Button[] neighbours = [.. new[] { new Vector2(156f, 0f), new Vector2(-156f, 0f), new Vector2(0f, 141f), new Vector2(0f, -141f) }.Select((at, index) =>
        {
            Button neighbour = WindowButton(size, at);
            Caption(neighbour, "Name", "Card " + index, r => r.Stretch());
            return neighbour;
        })];
        engine.Step();

        TutorialIndicator indicator = Point(new Substep(), target).indicator!;
        engine.StepFrames(5);

        if (!indicator.TryGetArrowReach(out Vector3 min, out Vector3 max))
        {
            return;
        }

        Vector2 arrow = (new Vector2(min.X, min.Y) + new Vector2(max.X, max.Y)) / 2f, aimed = WorldBox(target.RectTransform).Center;
        foreach (Button neighbour in neighbours)
        {
            Rect between = WorldBox(neighbour.RectTransform);
            for (int sample = 0; sample <= 100; sample++)
            {
                Vector2 at = Vector2.Lerp(aimed, arrow, sample / 100f);
                Assert.False(between.Contains(at), $"the arrow at {arrow} stands beyond {neighbour.SceneObject.Name} at {between} from its target at {aimed}");
            }
        }
    }

    // The objectives' "…" with ">>" a few units to its right, as the HUD's objective shows them: the ring, at the
    // smallest of its pulse and while it is bright, cut into ">>"; it now stands clear of it.
    [Fact]
    public void TheRingOnAButtonLeavesTheButtonBesideItUncovered()
    {
        Button target = WindowButton(new Vector2(64f, 48f), Vector2.Zero);
        Caption(target, "Face", "...", r => r.Stretch());
        Button next = WindowButton(new Vector2(64f, 64f), new Vector2(64f + 8f, 0f));
        Caption(next, "Face", ">>", r => r.Stretch());
        engine.Step();

        TutorialIndicator indicator = Point(new Substep(), target).indicator!;
        engine.StepFrames(5);

        Rect ring = WorldBox(indicator.ringsTransform!);
        float smallest = indicator.circles[0].startScale;
        Rect resting = Grow(ring, -(ring.Width * (1f - smallest) / 2f), -(ring.Height * (1f - smallest) / 2f));
        Rect beside = WorldBox(next.RectTransform);
        Assert.False(resting.Overlaps(beside), $"the ring at {resting} cuts into the button beside at {beside}");
        Assert.True(Contains(resting, WorldBox(target.RectTransform)) || resting.Width >= WorldBox(target.RectTransform).Width * 0.5f, $"the ring at {resting} lost its button");
    }

    // The victory's "Continue" with its neighbour's "5 Replay" a little way off, and a "Rewards" button whose caption
    // hangs below its face with words beside it: the ring stood a little inside the button's end beside them, to keep
    // its pulse off them. At the smallest of its pulse it now holds the whole button as it is drawn, caption and all.
    [Theory]
    [InlineData("Continue 5", 220f, 60f, false, 8f)]
    [InlineData("Continue 5", 220f, 60f, false, -16f)]
    [InlineData("Rewards", 64f, 64f, true, 6f)]
    public void TheRingHoldsTheWholeButtonItPointsAtBesideItsNeighbour(string text, float width, float height, bool captionBelow, float gap)
    {
        Button target = WindowButton(new Vector2(width, height), Vector2.Zero);
        Label caption = Caption(target, "Label", text, r =>
        {
            if (captionBelow)
            {
                r.Centre(new Vector2(0.5f, 0f), new Vector2(width * 1.6f, 30f), new Vector2(0f, -15f));
            }
            else
            {
                r.Stretch();
            }
        });
        float side = MathF.Sign(gap), across = (width / 2f) + MathF.Abs(gap) + 60f;
        Button next = WindowButton(new Vector2(120f, height), new Vector2(side * across, 0f));
        Caption(next, "Label", "5 Replay", r => r.Stretch());
        engine.Step();

        TutorialIndicator indicator = Point(new Substep(), target).indicator!;
        engine.StepFrames(5);

        // The ring that stays where the pulse starts is the last laid.
        RectTransform rings = indicator.ringsTransform!;
        Rect resting = WorldBox((RectTransform)rings.GetChild(rings.ChildCount - 1));
        Rect face = WorldBox(target.RectTransform), letters = Letters(caption);
        Rect drawn = Rect.FromMinMax(Vector2.Min(face.Min, letters.Min), Vector2.Max(face.Max, letters.Max));
        Assert.True(Contains(Grow(resting, 0.5f, 0.5f), drawn), $"the ring at {resting} leaves part of the button drawn at {drawn} outside");
    }

    // A carrier's card in the march's picker: its neighbour's card just right of it, the list's "Rank" above with its
    // letters dipping into the card's top, and the picker's Select, not yet pressable, just under it. To keep the
    // band's pulse off "Rank" the ring's left side stood out past it, twenty pixels off the card, and its bottom side
    // over Select. At the smallest of its pulse the ring now stands on the card, no side further out than its margin.
    [Fact]
    public void TheRingOnACarriersCardStandsOnTheCardAmongThePickersWords()
    {
        RectTransform area = (RectTransform)scene.GetWindowTransform()!;
        var card = new Vector2(112f, 132f);
        var at = new Vector2(-(area.Rect.Width / 2f) + 80f + (card.X / 2f), 180f);
        Button target = WindowButton(card, at);
        Caption(target, "Level", "1", r => r.Centre(new Vector2(0f, 0f), new Vector2(36f, 20f), new Vector2(24f, 24f)));
        Button next = WindowButton(card, at + new Vector2(card.X + 12f, 0f));
        Caption(next, "Level", "1", r => r.Centre(new Vector2(0f, 0f), new Vector2(36f, 20f), new Vector2(24f, 24f)));
        Label rank = UiObjects.Create<Label>("Rank", area, label => label.RectTransform.Centre(new Vector2(0.5f, 0.5f), new Vector2(92f, 36f), at + new Vector2(-30f, (card.Y / 2f) + 12f)));
        rank.Text = "Rank";
        Label all = UiObjects.Create<Label>("All", area, label => label.RectTransform.Centre(new Vector2(0.5f, 0.5f), new Vector2(26f, 36f), at + new Vector2(44f, (card.Y / 2f) + 12f)));
        all.Text = "All";
        Button select = WindowButton(new Vector2(220f, 56f), at + new Vector2(54f, -(card.Y / 2f) - 12f - 28f));
        Caption(select, "Label", "Select", r => r.Stretch());
        select.Interactable = false;
        engine.Step();

        TutorialIndicator indicator = Point(new Substep(), target).indicator!;
        engine.StepFrames(5);

        RectTransform rings = indicator.ringsTransform!;
        Rect resting = WorldBox((RectTransform)rings.GetChild(rings.ChildCount - 1)), face = WorldBox(target.RectTransform);
        Assert.True(Contains(Grow(resting, 0.5f, 0.5f), face), $"the ring at {resting} leaves part of the card at {face} outside");
        float margin = (TutorialIndicator.RingMargin * WorldBox(area).Width / area.Rect.Width) + 0.5f;
        Assert.True(Contains(Grow(face, margin, margin), resting), $"the ring at {resting} stands off the card at {face}");
    }

    // A button under the screen's top with words beside it, and a panel holding words next to it: on its right,
    // where the arrow stood inside it as it stood inside the mission's rewards panel; or below it, its words on the
    // arrow's line, where the arrow stood out past it as it stood below the objectives' row under the one pointed
    // at. The arrow, when it stands, stands in no such panel and with none between it and its target.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheArrowStandsNeitherInNorOutPastAPanelBesideItsTarget(bool panelBeside)
    {
        RectTransform area = (RectTransform)scene.GetWindowTransform()!;
        float top = (area.Rect.Height / 2f) - 40f;
        Button target = WindowButton(new Vector2(200f, 64f), new Vector2(0f, top));
        Caption(target, "Face", "Start", r => r.Stretch());
        Word("Auto", new Vector2(-150f, top));
        Word(panelBeside ? "Rate" : "Cost", panelBeside ? new Vector2(0f, top - 80f) : new Vector2(150f, top));
        Vector2 size = panelBeside ? new Vector2(500f, 300f) : new Vector2(900f, 100f);
        Vector2 at = panelBeside ? new Vector2(110f + (size.X / 2f), top) : new Vector2(0f, top - 42f - (size.Y / 2f));
        Image panel = UiObjects.Create<Image>("Rewards", area, image => image.RectTransform.Centre(new Vector2(0.5f, 0.5f), size, at));
        Label words = UiObjects.Create<Label>("Reward", panel.RectTransform, label => label.RectTransform.Centre(new Vector2(0.5f, 0.5f), new Vector2(80f, 30f), new Vector2(panelBeside ? (size.X / 2f) - 60f : 0f, 0f)));
        words.Text = "Food";
        engine.Step();

        TutorialIndicator indicator = Point(new Substep(), target).indicator!;
        engine.StepFrames(5);

        if (!indicator.TryGetArrowReach(out Vector3 min, out Vector3 max))
        {
            return;
        }

        var reach = Rect.FromMinMax(new Vector2(min.X, min.Y), new Vector2(max.X, max.Y));
        Rect held = WorldBox(panel.RectTransform);
        Assert.False(reach.Overlaps(held), $"the arrow's reach {reach} stands in the panel at {held}");
        Vector2 aimed = WorldBox(target.RectTransform).Center;
        for (int sample = 0; sample <= 100; sample++)
        {
            Assert.False(held.Contains(Vector2.Lerp(aimed, reach.Center, sample / 100f)), $"the arrow at {reach} stands out past the panel at {held} from its target at {aimed}");
        }
    }

    // A small button flush against an edge or a corner of the screen, as the back button stands in a window's corner:
    // all through the rings' pulse, every ring stands on the screen, and the smallest still surrounds the button.
    [Theory]
    [InlineData(-1f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(1f, -1f)]
    [InlineData(0f, 1f)]
    [InlineData(0f, 0f)]
    public void ThePointersRingsStayOnTheScreenThroughTheirPulse(float across, float up)
    {
        var size = new Vector2(60f, 60f);
        RectTransform area = (RectTransform)scene.GetWindowTransform()!;
        Vector2 room = (area.Rect.Size / 2f) - (size / 2f) - new Vector2(6f, 6f);
        Button target = WindowButton(size, new Vector2(across * room.X, up * room.Y));
        TutorialIndicator indicator = Point(new Substep(), target).indicator!;
        Rect screen = WorldBox(area), button = WorldBox(target.RectTransform);
        var rings = Enumerable.Range(0, indicator.ringsTransform!.ChildCount).Select(i => (RectTransform)indicator.ringsTransform.GetChild(i)).ToList();

        for (int frame = 0; frame < 150; frame++)
        {
            engine.Step();
            foreach (RectTransform ring in rings)
            {
                Rect drawn = WorldBox(ring);
                Assert.True(Contains(Grow(screen, 0.5f, 0.5f), drawn), $"frame {frame}: a ring at {drawn} leaves the screen {screen}");
            }
        }

        Rect smallest = rings.Select(WorldBox).OrderBy(ring => ring.Width).First();
        Assert.True(Contains(Grow(smallest, 0.5f, 0.5f), button), $"the smallest ring at {smallest} leaves the button at {button} outside");
    }

    // A ring that could not grow evenly round its control (a corner, a side against the screen's edge) grew off to one
    // side of it: a second grey frame standing off the card it pointed at, over the words beside. All through the
    // pulse such rings stand where the steady ring stands; one in the open still pulses out, evenly round it.
    [Theory]
    [InlineData(-1f, 1f, false)]
    [InlineData(1f, -1f, false)]
    [InlineData(-1f, 0f, false)]
    [InlineData(0f, 0f, true)]
    public void NoRingStandsOffToOneSideOfItsControlThroughThePulse(float across, float up, bool grows)
    {
        var size = new Vector2(60f, 60f);
        RectTransform area = (RectTransform)scene.GetWindowTransform()!;
        Vector2 room = (area.Rect.Size / 2f) - (size / 2f) - new Vector2(6f, 6f);
        Button target = WindowButton(size, new Vector2(across * room.X, up * room.Y));
        TutorialIndicator indicator = Point(new Substep(), target).indicator!;
        var rings = Enumerable.Range(0, indicator.ringsTransform!.ChildCount).Select(i => (RectTransform)indicator.ringsTransform.GetChild(i)).ToList();
        float widest = 0f;

        for (int frame = 0; frame < 150; frame++)
        {
            engine.Step();
            Rect steady = WorldBox(rings[^1]);
            foreach (RectTransform ring in rings)
            {
                Rect drawn = WorldBox(ring);
                widest = MathF.Max(widest, drawn.Width);
                bool stands = grows ? Vector2.Distance(drawn.Center, steady.Center) <= 1f : Contains(Grow(steady, 0.5f, 0.5f), drawn) && Contains(Grow(drawn, 0.5f, 0.5f), steady);
                Assert.True(stands, $"frame {frame}: a ring at {drawn} stands off the steady ring at {steady}");
            }
        }

        Assert.Equal(grows, widest > WorldBox(rings[^1]).Width + 1f);
    }

    private void Word(string text, Vector2 at)
    {
        Label word = UiObjects.Create<Label>(text, scene.GetWindowTransform()!, label => label.RectTransform.Centre(new Vector2(0.5f, 0.5f), new Vector2(60f, 40f), at));
        word.Text = text;
        word.Alignment = TextAnchor.MiddleCenter;
    }

    // A structure in front of the city camera, its level badge over its middle: over a whole pulse, each of the
    // pointer's rings is painted round the whole of the structure as the camera shows it, not as a small mark at its
    // middle, the badge's letters stand in the rings' clear inside, and in every frame one ring is painted in full.
    [Fact]
    public void ThePointersRingSurroundsTheStructureAsTheCameraShowsIt()
    {
        EngineCamera camera = CityCameraAtTheOrigin();
        SceneObject structure = new("Structure headquarters");
        structure.Transform.Position = new Vector3(0f, 0f, 100f);
        structure.AddComponent<MeshFilter>().SharedMesh = PrimitiveMeshes.Box(new Vector3(16f, 20f, 16f));
        structure.AddComponent<MeshRenderer>();
        Label level = Badge(structure, camera);

        TutorialIndicatorOverlay? shown = null;
        ui.DisplayCityTutorialIndicator(new Substep(), structure.Transform, Vector3.Zero, true, overlay => shown = overlay);
        for (int frame = 0; frame < 30 && shown == null; frame++)
        {
            engine.Step();
        }

        Assert.NotNull(shown);
        TutorialIndicator indicator = shown!.indicator!;
        engine.StepFrames(10);
        Rect footprint = SeenFrom(camera, structure.GetComponent<MeshRenderer>()!.Bounds);
        using DrawnFrame drawn = engine.RecordDrawing();
        for (int frame = 0; frame < (int)MathF.Ceiling(indicator.circleCycleDuration / (float)TestEngine.DefaultFrameSeconds); frame++)
        {
            engine.Step();
            DrawnGraphic[] rings = [.. drawn.Drawn.Where(d => d.SceneObject.Name == "Ring" && d.SceneObject.Transform.IsChildOf(indicator.ringsTransform!))];
            Rect letters = Assert.Single(drawn.Drawn, d => ReferenceEquals(d.Graphic, level)).Rect;
            Assert.Contains(rings, ring => ring.Alpha >= 0.99f);
            foreach (DrawnGraphic ring in rings)
            {
                Assert.True(Contains(ring.Rect, footprint), $"the ring painted at {ring.Rect} leaves the structure's {footprint} outside it");
                float band = TutorialIndicatorCircle.RingWidth * ring.Rect.Width / ring.Graphic.RectTransform.Rect.Width;
                Assert.True(Contains(Grow(ring.Rect, -band, -band), letters), $"the ring's band at {ring.Rect} covers the badge's letters at {letters}");
            }
        }
    }

    // A world box as the camera shows it, in window pixels (y down).
    private Rect SeenFrom(EngineCamera camera, Bounds bounds)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        for (int corner = 0; corner < 8; corner++)
        {
            Vector3 screen = camera.WorldToScreenPoint(new Vector3((corner & 1) == 0 ? bounds.Min.X : bounds.Max.X, (corner & 2) == 0 ? bounds.Min.Y : bounds.Max.Y, (corner & 4) == 0 ? bounds.Min.Z : bounds.Max.Z));
            var at = new Vector2(screen.X, engine.Backend.ScreenHeight - screen.Y);
            min = Vector2.Min(min, at);
            max = Vector2.Max(max, at);
        }

        return Rect.FromMinMax(min, max);
    }

    private static float Gap(Rect a, Rect b) => MathF.Max(MathF.Max(a.X - b.XMax, b.X - a.XMax), MathF.Max(a.Y - b.YMax, b.Y - a.YMax));

    [Fact]
    public void RingsLaidOutAtDifferentScalesPulseOutOfStep()
    {
        TutorialIndicator indicator = TutorialIndicator.Blueprint.Instantiate(new SceneObject("Holder"));
        indicator.SceneObject.SetActive(true);

        // Laid out at 0.5, 0.75 and 1, each pulses from 0.8 to 1 in 2 s, as far into its pulse as its size says.
        Assert.Equal([1f, 1.5f, 0f], indicator.circles.Select(circle => circle.CycleTime));
        Assert.All(indicator.circles, circle => Assert.Equal(TutorialIndicator.PulseFrom, circle.startScale));
    }

    private static Label Caption(Button button, string name, string text, Action<RectTransform> place)
    {
        Label label = UiObjects.Create<Label>(name, button.RectTransform, made => place(made.RectTransform));
        label.Text = text;
        label.Alignment = TextAnchor.MiddleCenter;
        return label;
    }

    private static Rect WorldBox(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return Rect.FromMinMax(new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y));
    }

    private static Rect Letters(Label label)
    {
        Rect local = label.Layout.Bounds;
        Vector3 a = label.RectTransform.TransformPoint(new Vector3(local.X, local.Y, 0f)), b = label.RectTransform.TransformPoint(new Vector3(local.XMax, local.YMax, 0f));
        return Rect.FromMinMax(new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
    }

    private static Rect Grow(Rect rect, float x, float y) => Rect.FromMinMax(rect.Min - new Vector2(x, y), rect.Max + new Vector2(x, y));

    private static bool Contains(Rect outer, Rect inner) => inner.X >= outer.X && inner.Y >= outer.Y && inner.XMax <= outer.XMax && inner.YMax <= outer.YMax;

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, "expected " + expected + ", was " + actual);
}
