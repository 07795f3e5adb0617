using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Scene;
using CrystalNebula.State;
using CrystalNebula.UI.Kit;

namespace CrystalNebula.Popups.Reset;

/// <summary>The reset item's question: its name (coloured by its kind), what it does, the gathered gas, cancel and OK.</summary>
public sealed class ResetPurchasePopupBuilder : IPageBuilder, IPagePreview
{
    /// <summary>The store's gas item, a reset of the second kind.</summary>
    public const int GasItem = 1000001;

    public IReadOnlyList<WindowKind> Kinds => [WindowKind.PopReset];

    public PageLayer Layer => PageLayer.Popup;

    public UIPage Build(PageKit kit, WindowKind kind, SceneObject shelf)
    {
        var t = kit.Theme;
        var shell = kit.Popup(shelf, "PopReset", "", 600f);
        var subject = kit.LabelFor(shell.Title!);
        var desc = ResetLayout.Description(kit, shell.Body, "Label_Desc", 0f, 120f, 0);
        var cost = ResetLayout.ValueRow(kit, shell.Body, "Row_Cost", 0f, GameSprites.Icon, "Icon_Gas", ResetTexts.CollectedGas, "Label_Cost");
        var no = kit.RowButton(shell, "Btn_No", ButtonStyle.Secondary, "", number: ResetTexts.Cancel);
        var yes = kit.RowButton(shell, "Btn_Yes", ButtonStyle.Primary, "", number: ResetTexts.Ok);
        kit.ConfirmOrder(yes, no);
        return shell.Root.SceneObject.AddPart(new ResetPurchasePopup
        {
            IsPageName = kind,
            Label_Subject = subject,
            Label_Desc = desc,
            Label_Cost = cost,
            Btn_Yes = yes.Trigger(),
            Btn_No = no.Trigger(),
            Btn_Close_Back = shell.Dim.Trigger(),
            Col_Reset_Positive = t.Negative,
            Col_Reset_Negative = t.TitleText,
        });
    }

    /// <summary>The store's gas item, as its cell opens it.</summary>
    public void Preview(UIPage page)
    {
        if (page is ResetPurchasePopup popup && GameDataManager.Instance is not null) popup.Open(GameDataManager.StoreData.Get_Store(GasItem));
    }
}
