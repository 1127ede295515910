using System.Numerics;
using Zorvikar.Client.Data.Model.Tutorials;
using Zorvikar.Client.Features.Tutorial.ClientActions;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Audio;
using Zorvikar.Engine.Tweening;

namespace Zorvikar.Client.Features.Tutorial.Actions.Scene;

/// <summary>
/// The gunship is hit over the base on the tutorial world map: the camera draws back as the two creatures attack,
/// the gunship takes the hit, and the camera settles over the base; the step ends a second into the settling.
/// </summary>
public sealed class PlayExplosionTutorialAction : TutorialAction
{
    public const float FirstMoveSeconds = 3f;
    public const float HitAt = 2f;
    public const float SecondMoveAt = 6f;
    public const float SecondMoveSeconds = 6f;
    public const float CompleteAt = 7f;

    public static readonly Vector3 FirstCameraPosition = new(130f, 400f, 40f);
    public static readonly Vector3 FirstListenerPosition = new(-60f, 65f, 550f);
    public static readonly Vector3 SecondListenerPosition = new(-30f, 60f, 400f);

    public TutorialWorldMapObject? worldMapObject;

    private Sequence? timeline;

    public PlayExplosionTutorialAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Set()
    {
        if (TutorialSceneSets.Current() is not { } scene
            || TutorialSceneSets.WorldMap(scene, "world map loader spawned instance was null", "world map loader spawned instance was null") is not { } map)
        {
            Skip();
            return;
        }

        worldMapObject = map;
        if (CameraManager.Instance?.tutorialCamera is not { } camera
            || camera.SceneObject.GetComponentInChildren<AudioListener>(true) is not { } listener)
        {
            LogUtils.LogError("Audio Listener was null during tutorial step!");
            Skip();
            return;
        }

        Sequence sequence = timeline = Tweens.Sequence();
        sequence.Insert(0f, camera.MoveLocal(FirstCameraPosition, FirstMoveSeconds, Ease.InOutSine));
        sequence.Insert(0f, listener.MoveLocal(FirstListenerPosition, FirstMoveSeconds, Ease.InOutSine));
        sequence.InsertCallback(0f, Attack);
        sequence.InsertCallback(HitAt, () => worldMapObject?.dropship?.SetHit());
        sequence.Insert(SecondMoveAt, camera.MoveLocal(TutorialWorldMapObject.TutorialCameraPos, SecondMoveSeconds, Ease.InOutSine));
        sequence.Insert(SecondMoveAt, listener.MoveLocal(SecondListenerPosition, SecondMoveSeconds, Ease.InOutSine));
        sequence.InsertCallback(CompleteAt, () =>
        {
            // The step ends here; the camera goes on settling to the end of the timeline.
            timeline = null;
            Complete();
        });
        sequence.SetLink(map.SceneObject);
    }

    /// <summary>Stops the timeline where it stands, so that a step ended from outside is not completed later.</summary>
    public override void Unset()
    {
        timeline?.Kill();
        timeline = null;
    }

    private void Attack()
    {
        if (worldMapObject == null)
        {
            LogUtils.LogError("Tutorial world map object was null during the attack!");
            return;
        }

        worldMapObject.quillithAttackLeftCharacter?.SetTrigger(TutorialWorldMapObject.SpecialAbilityTrigger);
        worldMapObject.quillithAttackRightCharacter?.SetTrigger(TutorialWorldMapObject.BasicAttackTrigger);
    }
}
