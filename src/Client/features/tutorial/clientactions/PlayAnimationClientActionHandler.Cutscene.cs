/*
 * Plays a scripted cut-scene as two chained timelines. DoMission2VaskorBattle reads the resting
 * glow and wind levels, poses cameras and figures and builds the first timeline, which calls
 * DoMission2ThrenakDefeat at 11.5 seconds; that builds the second, which calls Complete at 35
 * seconds, 46.5 after the start. Shakes, wind blasts and light flickers run as tweens of their
 * own, started by timeline callbacks or by footstep events of the animation. currentSequence holds
 * the newest timeline, while windBlasts and effects hold what runs beside it. expeditionObject
 * must be set before either part starts.
 */
using System.Numerics;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Rendering.Animation;
using Zorvikar.Engine.Tweening;

namespace Zorvikar.Client.Features.Tutorial.ClientActions;

/// <summary>
/// The brakka's battle at the base's gates: the set shown, the camera pulled back as the gates shake, the brakka's
/// breath seen from the sky over the city, the creature's defeat and the fade out. Times are seconds from the start
/// of each part's timeline, on the game's clock.
/// </summary>
public sealed partial class PlayAnimationClientActionHandler
{
    public const string AlphaProperty = "_Alpha";
    public const string WindStrengthProperty = "_WindStrength";
    public const string CloudCoverProperty = "_CloudCoverEnabled";

    /// <summary>When the second part starts on the first part's timeline.</summary>
    public const float SecondPartStart = 11.5f;

    /// <summary>When the handler completes on the second part's timeline.</summary>
    public const float SecondPartEnd = 35f;

    /// <summary>The whole cut-scene, start to completion.</summary>
    public const float CutsceneLength = SecondPartStart + SecondPartEnd;

    /// <summary>
    /// Shared by the vaskor's head-down and the threnak's head-up animation layers.
    /// </summary>
    private const float HeadLayerWeight = 0.6f;
    private const float ShadowDistance = 100f;

    /// <summary>
    /// Local waypoints of the camera dolly: from its pose at (65, 3.2, 70) it passes (55, 8, 55)
    /// and ends at (55, 8, 13).
    /// </summary>
    private static readonly Vector3[] ArrivalPath = [new(55f, 8f, 55f), new(55f, 8f, 13f)];

    /// <summary>
    /// The first point is also the pose given to the sky dolly during set-up, so the flight starts
    /// where the dolly already stands.
    /// </summary>
    private static readonly Vector3[] FlightPath =
    [
        new(540f, 5f, -590f), new(550f, 15f, -520f), new(510f, 30f, -380f), new(470f, 40f, -280f),
        new(390f, 150f, -240f), new(300f, 250f, -235f), new(270f, 340f, -230f),
    ];

    // Wind blasts keep running when a later one starts, as the first part's timeline does past the second's start,
    // the flickers and the shakes; all of them end with the cut-scene.
    private readonly List<Sequence> windBlasts = [];
    /// <summary>
    /// Holds the shakes and flickers, and the first part's timeline once the second has taken its
    /// place in currentSequence.
    /// </summary>
    private readonly List<Tween> effects = [];

    // Drawn once: a shake's directions are the same each time the cut-scene plays.
    private readonly Random shakeRandom = new(26119);

    /// <summary>
    /// One block serves all flickers of the light box: it is read from the renderer once per run,
    /// and a flicker then changes only its alpha before writing it back.
    /// </summary>
    public MaterialPropertyBlock? materialPropertyBlock;
    /// <summary>
    /// Resting glow, read before any flicker starts; a flicker without failure returns to it.
    /// </summary>
    public float wallsBoxLightGlowAlpha;
    /// <summary>
    /// Resting wind, read before any blast starts. Each blast rises from it and falls back to it,
    /// so a blast begun during another does not take a raised level for calm.
    /// </summary>
    public float previousWindStrength;

