using System.Numerics;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Runtime;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Features.Tutorial.Ui;

// Above the box a speaker stood over the words and controls of a window open under the dialogue (the objectives'
// rows and their Go) and over the HUD's widgets (the shield's): where its place there covers any, it stands inside the
// box at its side, smaller, and the line and the name plate move over to leave it room. A remote speaker's portrait
// gives way the same way.
public sealed partial class DialogueStage
{
    private readonly ScreenObstacles screen = new();
    private readonly List<Rect> obstacles = [];
    private Vector2 lineHomeMin, lineHomeMax, plateHomeMin, plateHomeMax;
    private bool homesKnown;

    private bool leftBoxed, rightBoxed;

    // The side the remote portrait stands in the box on; none while it stands above the box, or does not show.
    private DialogueCharacterPosition remoteBoxed;
    private bool remoteMoved;

    protected override void LateUpdate()
    {
        if (CoreCanvasScene.Get() is not { } scene || TutorialIndicator.AreaOf(scene) is not { } area)
        {
            return;
        }

        obstacles.Clear();
        screen.Collect(this, scene, area, ScreenObstacles.FrontWindow(scene), null, obstacles);
        bool left = Crowded(leftCharacterModelComponent, leftUIPosition, area), right = Crowded(rightCharacterModelComponent, rightUIPosition, area);
        DialogueCharacterPosition remote = RemoteCrowded(area);
        ShowInBox(leftBoxedSpeaker, left);
        ShowInBox(rightBoxedSpeaker, right);
        if (remote != remoteBoxed)
        {
            remoteBoxed = remote;
            PlaceRemote();
        }

        if (left == leftBoxed && right == rightBoxed && !remoteMoved)
        {
            return;
        }

        remoteMoved = false;
        leftBoxed = left;
        rightBoxed = right;
        MakeRoomInBox();
        if (!awaitingTransitionComplete)
        {
            StartAlignment();
        }
    }

    // A speaker shown whose place above the box covers a word or a control.
    private bool Crowded(DialoguePanelCharacterComponent? slot, RectTransform? place, RectTransform area) =>
        slot?.characterTransform is { SceneObject.ActiveSelf: true } && place != null && ScreenObstacles.CoversAny(ScreenObstacles.Box(place, area), obstacles);

    // The side of the remote portrait shown when its place above the box, on its side of the row, covers a word or a
    // control; none otherwise.
    private DialogueCharacterPosition RemoteCrowded(RectTransform area)
    {
        if (!RemoteShown || remotePortraitRow == null || remotePortraitBoxedRow == null)
        {
            return DialogueCharacterPosition.None;
        }

        bool onRight = currentRemotePosition == DialogueCharacterPosition.Right;
        Rect row = remotePortraitRow.Rect;
        float width = DialoguePanelLayout.PortraitSize.X;
        Rect place = onRight ? Rect.FromMinMax(new Vector2(row.XMax - width, row.Y), row.Max) : Rect.FromMinMax(row.Min, new Vector2(row.X + width, row.YMax));
        return ScreenObstacles.CoversAny(ScreenObstacles.Box(remotePortraitRow, place, area), obstacles)
            ? (onRight ? DialogueCharacterPosition.Right : DialogueCharacterPosition.Left)
            : DialogueCharacterPosition.None;
    }

    // The portrait moves to the row it stands in now, on its side, at that row's size.
    private void PlaceRemote()
    {
        if (remoteCharacterPortraitTransform == null || (remoteBoxed == DialogueCharacterPosition.None ? remotePortraitRow : remotePortraitBoxedRow) is not { } row)
        {
            return;
        }

        remoteMoved = true;
        remoteCharacterPortraitTransform.SetParent(row, false);
        Vector2 size = remoteBoxed == DialogueCharacterPosition.None ? DialoguePanelLayout.PortraitSize : DialoguePanelLayout.BoxedPortraitSize;
        remoteCharacterPortraitTransform.SizeDelta = new Vector2(size.X, remoteCharacterPortraitTransform.SizeDelta.Y);
        PlaceOnSide(remoteCharacterPortraitTransform, currentRemotePosition);
    }

