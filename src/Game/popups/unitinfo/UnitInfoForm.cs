using System.Globalization;
using CrystalNebula.Battle;
using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.UI;
using CrystalNebula.State;
using CrystalNebula.Text;
using CrystalNebula.UI;
using Space_Data;

namespace CrystalNebula.Popups.UnitInfo;

/// <summary>
/// One unit of the unit table: its model's picture, its name with the level it comes at, its description, and the
/// hit points, speed and reward at that level, reckoned as the battle reckons them.
/// </summary>
public sealed partial class UnitInfoForm : ListForm
{
    [Widget("Img_Unit")] private Image? Img_Unit = null;
    [Widget("Label_Subject")] private UILabelText? Label_Subject = null;
    [Widget("Label_Desc")] private UILabelText? Label_Desc = null;
    [Widget("Stats/HP/Label_Value")] private Label? Label_HP = null;
    [Widget("Stats/Speed/Label_Value")] private Label? Label_Speed = null;
    [Widget("Stats/Reward/Img_Goods")] private Image? Img_Goods = null;
    [Widget("Stats/Reward/Label_Value")] private Label? Label_Reward = null;

    private short level = 1;

    /// <summary>The row shown; none before the first <see cref="Work"/>.</summary>
    public Data_SpaceObject? UnitInfo { get; private set; }

    protected override void OnInitForm()
    {
        if (Label_Subject is { } subject)
            subject.Set_CustomText = (_, name) => name + SpaceObjectUnit.LevelSeparator + level.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows a space-object row; anything else changes nothing.</summary>
    public override void Work(object? item)
    {
        if (item is not Data_SpaceObject row) return;
        SetActive(true);
        if (!ReferenceEquals(row, UnitInfo)) ShowPictures(row);
        UnitInfo = row;
        var objects = GameDataManager.Instance is null ? null : GameDataManager.SpaceObjectData;
        level = objects?.Get_Level(row) ?? 1;
        short infoLevel = objects?.Get_InfoLevel(row) ?? 1;
        Label_Subject?.Set_Update(row.Key_Subject);
        Label_Desc?.Set_Update(row.Key_Desc);
        if (Label_HP is { } hp) hp.Text = BuiltInStringTable.Get_FormatText(SpaceObjectUnit.Get_MaxHP(row, level, infoLevel));
        if (Label_Speed is { } speed) speed.Text = BuiltInStringTable.Get_FormatText((short)row.Speed);
        if (Label_Reward is { } reward) reward.Text = RewardText(row, GameDataManager.Get_ObtainGoodsValue(row, level));
    }

    private void ShowPictures(Data_SpaceObject row)
    {
        if (!ResourceItemCatalog.BeInstanced) return;
        var catalog = ResourceItemCatalog.Instance!;
        if (Img_Unit is { } unit) unit.Sprite = catalog.Get_Item(GameSprites.Unit, row.Tag_Model);
        if (Img_Goods is { } goods)
        {
            goods.Sprite = SpaceObjectUnit.IconOf(row.GoodsType) is { } icon ? catalog.Get_Item(GameSprites.Icon, icon) : null;
            goods.SceneObject.SetActive(goods.Sprite is not null);
        }
    }

    /// <summary>The amount as the battle grants it: crystals collected now come as seconds of the planets' output.</summary>
    private static string RewardText(Data_SpaceObject row, int amount) => row.GoodsType == E_GoodsType.NowCollect
        ? GameUtil.FormatText(BuiltInStringTable.ShownWord(UnitInfoTexts.OutputSeconds), amount)
        : BuiltInStringTable.Get_FormatText(amount);
}
