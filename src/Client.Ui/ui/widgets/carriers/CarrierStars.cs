using System.Numerics;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Battles;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Ui.Widgets.Carriers;

/// <summary>What every carrier widget shows the same way: its rank stars and the sprite of its battle role.</summary>
public static class CarrierStars
{
    public const int RequiredRoleSprites = 3;

    public static readonly Vector2 StarSize = new(20f, 20f);

    // Each role's picture reads the role's battle-type text; the word after it stands in until the texts are loaded.
    public static readonly (string Key, string Word)[] RolePlaceholders =
        [("minigame_type_damage", "Damage"), ("minigame_type_tank", "Tank"), ("minigame_type_healer", "Healer")];

    /// <summary>A lit rank star, the one every carrier widget shows; an unlit one is hidden.</summary>
    public static readonly Blueprint<TogglableIconComponent> StarBlueprint = Blueprint.Create("Rank Star", root =>
    {
        root.EnsureRectTransform().WithSize(StarSize);
        HudParts.Fixed(root, StarSize);
        Image image = root.AddComponent<Image>();
        image.Color = ColorDefines.tankColor;
        image.RaycastTarget = false;
        TogglableIconComponent star = root.AddComponent<TogglableIconComponent>();
        star.image = image;
        return star;
    });

    /// <summary>The sprites of the three roles, in the order <see cref="SetRoleIcon"/> picks them, each reading its role's name; none without a running engine.</summary>
    public static List<Sprite?> RoleSprites() =>
        EngineLoop.Current is { } engine ? [.. RolePlaceholders.Select(r => (Sprite?)PlaceholderIcons.Create(engine, r.Word, RoleName(r.Key, r.Word)))] : [];

    /// <summary>The name of a role as the current language words it, or <paramref name="word"/> while it has none.</summary>
    public static string RoleName(string key, string word) =>
        LanguageContext.GetScriptLanguageEntry(key, null) is { Length: > 0 } text && !string.IsNullOrWhiteSpace(text) ? text : word;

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
