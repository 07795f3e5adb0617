using CrystalNebula.Core.UI;

namespace CrystalNebula.Popups;

/// <summary>The advert gift window (window <c>PopGift</c>); the main interface only asks whether it is shown. The window itself comes with the advert gift.</summary>
public sealed partial class AdGiftPopup : UIPage
{
}