    /// <summary>
    /// The order matters: resting levels are read before effects can change them, and nodes are
    /// posed before the timeline is built, since its moves set out from those poses. A missing
    /// cutsceneObject leaves out only the sky part of the scene.
    /// </summary>
    private void DoMission2VaskorBattle()
    {
        TutorialExpeditionObject rig = expeditionObject!;
        materialPropertyBlock ??= new MaterialPropertyBlock();
        rig.wallsLightBox?.GetPropertyBlock(materialPropertyBlock);
        wallsBoxLightGlowAlpha = materialPropertyBlock.GetFloat(AlphaProperty);
        previousWindStrength = Shader.GetGlobalFloat(WindStrengthProperty);

        TutorialHud? hud = TutorialHud.Instance;
        hud?.battleHudInstance?.SceneObject.SetActive(false);
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.SetMusic(MusicType.WorldEvent);
        expeditionMap?.playerTransform?.SceneObject.SetActive(false);
        expeditionMap?.enemyTransform?.SceneObject.SetActive(false);
        rig.cutsceneObject?.SetActive(true);
        RenderSettings settings = RenderSettings.Current;
        settings.Fog = true;
        settings.FogDensity = 0.00025f;
        settings.FogColor = new Color(0.92f, 0.82f, 1f, 1f);
        rig.characterKeyLighting?.SetActive(false);

        if (cutsceneObject is { } scene)
        {
            scene.SceneObject.SetActive(true);
            scene.Transform.LocalRotation = Rotations.Euler(0f, 180f, 0f);
            SetActive(scene.fakeSunlight, false);
            SetActive(scene.fillLight, false);
            scene.fire?.SetActive(true);
            scene.cityGlows?.SetActive(false);
            Pose(scene.cameraDolly, FlightPath[0], new Vector3(20f, 110f, 0f));
            Pose(scene.secondCameraDolly, new Vector3(0f, 0f, -100f), Vector3.Zero);
            Pose(scene.cutsceneCamera, Vector3.Zero, Vector3.Zero);
        }

        SetCamera(rig.cutsceneCamera, ShadowDistance);
        Pose(rig.cameraDolly, new Vector3(65f, 3.2f, 70f), new Vector3(0f, 120f, 0f));
        Pose(rig.secondCameraDolly, Vector3.Zero, Vector3.Zero);
        Pose(rig.cutsceneCamera, new Vector3(0f, 0f, -3f), Vector3.Zero);
        if (rig.cutsceneCamera is { } camera)
        {
            camera.FieldOfView = 60f;
        }

        rig.gunshipAnimator?.Play(TutorialCutsceneRig.HitIdle);
        rig.gunshipEngineParticles?.SetActive(false);
        rig.gunshipEngineFireParticles?.SetActive(true);
        if (rig.vaskorAnimator is { } vaskor)
        {
            vaskor.SetLayerWeight(vaskor.GetLayerIndex(TutorialCutsceneRig.HeadDown), HeadLayerWeight);
            rig.vaskorCloudCover?.SetActive(false);
            // Footsteps come from the animation and not from the timeline, so a shake and a small
            // blast follow whenever the clip raises the event. The flag records that the handler
            // is attached.
            vaskor.AddEventHandler(TutorialCutsceneRig.FootstepEvent, DoVaskorFootstep);
            listening = true;
        }

        if (rig.threnakAnimator is { } threnak)
        {
            threnak.SetLayerWeight(threnak.GetLayerIndex(TutorialCutsceneRig.HeadUp), HeadLayerWeight);
            // A block apart from materialPropertyBlock, which belongs to the light box; this one
            // only switches the cloud cover off on the threnak's renderers.
            var cover = new MaterialPropertyBlock();
            cover.SetFloat(CloudCoverProperty, 0f);
            foreach (Renderer renderer in rig.threnakRenderers)
            {
                renderer.SetPropertyBlock(cover);
            }
        }

        // PlaceBack and WalkTo need the same place and distance for a pellan. The first one is set
        // back 8 and walks 8 at 2.2 per second, so it arrives after about 3.6 seconds; the second
        // is set back 0 and stays.
        Vector3 firstPlace = new(66.5f, 0f, 71f);
        Vector3 thirdPlace = new(65f, 0f, 66.7f);
        PlaceBack(rig.firstPellan, firstPlace, 260f, 8f, TutorialCutsceneRig.BaseWalk);
        PlaceBack(rig.secondPellan, new Vector3(65f, 0f, 69.5f), 280f, 0f, TutorialCutsceneRig.BaseIdle);
        PlaceBack(rig.thirdPellan, thirdPlace, 300f, 6f, TutorialCutsceneRig.BaseWalk);

        // A timeline left from before is killed first, or both would drive the same nodes.
        currentSequence?.Kill();
        Sequence timeline = currentSequence = Tweens.Sequence();
        if (rig.cutsceneCamera is { } view && rig.cameraDolly is { } dolly)
        {
            timeline.Insert(0f, view.MoveLocal(new Vector3(0f, 0f, -4f), 5f, Ease.OutQuad));
            timeline.Insert(0f, dolly.Rotate(new Vector3(-5f, 125f, 0f), 5f, Ease.OutQuad));
            // Starting at 5.5 and lasting 13 seconds, this move ends at 18.5, which is 7 seconds
            // into the second part. The first timeline must therefore outlive the hand-over at
            // 11.5.
            timeline.Insert(5.5f, dolly.MoveLocalPath(ArrivalPath, 13f, PathType.CatmullRom, ease: Ease.InOutQuad));
            timeline.Insert(5.5f, dolly.Rotate(new Vector3(-7f, 180f, 0f), 6f, Ease.OutQuad));
        }

        WalkTo(timeline, 0f, rig.firstPellan, firstPlace, 8f, 2.2f);
        WalkTo(timeline, 0f, rig.thirdPellan, thirdPlace, 6f, 2.3f);
        timeline.InsertCallback(1f, () => rig.secondPellan?.SetTrigger(TutorialCutsceneRig.BaseIdleVariant));
        timeline.InsertCallback(5f, () =>
        {
            Shake(rig.cameraShake, 2f, 0.04f, new Vector3(0.4f));
            DoWindBlast(0f, 0.5f, 0f, 2f, 3f);
            DoLightBoxGlowFlutter(0f, false);
        });
        timeline.InsertCallback(8.5f, () =>
        {
            Shake(rig.cameraShake, 2f, 0.04f, new Vector3(0.4f));
            Shake(rig.leftGateShake, 2f, 0f, new Vector3(0f, 0f, 2f));
            Shake(rig.rightGateShake, 2f, 0f, new Vector3(0f, 0f, 2f));
            DoWindBlast(0f, 0.5f, 0f, 2f, 3f);
            DoLightBoxGlowFlutter(0f, true);
        });
        timeline.InsertCallback(SecondPartStart, DoMission2ThrenakDefeat);
        timeline.SetLink(rig.SceneObject);
    }

