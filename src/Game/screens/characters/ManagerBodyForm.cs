using System.Numerics;
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.UI;
using CrystalNebula.State;
using Space_Data;

namespace CrystalNebula.Screens.Characters;

/// <summary>
/// The full-body picture of one character: a manager in the costume it wears, or a ship girl (always her first
/// costume). Picture, place, scale and size come from the character's body layout row; a character the player does
/// not have yet is drawn with <see cref="Mat_LockManager"/>. Without a layout row the last picture and layout stay
/// and only the lock look changes. The campaign talk stages bodies as they come, without <see cref="Work"/>.
/// </summary>
public sealed partial class ManagerBodyForm : ListForm
{
    /// <summary>Marks a character the player does not have yet; a setting of the layout.</summary>
    public Material? Mat_LockManager;

    public required Image BodyImage { get; init; }
    public required RectNode Trans_Base { get; init; }
    public required RectNode Trans_Body { get; init; }

    public Data_ManagerInfo? ManagerRecord { get; private set; }

    public Data_ShipGirl? ShipGirlRecord { get; private set; }

    /// <summary>The picture shown now, for screens and tests.</summary>
    public Sprite? BodySprite => BodyImage.Sprite;

    public bool IsLockedLook => BodyImage.Material is not null;

    public override void Work(object? item)
    {
        SetActive(false);
        ManagerRecord = null;
        ShipGirlRecord = null;
        Data_ManagerRenderInfo? layout;
        bool available;
        string package;
        switch (item)
        {
            case Data_ManagerInfo manager:
                ManagerRecord = manager;
                layout = GameDataManager.ManagerData.Get_RenderInfo((short)(int)manager.IDX, (short)(int)manager.Key_SelectCostume);
                available = manager.Unlock;
                package = manager.IsGlobal ? CharacterArt.GlobalManagerPackage
                    : CharacterArt.ManagerPackage(GameDataManager.PlanetData.Get_GalaxyIDX(manager.IDX));
                break;
            case Data_ShipGirl girl:
                ShipGirlRecord = girl;
                layout = GameDataManager.ManagerData.Get_RenderInfo((short)(int)girl.IDX, 1);
                available = GameDataManager.ShipGirlData.Get_UserShipGirl(girl.IDX) is { } owned && owned.Lv > 0;
                package = CharacterArt.ShipGirlPackage(girl.ShipClass);
                // Ship girls have no layout rows: their card stands in the middle, as large as a manager's.
                if (layout is null && CharacterArt.Sprite(package, girl.Tag_ResShipGirl) is { } card && BodyImage is not null)
                    BodyImage.Sprite = card;
                break;
            default:
                CharacterArt.SetMaterial(BodyImage, null);
                SetActive(true);
                return;
        }
        if (layout is not null) Apply(layout, package);
        CharacterArt.SetMaterial(BodyImage, available ? null : Mat_LockManager);
        SetActive(true);
    }

    private void Apply(Data_ManagerRenderInfo layout, string package)
    {
        if (BodyImage is not null && CharacterArt.Sprite(package, layout.Tag_ResManager) is { } sprite) BodyImage.Sprite = sprite;
        float scale = layout.Base_Scale;
        if (Trans_Base is not null)
        {
            // The base is anchored at the body area's centre, so its anchored position is its local position.
            Trans_Base.AnchoredPosition = new Vector2(layout.Base_PosX, layout.Base_PosY);
            Trans_Base.LocalScale = new Vector3(scale, scale, scale);
        }
        Trans_Body.SetSize(new Vector2(layout.Body_Width, layout.Body_Height));
    }
}
