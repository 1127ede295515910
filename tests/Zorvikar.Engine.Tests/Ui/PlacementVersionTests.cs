/*
 * Guards the engine's placement version, a number a caller can compare to learn whether screen
 * places it read earlier still hold. One theory takes a Change, builds a Street scene, reads the
 * version through Placed, and compares it twice: it must be equal after changes that leave the
 * labels where they are, and different after Apply makes the row's change. Street's constructor
 * ends with a step, so the work of building the scene is over before the version is read.
 */
using System.Numerics;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using static Zorvikar.Engine.Tests.Rendering.SceneFixture;

namespace Zorvikar.Engine.Tests.Ui;

/// <summary>
/// A house with a world label over its roof, seen by a camera, a walker and a spinning wheel beside it with nothing of
/// the interface on them, and a screen canvas with a picture: what a placement of labels on screen reads (the label's
/// and the picture's rects through their cameras) is taken, and the engine's placement version then stays through
/// still frames and the walker's steps, and moves with each change that would put one of them elsewhere on screen.
/// </summary>
public sealed class PlacementVersionTests
{
    /// <summary>
    /// A new value needs a row in the theory and a case in Street.Apply; the switch has no default,
    /// so without a case nothing changes and the NotEqual check fails.
    /// </summary>
    public enum Change
    {
        LabelMoved,
        HouseMoved,
        LabelResized,
        TextChanged,
        SpriteChanged,
        /// <summary>
        /// Deactivates the label's object, while CanvasDisabled leaves the objects active and turns
        /// off the canvas component.
        /// </summary>
        LabelTurnedOff,
        CanvasDisabled,
        CameraPanned,
        CameraParentMoved,
        FieldOfViewChanged,
        ViewportChanged,
        CanvasSeenByAnotherCamera,
        ScreenResized,
        /// <summary>
        /// A bare object with nothing of the interface on it is still expected to move the version.
        /// </summary>
        ObjectMade,
    }

    [Theory]
    [InlineData(Change.LabelMoved)]
    [InlineData(Change.HouseMoved)]
    [InlineData(Change.LabelResized)]
    [InlineData(Change.TextChanged)]
    [InlineData(Change.SpriteChanged)]
    [InlineData(Change.LabelTurnedOff)]
    [InlineData(Change.CanvasDisabled)]
    [InlineData(Change.CameraPanned)]
    [InlineData(Change.CameraParentMoved)]
    [InlineData(Change.FieldOfViewChanged)]
    [InlineData(Change.ViewportChanged)]
    [InlineData(Change.CanvasSeenByAnotherCamera)]
    [InlineData(Change.ScreenResized)]
    [InlineData(Change.ObjectMade)]
    public void EachChangeOfWhereALabelStandsOnScreenMovesTheVersionAndStillFramesAndAWalkerKeepIt(Change change)
    {
        using var engine = TestEngine.Start();
        var street = new Street(engine);
        // Both comparisons use this value, so it has to be taken before the first step and the
        // walker's move.
        long still = street.Placed();
        engine.Step();
        street.walker.Transform.Position += new Vector3(1f, 0f, 0f);
        street.wheel.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        // A new colour leaves the text's rect as it was, unlike the new string of TextChanged, so
        // it must not count.
        street.text.Color = Color.Green;
        engine.Step();
        Assert.Equal(still, engine.Engine.PlacementVersion);

        street.Apply(change);
        // The version is compared after a full frame, so the change may be noticed at any point of
        // that frame.
        engine.Step();

        Assert.NotEqual(still, engine.Engine.PlacementVersion);
    }

    private sealed class Street
    {
        private readonly TestEngine engine;
        private readonly Camera camera;
        private readonly Camera other;
        private readonly Canvas world;
        private readonly RectTransform label;
        private readonly Image picture;
        public readonly Label text;
        public readonly SceneObject house;
        public readonly SceneObject walker;
        public readonly SceneObject wheel;

