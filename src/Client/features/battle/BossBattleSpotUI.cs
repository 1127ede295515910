using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Battle;

/// <summary>
/// The boss's overlay: its bar stays at the top of the screen where its blueprint puts it, and only its click area
/// moves onto the boss, from its head down to its feet.
/// </summary>
public class BossBattleSpotUI : BattleSpotUI
{
    /// <summary>How far under the top of the screen the boss's bar stands.</summary>
    public const float TopOffset = 150f;

    public static new readonly Blueprint<BossBattleSpotUI> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Boss Battle Spot UI", BuildBoss, startsActive: true);

    public static BossBattleSpotUI BuildBoss(SceneObject root)
    {
        BossBattleSpotUI ui = Build<BossBattleSpotUI>(root);
        ui.rectTransform!.WithAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f)).AnchoredPosition = new Vector2(0f, -TopOffset);
        return ui;
    }

    public override void InitUIPosition(Vector3 headPosition, Transform spotTransform)
    {
        SetTrack(headPosition, spotTransform);
        if (Project(HeadPoint(headPosition, spotTransform)) is not { } head)
        {
            return;
        }

        PlaceCollider(head);
        if (Project(spotTransform.Position) is { } feet)
        {
            uiCollider?.Init(Context, assignedActor, Vector2.Distance(head, feet));
        }

        PlacePopupsOnFighter();
    }

    public override void SetPositionToHead(Vector3 headPosition, Transform spotTransform)
    {
        if (Project(HeadPoint(headPosition, spotTransform)) is { } head)
        {
            PlaceCollider(head);
            PlacePopupsOnFighter();
        }
    }

    // The head point is on the overlay's parent; the click area hangs from the bar, so it goes there less the bar's own place.
    private void PlaceCollider(Vector2 canvasPoint)
    {
        if (uiCollider?.colldierTransform is { } collider)
        {
            Vector3 bar = (rectTransform ?? Transform).LocalPosition;
            collider.LocalPosition = new Vector3(canvasPoint.X - bar.X, canvasPoint.Y - bar.Y, 0f);
        }
    }
}
