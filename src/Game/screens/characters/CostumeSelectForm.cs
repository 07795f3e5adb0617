using System.Globalization;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.UI;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;
using CrystalNebula.Screens.Contracts;

namespace CrystalNebula.Screens.Characters;

/// <summary>
/// One costume choice of the detail form; its <see cref="ListForm.IDX"/> is the costume number it stands for, a
/// setting of the layout. For an employed manager it shows the costume's picture and whether it is worn, owned or
/// for sale at a price; a manager not employed yet, a ship girl or a missing picture shows the placeholder and
/// refuses touches. Touching an owned costume asks the form to put it on; touching one for sale opens the buy
/// confirmation, and a purchase plays the unlock animation and puts the costume on at its fifth frame.
/// </summary>
public sealed partial class CostumeSelectForm : ListForm
{
    private const int PutOnFrame = 5;

    /// <summary>The look of a costume of a manager not employed yet; a setting of the layout.</summary>
    public Material? Mat_Unlock;

    public required UIEventTriggerHelper Btn_Costume { get; init; }
    public required Image Img_Costume { get; init; }
    public required Engine.Scene.SceneObject Panel_Select { get; init; }
    public required Engine.Scene.SceneObject Panel_Point { get; init; }
    public required Label Label_Point { get; init; }
    public required Image Img_Point { get; init; }
    public ImageFrameAnimator? Ani_Unlock { get; init; }

    private IBuyConfirmPopup? buyPage;

    /// <summary>Set by the detail form: put on the costume of this number.</summary>
    public Action<int>? SelectEvent;

    /// <summary>Set by the detail form: refresh after a purchase.</summary>
    public Action? UpdateEvent;

    public bool HasImage { get; private set; }

    public bool IsOwned { get; private set; }

    public Data_ManagerInfo? TargetManager { get; private set; }

    /// <summary>The worn mark is shown.</summary>
    public bool IsSelect
    {
        get => Panel_Select is { } panel && panel.ActiveSelf;
        set => Panel_Select.SetActive(value);
    }

    /// <summary>The price panel is shown.</summary>
    public bool IsPriceShown => Panel_Point is { } panel && panel.ActiveSelf;

    public string PriceText => Label_Point.Text ?? string.Empty;


    public bool IsLockedLook => Img_Costume.Material is not null;

    public void Set_ManagerInfo(Data_ManagerInfo? manager)
    {
        if (manager is null) return;
        TargetManager = manager;
        if (!manager.Unlock)
        {
            HasImage = IsOwned = false;
            ShowLocked();
            SetDefaultImage();
            return;
        }
        CharacterArt.SetMaterial(Img_Costume, null);
        LoadCostumeImage(manager);
        IsOwned = IsCostumeOwned(manager, IDX);
        if (IsOwned) ShowSelection();
        else ShowPrice();
    }

    /// <summary>Ship girls wear one outfit: the cell is a placeholder.</summary>
    public void Set_ShipGirlInfo(User_ShipGirl? girl)
    {
        HasImage = IsOwned = false;
        ShowLocked();
        SetDefaultImage();
    }

    /// <summary>Costumes 0 and 1 are everyone's; a higher one is owned when the manager's costume list says so.</summary>
    public static bool IsCostumeOwned(Data_ManagerInfo manager, int costume) =>
        costume <= 1 || (costume <= byte.MaxValue && manager.DicCostume.TryGetValue((byte)costume, out var owned) && owned);

    protected override void OnInitForm()
    {
        if (Ani_Unlock is { } unlock)
        {
            unlock.SceneObject.SetActive(false);
            unlock.AddEvent(PutOnFrame, _ => OnUnlockFrame());
        }
        if (Btn_Costume is { } button)
        {
            button.AddClickEvent(_ => OnCostumeClick());
            OnEnableEvent = _ => StopUnlockAnimation();
        }
    }

    /// <summary>A cell shown again stops an unlock animation still running (it hides itself).</summary>
    private void StopUnlockAnimation() => Ani_Unlock?.Stop();

