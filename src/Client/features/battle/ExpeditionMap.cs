using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Client.Ui.Hud.Camera.Effects;
using Zorvikar.Engine;
using EngineCamera = Zorvikar.Engine.Rendering.Camera;

namespace Zorvikar.Client.Features.Battle;

/// <summary>The battle map of an expedition mission: the ground its battle is fought on, the anchors of both sides and the poses of its camera.</summary>
public class ExpeditionMap : Component
{
    public Transform? playerTransform;

    public Transform? enemyTransform;

    /// <summary>Where a boss model stands; unset on maps whose bosses stand on their spot.</summary>
    public Transform? enemyBossTransform;

    public EngineCamera? cameraTemplate;

    public EngineCamera? cameraTemplateZuvorav;

    /// <summary>Gives the battle camera the pose and lens of the chapter's template and switches both templates off.</summary>
    public void EnableMap(bool isZuvoravCampaign)
    {
        var template = isZuvoravCampaign ? cameraTemplateZuvorav : cameraTemplate;
        if (template is not null && CameraManager.Instance is { minigameBattleCamera: { } camera })
        {
            camera.Transform.Position = template.Transform.Position;
            camera.Transform.Rotation = template.Transform.Rotation;
            camera.FieldOfView = template.FieldOfView;
            camera.NearClipPlane = template.NearClipPlane;
            camera.FarClipPlane = template.FarClipPlane;
            camera.GetComponent<CameraWobbler>()?.Init();
        }

        if (cameraTemplate is not null)
        {
            cameraTemplate.Enabled = false;
        }

        if (cameraTemplateZuvorav is not null)
        {
            cameraTemplateZuvorav.Enabled = false;
        }
    }
}
