using CrystalNebula.Core.UI;
using CrystalNebula.Engine.UI.Events;
using CrystalNebula.Text;
using CrystalNebula.UI;
using CrystalNebula.UI.Kit;
using CrystalNebula.Popups.Common;

namespace CrystalNebula.Popups.GoodsTable;

/// <summary>
/// The goods table (window <c>PopGoodsTable</c>): what each of the four goods is for and where it comes from. Its
/// content is all layout; the page only closes, by its close mark or its backdrop, each with its own sound.
/// </summary>
public sealed class GoodsTablePopup : UIPage
{
    public required UIEventTriggerHelper Btn_GoodsTableClose { get; init; }
    public required UIEventTriggerHelper Btn_GoodsTableClose_Back { get; init; }

    protected override void OnInitForm()
    {
        Btn_GoodsTableClose_Back.AddTriggerEvent(PointerEventKind.PointerClick, _ => Close(SoundNames.ButtonBasic));
        Btn_GoodsTableClose.AddTriggerEvent(PointerEventKind.PointerClick, _ => Close(SoundNames.ButtonContinue));
    }

    private void Close(string sound)
    {
        PopupSound.Play(sound);
        SetActive(false);
    }
}
