using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Carriers.Profiles.Edit;

/// <summary>The button the rename and portrait windows share: what it does ("use", "buy and use") before its price and currency.</summary>
public static class ProfileEditParts
{
    public static FlexibleUIButton UseOrBuyButton(RectTransform parent, string name, UiTheme theme)
    {
        FlexibleUIButton button = FlexibleUIButton.Build(new SceneObject(name, parent.SceneObject), ButtonSkinType.Primary, ButtonScaleType.Normal, theme);
        button.extraText = UiObjects.Create<Label>("Extra Text", button.SceneObject.EnsureRectTransform());
        theme.BodyStyle().ApplyTo(button.extraText);
        button.extraText.RaycastTarget = false;
        button.extraText.SceneObject.Transform.SetAsFirstSibling();
        return button;
    }
}
