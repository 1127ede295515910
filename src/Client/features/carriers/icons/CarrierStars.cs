using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Presentation.Battles;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Features.Carriers.Icons;

/// <summary>What every carrier widget shows the same way: its rank stars and the sprite of its battle role.</summary>
public static class CarrierStars
{
    public const int RequiredRoleSprites = 3;

    /// <summary>The stars spawned before go, last first; then one star place for each rank up to the last, lit up to the rank.</summary>
    public static void Rebuild(List<TogglableIconComponent> stars, Blueprint<TogglableIconComponent>? blueprint, SceneObject? parent, int rank, int maxRank)
    {
        for (int i = stars.Count - 1; i >= 0; i--)
        {
            EngineObject.Destroy(stars[i].SceneObject);
        }

        stars.Clear();
        if (blueprint == null || parent == null)
        {
            return;
        }

        for (var i = 1; i <= maxRank; i++)
        {
            TogglableIconComponent star = blueprint.Instantiate(parent);
            star.SceneObject.SetActive(true);
            star.SetState(rank >= i);
            stars.Add(star);
        }
    }

    /// <summary>The role's sprite on the icon: damage, tank or support; another role leaves the icon, a short list is logged.</summary>
    public static void SetRoleIcon(Image? icon, IReadOnlyList<Sprite?> sprites, string? role)
    {
        if (sprites.Count < RequiredRoleSprites)
        {
            LogUtils.LogError("List of role sprites does not have the required amount of sprites set! Required sprites = [" + RequiredRoleSprites + "] Current assigned sprites = [" + sprites.Count + "]");
            return;
        }

        int? index = role switch
        {
            CarrierBattleUtils.roleDPS => 0,
            CarrierBattleUtils.roleTank => 1,
            CarrierBattleUtils.roleSupport => 2,
            _ => null,
        };
        if (index is { } chosen && icon != null)
        {
            icon.Sprite = sprites[chosen];
        }
    }
}
