using System.Numerics;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Ui.Framework;

public sealed partial class PlayerIcon
{
    /// <summary>The portrait inside its frame, hidden until a portrait arrives.</summary>
    public static readonly Blueprint<PlayerIcon> IconBlueprint = Blueprint.Create("Player Icon", Build, size: new(120f, 120f));

    public static PlayerIcon Build(SceneObject root)
    {
        RectTransform rect = root.EnsureRectTransform();
        // The frame is drawn first, the portrait inside its border over it: the frame's picture is a filled plate, and
        // over the portrait it left an empty square wherever a player was shown.
        Image frame = UiObjects.Create<Image>("Frame", rect, image => image.RectTransform.Stretch());
        frame.RaycastTarget = false;
        Image portrait = UiObjects.Create<Image>("Portrait", rect, image => image.RectTransform.Stretch(10f, 10f, 10f, 10f));
        portrait.PreserveAspect = true;
        portrait.RaycastTarget = false;
        portrait.Enabled = false;

        PlayerIcon icon = root.AddComponent<PlayerIcon>();
        icon.playerIcon = portrait;
        icon.playerIconFrame = frame;
        return icon;
    }
}