    private void DoMission2ThrenakDefeat()
    {
        TutorialExpeditionObject rig = expeditionObject!;
        TutorialHud? hud = TutorialHud.Instance;
        if (hud?.backgroundFader is { } fader)
        {
            // Made transparent before it is shown, so turning the fader on hides nothing until the
            // fade begins at 27 seconds.
            fader.Color = fader.Color with { A = 0f };
            hud.ShowBackgroundFader(true);
        }

        rig.distantTerrain?.SetActive(true);
        rig.characterKeyLighting?.SetActive(true);
        SetCamera(rig.cutsceneCamera, 500f);

        // The first part's timeline calls this as its last step; its moves still running go on to their end.
        if (currentSequence != null)
        {
            // Stored before currentSequence is overwritten, so the older timeline can still be
            // reached and ended.
            effects.Add(currentSequence);
        }

        Sequence timeline = currentSequence = Tweens.Sequence();
        if (rig.leftGate is { } left && rig.rightGate is { } right)
        {
            timeline.Insert(0f, left.Rotate(new Vector3(-90f, 0f, 100f), 5f, Ease.InOutQuad));
            timeline.Insert(0f, right.Rotate(new Vector3(-90f, 0f, 260f), 5f, Ease.InOutQuad));
        }

        timeline.InsertCallback(0f, () => rig.vaskorAnimator?.Play(TutorialCutsceneRig.GetHitBackRight, 0, 0.6f));
        if (rig.cutsceneCamera is { } view && rig.cameraDolly is { } dolly && rig.secondCameraDolly is { } second)
        {
            timeline.Insert(5f, Tweens.To(() => view.FieldOfView, v => view.FieldOfView = v, 30f, 1.2f).SetEase(Ease.OutQuad));
            timeline.Insert(5f, dolly.PunchRotation(new Vector3(1f, 1f, 0f), 3f, 1, 1f));
            // Begins at 7, just as the first part's dolly path ends (5.5 + 13 - 11.5), and runs
            // until 34.
            timeline.Insert(7f, second.MoveLocal(new Vector3(0f, -3f, 3f), 27f, Ease.OutQuad));
            timeline.Insert(26f, Tweens.To(() => view.FieldOfView, v => view.FieldOfView = v, 45f, 8f).SetEase(Ease.OutQuad));
        }

        // With a start of 6 the view is in the sky from 8.4 to 18.6 seconds. The defeat at 20.5
        // relies on the view being back at the gates; moving the breath means moving the later
        // steps too.
        DoVaskorSearingBreath(timeline, 6f);
        timeline.InsertCallback(10.5f, () => SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.ToggleMusic(false, false));
        timeline.InsertCallback(20.5f, () => rig.threnakAnimator?.SetTrigger(TutorialCutsceneRig.Defeat));
        Vector3 secondEnd = new(55f, 0f, -4f);
        Vector3 firstEnd = new(52f, 0f, -2f);
        Vector3 thirdEnd = new(58f, 0f, -2f);
        // PlaceBack acts at once, so it sits in a callback: called directly, it would move the
        // pellans 22 seconds early. The walks below must cover the same distances; the second
        // pellan's 18 at 2.4 per second takes 7.5 seconds, from 22 to 29.5.
        timeline.InsertCallback(22f, () =>
        {
            PlaceBack(rig.secondPellan, secondEnd, 180f, 18f, TutorialCutsceneRig.BaseWalk);
            PlaceBack(rig.firstPellan, firstEnd, 180f, 19f, TutorialCutsceneRig.BaseWalk);
            PlaceBack(rig.thirdPellan, thirdEnd, 180f, 18f, TutorialCutsceneRig.BaseWalk);
        });
        WalkTo(timeline, 22f, rig.secondPellan, secondEnd, 18f, 2.4f);
        WalkTo(timeline, 22f, rig.firstPellan, firstEnd, 19f, 2.2f);
        WalkTo(timeline, 22f, rig.thirdPellan, thirdEnd, 18f, 2.3f);
        timeline.InsertCallback(23.7f, () => rig.defeatDustParticles?.SetActive(true));
        timeline.InsertCallback(23.9f, () =>
        {
            Shake(rig.cameraShake, 2f, 0.02f, new Vector3(0.2f), vibrato: 5);
            DoWindBlast(0f, 0.5f, 0f, 2f, 3f);
        });
        timeline.InsertCallback(26f, () => rig.vaskorAnimator?.SetTrigger(TutorialCutsceneRig.Flourish));
        if (hud?.backgroundFader is { } fade)
        {
            // Eight seconds from 27 end at 35, so the fader reaches full alpha just as Complete is
            // due. A change to SecondPartEnd needs a matching change here.
            timeline.Insert(27f, Tweens.To(() => fade.Color.A, a => fade.Color = fade.Color with { A = a }, 1f, 8f).SetEase(Ease.InCubic));
        }

        timeline.InsertCallback(27.7f, () => DoWindBlast(0f, 0.4f, 1f, 4f, 4f));
        timeline.InsertCallback(29.2f, () => Shake(rig.cameraShake, 4f, 0.02f, new Vector3(0.2f), vibrato: 5));
        timeline.InsertCallback(SecondPartEnd, Complete);
        timeline.SetLink(rig.SceneObject);
    }