        public Street(TestEngine engine)
        {
            this.engine = engine;
            // The rig gives the camera a parent, so CameraParentMoved can shift the view without
            // touching the camera's local position.
            var rig = new SceneObject("Rig");
            camera = AddCamera("Camera", new Vector3(0f, 10f, -20f), Vector3.Zero);
            camera.SceneObject.SetParent(rig);
            // Made with the scene and not in Apply: making an object moves the version by itself
            // and would hide whether the switch of cameras does.
            other = AddCamera("Other camera", new Vector3(0f, 30f, -40f), Vector3.Zero);
            house = new SceneObject("House");
            // The label hangs two levels below the house, so HouseMoved shows that a move above
            // the canvas counts as well.
            world = UiObjects.Create<Canvas>("Roof Label", house.Transform);
            world.RenderMode = RenderMode.WorldSpace;
            world.WorldCamera = camera;
            world.Transform.LocalPosition = new Vector3(0f, 4f, 0f);
            world.RectTransform.SizeDelta = new Vector2(4f, 1f);
            label = UiObjects.Create("Level", world.Transform);
            label.SizeDelta = new Vector2(4f, 1f);
            text = label.SceneObject.AddComponent<Label>();
            text.Text = "3";
            walker = new SceneObject("Walker");
            // With a renderer but no interface part, the walker is scene movement that the version
            // has to ignore.
            walker.AddComponent<MeshRenderer>();
            // As the walker's child, the wheel is carried along by its steps and also turned on
            // its own.
            wheel = new SceneObject("Wheel", walker);
            var screen = UiFixture.Screen(engine);
            picture = UiFixture.Image("Picture", screen.RectTransform);
            engine.Step();
        }

        /// <summary>Reads the places on screen as a placement of labels would, and the version it keeps them at.</summary>
        public long Placed()
        {
            // The rects are thrown away; they are read first so that the version returned is the
            // one in force after both were worked out. The label is seen through the world camera,
            // the picture on its screen canvas through none.
            _ = RectTransformUtility.ScreenRect(label, camera);
            _ = RectTransformUtility.ScreenRect(picture.RectTransform, null);
            return engine.Engine.PlacementVersion;
        }

        public void Apply(Change change)
        {
            switch (change)
            {
                case Change.LabelMoved:
                    label.AnchoredPosition = new Vector2(0.5f, 0f);
                    break;
                case Change.HouseMoved:
                    house.Transform.Position = new Vector3(2f, 0f, 0f);
                    break;
                case Change.LabelResized:
                    label.SizeDelta = new Vector2(6f, 1f);
                    break;
                case Change.TextChanged:
                    text.Text = "4";
                    break;
                case Change.SpriteChanged:
                    // The picture's rect is left alone here, so the swap of sprites has to count
                    // by itself.
                    picture.Sprite = new Sprite("star", engine.Backend.CreateTexture("star", 2, 2, new byte[16]), new Rect(0, 0, 2, 2));
                    break;
                case Change.LabelTurnedOff:
                    label.SceneObject.SetActive(false);
                    break;
                case Change.CanvasDisabled:
                    world.Enabled = false;
                    break;
                case Change.CameraPanned:
                    camera.Transform.LocalPosition += new Vector3(1f, 0f, 0f);
                    break;
                case Change.CameraParentMoved:
                    // The parent is the rig set in the constructor, hence not null.
                    camera.Transform.Parent!.Position = new Vector3(0f, 0f, 3f);
                    break;
                case Change.FieldOfViewChanged:
                    camera.FieldOfView = 30f;
                    break;
                case Change.ViewportChanged:
                    // Narrows the view to half the window's width at full height, which shifts
                    // what the camera shows although the camera stays put.
                    camera.Rect = new Rect(0f, 0f, 0.5f, 1f);
                    break;
                case Change.CanvasSeenByAnotherCamera:
                    world.WorldCamera = other;
                    break;
                case Change.ScreenResized:
                    engine.Backend.SetResolution(1280, 720, false);
                    break;
                case Change.ObjectMade:
                    _ = new SceneObject("Crate");
                    break;
            }
        }
    }
}
