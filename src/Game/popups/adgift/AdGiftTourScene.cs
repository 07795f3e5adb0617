/*
 * Opens the advert gift window and accepts its offer in code, so the placeholder advert plays
 * without a click.
 */
using CrystalNebula.Core.UI;
using CrystalNebula.UI;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Popups.AdGift;

/// <summary>The advert gift window playing its placeholder advert ("scene-PopGift_Advert").</summary>
internal sealed class AdGiftAdvertTourScene : ITourScene
{
    public string Name => "PopGift_Advert";

    public int Show(ISceneRoot root)
    {
        // Must come first: without an advert player that is ready, Watch closes the window
        // instead.
        root.Host.InstallPlatform(root.Manager);
        MenuNavigator.Show(true, WindowKind.PopGift);
        MenuNavigator.Get<AdGiftPopup>(WindowKind.PopGift)?.Watch();
        return 40;
    }

    public void Hide(ISceneRoot root) => MenuNavigator.Close(WindowKind.PopGift);
}