    private void LoadCostumeImage(Data_ManagerInfo manager)
    {
        string package = manager.IsGlobal ? CharacterArt.GlobalManagerPackage
            : CharacterArt.ManagerPackage((manager as Data_Manager)?.Planet?.Key_Galaxy ?? 0);
        var sprite = CharacterArt.Sprite(package, CharacterArt.CostumeName(manager.Tag_ResManager, IDX));
        if (sprite is null) SetDefaultImage();
        else if (Img_Costume is not null) Img_Costume.Sprite = sprite;
        HasImage = sprite is not null;
    }

    private void ShowLocked()
    {
        CharacterArt.SetMaterial(Img_Costume, Mat_Unlock);
        Panel_Select.SetActive(false);
        Panel_Point.SetActive(false);
    }

    private void SetDefaultImage()
    {
        if (Img_Costume is not null) Img_Costume.Sprite = CharacterArt.Sprite(GameSprites.Ui, GameSprites.CostumeEmpty);
    }

    private void ShowSelection()
    {
        Panel_Select.SetActive(TargetManager is { } manager && manager.Key_SelectCostume == IDX);
        Panel_Point.SetActive(false);
    }

    private void ShowPrice()
    {
        Panel_Select.SetActive(false);
        if (IDX <= 1 || TargetManager is not { } manager)
        {
            Panel_Point.SetActive(false);
            return;
        }
        var row = GameDataManager.StoreData.Get_Store_Costume(manager.IDX, IDX);
        Panel_Point.SetActive(row is not null);
        string icon = GoodsNameHelper.GetCostIconName(E_CostType.Gold);
        string price = string.Empty;
        if (row is not null)
        {
            icon = GoodsNameHelper.GetCostIconName(row.CostType is E_CostType.Cube or E_CostType.Crystal or E_CostType.Gas ? row.CostType : E_CostType.Point);
            var store = GameDataManager.StoreData;
            string digits = row.IsIntCost ? store.Get_CostInt(row).ToString(CultureInfo.InvariantCulture) : store.Get_CostXInt(row).ToString();
            price = BuiltInStringTable.Get_ShortNumber(digits, 1, 1);
        }
        if (Label_Point is not null) Label_Point.Text = price;
        if (Img_Point is not null) Img_Point.Sprite = CharacterArt.Sprite(GameSprites.Icon, icon);
    }

    private void OnCostumeClick()
    {
        if (!HasImage)
        {
            CharacterArt.Play(CharacterArt.RefuseSound);
            return;
        }
        if (IsOwned)
        {
            SelectEvent?.Invoke(IDX);
            return;
        }
        if (BuyPage is not { } popup || TargetManager is not { } manager) return;
        // A costume the store does not sell cannot be offered: the refusal, not a purchase that names missing goods.
        if (GameDataManager.StoreData.Get_Store_Costume(manager.IDX, IDX) is null)
        {
            CharacterArt.Play(CharacterArt.RefuseSound);
            return;
        }
        CharacterArt.Play(CharacterArt.OpenSound);
        popup.BuySuccessEvent = OnBuySuccess;
        popup.Open_Costume(manager, (byte)IDX);
    }

    private IBuyConfirmPopup? BuyPage
    {
        get
        {
            if (!Engine.EngineObject.IsAlive(buyPage as Engine.EngineObject) && MenuNavigator.IsCreated) buyPage = MenuNavigator.Get<IBuyConfirmPopup>(WindowKind.PopBuy);
            return Engine.EngineObject.IsAlive(buyPage as Engine.EngineObject) ? buyPage : null;
        }
    }

    private void OnBuySuccess()
    {
        IsOwned = true;
        World.Log.Info("Costume " + IDX.ToString(CultureInfo.InvariantCulture) + " bought.");
        UpdateEvent?.Invoke();
        Ani_Unlock?.Play();
    }

    private void OnUnlockFrame()
    {
        ShowSelection();
        SelectEvent?.Invoke(IDX);
    }
}