    // Both brakka breathe; the view moves to the sky over the city for the flight and back.
    private void DoVaskorSearingBreath(Sequence timeline, float start)
    {
        TutorialExpeditionObject rig = expeditionObject!;
        TutorialCutsceneObject? scene = cutsceneObject;
        timeline.InsertCallback(start, () =>
        {
            rig.vaskorAnimator?.SetTrigger(TutorialCutsceneRig.BreathAttack);
            scene?.vaskorAnimator?.SetTrigger(TutorialCutsceneRig.BreathAttack);
        });
        // Without the sky camera or its dollies the breath animations still play, but the view
        // stays at the gates.
        if (scene?.cutsceneCamera is not { } sky || scene.cameraDolly is not { } dolly || scene.secondCameraDolly is not { } second)
        {
            return;
        }

        timeline.InsertCallback(start + 2.4f, () => SwitchCamera(rig.cutsceneCamera, sky));
        // The flight lasts 11.5 seconds and the two turns of 5.75 fill it exactly, the second
        // starting at 2.4 + 5.75 = 8.15. The view switches back after 10.2 of those seconds, while
        // the dolly is still moving.
        timeline.Insert(start + 2.4f, dolly.MoveLocalPath(FlightPath, 11.5f, PathType.CatmullRom, ease: Ease.InOutQuad));
        timeline.Insert(start + 2.4f, second.MoveLocal(new Vector3(0f, 0f, -300f), 11.5f, Ease.OutQuad));
        timeline.Insert(start + 2.4f, dolly.Rotate(new Vector3(5f, 40f, 0f), 5.75f, Ease.OutQuad));
        timeline.Insert(start + 8.15f, dolly.Rotate(new Vector3(-15f, 10f, 0f), 5.75f, Ease.OutQuad));
        timeline.InsertCallback(start + 12.6f, () => SwitchCamera(sky, rig.cutsceneCamera));
    }