    // The place in the box shows the part of the stage's picture that lies under it.
    private void ShowInBox(RawImage? place, bool boxed)
    {
        if (place == null)
        {
            return;
        }

        place.Enabled = boxed;
        if (!boxed || sceneTexture == null)
        {
            return;
        }

        RectTransform picture = sceneTexture.RectTransform;
        Rect whole = picture.Rect, own = place.RectTransform.Rect;
        Vector3 min = picture.InverseTransformPoint(place.RectTransform.TransformPoint(new Vector3(own.X, own.Y, 0f)));
        Vector3 max = picture.InverseTransformPoint(place.RectTransform.TransformPoint(new Vector3(own.XMax, own.YMax, 0f)));
        if (whole.Width > 0f && whole.Height > 0f)
        {
            place.UvRect = Rect.FromMinMax(
                new Vector2((min.X - whole.X) / whole.Width, (min.Y - whole.Y) / whole.Height),
                new Vector2((max.X - whole.X) / whole.Width, (max.Y - whole.Y) / whole.Height));
        }
    }

    private void MakeRoomInBox()
    {
        if (lineTransform == null || plateRowTransform == null)
        {
            return;
        }

        if (!homesKnown)
        {
            (lineHomeMin, lineHomeMax, plateHomeMin, plateHomeMax) = (lineTransform.OffsetMin, lineTransform.OffsetMax, plateRowTransform.OffsetMin, plateRowTransform.OffsetMax);
            homesKnown = true;
        }

        bool remoteLeft = remoteBoxed == DialogueCharacterPosition.Left, remoteRight = remoteBoxed == DialogueCharacterPosition.Right;
        float left = remoteLeft ? DialoguePanelLayout.CornerGap + DialoguePanelLayout.BoxedPortraitSize.X : leftBoxed ? DialoguePanelLayout.CornerGap + DialoguePanelLayout.BoxedSpeakerSize.X : 0f;
        float right = remoteRight ? DialoguePanelLayout.CornerGap + DialoguePanelLayout.BoxedPortraitSize.X : rightBoxed ? DialoguePanelLayout.CornerGap + DialoguePanelLayout.BoxedSpeakerSize.X : 0f;
        lineTransform.OffsetMin = lineHomeMin + new Vector2(left, 0f);
        lineTransform.OffsetMax = lineHomeMax - new Vector2(right + (right > 0f ? DialoguePanelLayout.CornerButtonsWidth : 0f), 0f);
        plateRowTransform.OffsetMin = plateHomeMin + new Vector2(left, 0f);
        plateRowTransform.OffsetMax = plateHomeMax - new Vector2(right, 0f);
    }

    // The point of the stage's plane at the depth given that the stage's camera draws under the place's centre.
    private Vector3 OnStagePlane(RectTransform place, float depth)
    {
        ICanvasCamera? uiCamera = CameraManager.Instance?.UICamera;
        Rect rect = place.Rect;
        Vector2 screenPoint = RectTransformUtility.WorldToScreenPoint(uiCamera, place.TransformPoint(new Vector3(rect.Center.X, rect.Center.Y, 0f)));
        Vector2 viewport = uiCamera is null
            ? new Vector2(screenPoint.X / Screen.Width, screenPoint.Y / Screen.Height)
            : new Vector2(screenPoint.X / uiCamera.PixelWidth, screenPoint.Y / uiCamera.PixelHeight);
        Ray ray = sceneCam!.ScreenPointToRay(new Vector2(viewport.X * sceneCam.PixelWidth, viewport.Y * sceneCam.PixelHeight));
        float along = MathF.Abs(ray.Direction.Z) < 1e-6f ? 0f : (depth - ray.Origin.Z) / ray.Direction.Z;
        return ray.Origin + (ray.Direction * along);
    }
}
