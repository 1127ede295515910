/*
 * Shows one alliance member and reports a press to the callback given to Init, passing itself. The
 * row doesn't select itself on a press: whoever receives the callback decides and calls
 * SetSelected.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Help;

/// <summary>One member of the gift window: avatar, name and rank; a press selects it.</summary>
public sealed class GiftAllyComponent : Component
{
    public Button? button { get; set; }

    public PlayerAvatarComponent? avatarComponent { get; set; }

    public Label? allyNameText { get; set; }

    public Label? allyRankText { get; set; }

    /// <summary>The selection mark, shown while the row is the selection.</summary>
    public Image? toggle { get; set; }

    public Player? player { get; private set; }

    public Action<GiftAllyComponent>? onClickCallback { get; private set; }

    public bool isSelected { get; private set; }

    public Player? GetPlayer() => player;

    /// <summary>
    /// Can be called again for another member; the selection is cleared so it doesn't carry over.
    /// </summary>
    public void Init(IPanelContext? context, Player? member, Action<GiftAllyComponent>? callback)
    {
        player = member;
        onClickCallback = callback;
        allyNameText.SafeSetText(member?.GetDisplayName());
        // The rank's name is looked up as a language key, with the raw name as fallback and empty
        // text for no rank.
        allyRankText.SafeSetText(member?.AllianceRank is { } rank ? LanguageContext.GetServerLanguageEntry(rank.Name) ?? rank.Name ?? string.Empty : string.Empty);
        avatarComponent?.Init(context, new PlayerModel(member), AvatarDisplayType.LevelOnly);
        SetSelected(false);
    }

    /// <summary>
    /// Changes this row alone, so the previous selection has to be cleared by the caller.
    /// </summary>
    public void SetSelected(bool selected)
    {
        isSelected = selected;
        toggle?.SceneObject.SetActive(selected);
    }

    protected override void Awake()
    {
        base.Awake();
        // The callback is read at the press, so one set by Init after this point is still used.
        button?.OnClick.AddListener(() => onClickCallback?.Invoke(this));
    }
}