    private void DoVaskorFootstep(AnimationEvent step)
    {
        Shake(expeditionObject?.cameraShake, 1.5f, 0.015f, new Vector3(0.15f), vibrato: 5);
        DoWindBlast(0f, 0.25f, 0f, 0.75f, 2f);
    }

    /// <summary>A timeline of its own that blows the wind up to <paramref name="windStrength"/> and back down.</summary>
    private void DoWindBlast(float startTime, float blendInTime, float holdTime, float blendOutTime, float windStrength)
    {
        float calm = previousWindStrength;
        Sequence blast = footstepSequence = Tweens.Sequence();
        // For a blend-in of 0.5, no hold and a blend-out of 2, the wind rises until 0.5 and is
        // calm again at 2.5. During a hold no tween of this blast writes, so the global keeps the
        // level last set.
        blast.Insert(startTime, Wind(calm, windStrength, blendInTime));
        blast.Insert(startTime + blendInTime + holdTime, Wind(windStrength, calm, blendOutTime));
        // Finished blasts are dropped on each call, so the list does not grow with every footstep.
        windBlasts.RemoveAll(static earlier => !earlier.IsActive);
        windBlasts.Add(blast);
    }

    private static Tween Wind(float from, float to, float duration)
    {
        // The tween reads this local and not the shader global, so it starts at the given level
        // whatever another blast has written. Overlapping blasts do not add up: the last write of
        // a frame wins.
        float value = from;
        return Tweens.To(() => value, v =>
        {
            value = v;
            Shader.SetGlobalFloat(WindStrengthProperty, v);
        }, to, duration).SetEase(Ease.InOutSine);
    }

    /// <summary>The walls' light box flickers down and back; on a failure it goes out with sparks.</summary>
    private void DoLightBoxGlowFlutter(float startTime, bool doFailure)
    {
        TutorialExpeditionObject rig = expeditionObject!;
        if (rig.wallsLightBox is not { } box || materialPropertyBlock is not { } block)
        {
            return;
        }

        float glow = wallsBoxLightGlowAlpha;
        // The captured parameter serves as the tween's current value, so each call has its own.
        // The block is shared, and it must be set on the renderer again after each change for the
        // new alpha to show.
        Tweener<float> Glow(float from, float to, float duration) => Tweens.To(() => from, v =>
        {
            from = v;
            block.SetFloat(AlphaProperty, v);
            box.SetPropertyBlock(block);
        }, to, duration);

        Sequence flutter = Tweens.Sequence();
        flutter.Insert(startTime, Glow(glow, 0.05f, 0.5f).SetEase(Ease.Flash, 9f, -1f));
        // The first step takes 0.5 seconds down to 0.05, so both endings start there: a failure
        // drops to 0 in 0.1 seconds and stays dark, otherwise the glow climbs back in 0.5.
        flutter.Insert(startTime + 0.5f, doFailure ? Glow(0.05f, 0f, 0.1f).SetEase(Ease.Flash, 5f, 1f) : Glow(0.05f, glow, 0.5f).SetEase(Ease.InQuad));
        if (doFailure)
        {
            flutter.InsertCallback(startTime + 0.5f, () => rig.lightBoxParticles?.SetActive(true));
        }

        flutter.SetLink(rig.SceneObject);
        effects.Add(flutter);
    }

