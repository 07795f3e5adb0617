using CrystalNebula.App;
using CrystalNebula.Core.UI;
using CrystalNebula.UI;

namespace CrystalNebula.Popups.AdGift;

/// <summary>The advert gift window playing its placeholder advert ("scene-PopGift_Advert").</summary>
internal sealed class AdGiftAdvertTourScene : ITourScene
{
    public string Name => "PopGift_Advert";

    public int Show(GameRoot root)
    {
        PlatformStartup.Install(root.Host.SceneObject, root.Manager);
        MenuNavigator.Show(true, WindowKind.PopGift);
        MenuNavigator.Get<AdGiftPopup>(WindowKind.PopGift)?.Watch();
        return 40;
    }

    public void Hide(GameRoot root) => MenuNavigator.Close(WindowKind.PopGift);
}