    /// <summary>Shakes a node about its rest for <paramref name="duration"/>, weaker towards the end.</summary>
    private void Shake(Transform? node, float duration, float position, Vector3 rotation, int vibrato = 8)
    {
        if (node == null)
        {
            return;
        }

        // The number of direction changes, at least one. Two seconds at a vibrato of 8 give 16
        // directions, held 0.125 seconds each; a footstep's 1.5 seconds at 5 give 7.5, rounded up
        // to 8.
        int count = Math.Max(1, (int)MathF.Ceiling(duration * vibrato));
        var directions = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            // The small offset keeps three zero draws from being normalised into NaN. All shakes
            // draw from one generator, three numbers per direction, so a different count in one
            // shake changes the directions of those after it.
            directions[i] = Vector3.Normalize(new Vector3(Signed(), Signed(), Signed()) + new Vector3(0.001f));
        }

        float progress = 0f;
        Tween shake = Tweens.To(() => progress, t =>
        {
            progress = t;
            float strength = 1f - t;
            // At t = 1 the product equals count, one past the end, hence the clamp. Halfway
            // through 16 directions the index is 8 and the strength 0.5.
            Vector3 direction = directions[Math.Min(count - 1, (int)(t * count))];
            // Position and rotation are set outright, not added to the node's pose, so a shaken
            // node must have its rest at local zero. Two shakes on one node overwrite each other.
            node.LocalPosition = direction * (position * strength);
            node.LocalRotation = Rotations.Euler(direction * rotation * strength);
        }, 1f, duration).SetEase(Ease.Linear).OnComplete(() => Rest(node)).SetLink(node.SceneObject);
        effects.RemoveAll(static earlier => !earlier.IsActive);
        effects.Add(shake);
    }

    /// <summary>
    /// Maps a draw from [0, 1) to [-1, 1), so directions point both ways on each axis.
    /// </summary>
    private float Signed() => (float)((shakeRandom.NextDouble() * 2.0) - 1.0);

    private static void Rest(Transform? node)
    {
        if (node != null)
        {
            node.LocalPosition = Vector3.Zero;
            node.LocalRotation = Quaternion.Identity;
        }
    }

    /// <summary>
    /// Enables the camera before handing it to the camera manager; a null camera leaves the active
    /// one as it is.
    /// </summary>
    private static void SetCamera(Zorvikar.Engine.Rendering.Camera? camera, float shadowMaxDistance)
    {
        if (camera == null)
        {
            return;
        }

        camera.Enabled = true;
        CameraManager.Instance?.SetCustomActiveCamera(camera, ShadowDistance, shadowMaxDistance, true);
    }

    private static void SwitchCamera(Zorvikar.Engine.Rendering.Camera? from, Zorvikar.Engine.Rendering.Camera? to)
    {
        // The old camera is disabled before SetCamera enables the new one, so the two are not
        // enabled together.
        if (from != null)
        {
            from.Enabled = false;
        }

        SetCamera(to, ShadowDistance);
    }

    private static void Pose(Component? node, Vector3 position, Vector3 rotation)
    {
        if (node != null)
        {
            node.Transform.LocalPosition = position;
            node.Transform.LocalRotation = Rotations.Euler(rotation);
        }
    }

    private static void SetActive(Component? component, bool active) => component?.SceneObject.SetActive(active);

    // Stands the pellan at its place, turned, then sets it back along its own backward direction to walk in from.
    private static void PlaceBack(Animator? pellan, Vector3 place, float yaw, float back, string state)
    {
        if (pellan == null)
        {
            return;
        }

        Transform body = TutorialCutsceneRig.Body(pellan);
        Pose(body, place, new Vector3(0f, yaw, 0f));
        // Forward is the local Z axis turned by the yaw. With a yaw of 180, a place of z = -4 and
        // a distance of 18, forward is -Z and the pellan starts at z = 14.
        body.LocalPosition -= Vector3.Transform(Vector3.UnitZ, body.LocalRotation) * back;
        pellan.Play(state);
    }

    /// <summary>
    /// The distance sets only the duration, not the path: the pellan moves from where it stands to
    /// the place. It must equal the distance given to PlaceBack, or the pace will not match the
    /// speed.
    /// </summary>
    private static void WalkTo(Sequence timeline, float at, Animator? pellan, Vector3 place, float distance, float speed)
    {
        if (pellan != null)
        {
            timeline.Insert(at, TutorialCutsceneRig.Body(pellan).MoveLocal(place, distance / speed, Ease.Linear));
        }
    }
}
