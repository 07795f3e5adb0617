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
    public required Image Img_Unit { get; init; }
    public required UILabelText Label_Subject { get; init; }
    public required UILabelText Label_Desc { get; init; }
    public required Label Label_HP { get; init; }
    public required Label Label_Speed { get; init; }
    public required Image Img_Goods { get; init; }
    public required Label Label_Reward { get; init; }

    private short level = 1;

    /// <summary>The row shown; none before the first <see cref="Work"/>.</summary>
    public Data_SpaceObject? UnitInfo { get; private set; }

    protected override void OnInitForm()
    {
        Label_Subject.Set_CustomText = (_, name) => name + SpaceObjectUnit.LevelSeparator + level.ToString(CultureInfo.InvariantCulture);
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
        Label_Subject.Set_Update(row.Key_Subject);
        Label_Desc.Set_Update(row.Key_Desc);
        Label_HP.Text = BuiltInStringTable.Get_FormatText(SpaceObjectUnit.Get_MaxHP(row, level, infoLevel));
        Label_Speed.Text = BuiltInStringTable.Get_FormatText((short)row.Speed);
        Label_Reward.Text = RewardText(row, GameDataManager.Get_ObtainGoodsValue(row, level));
    }

    private void ShowPictures(Data_SpaceObject row)
    {
        if (!ResourceItemCatalog.BeInstanced) return;
        var catalog = ResourceItemCatalog.Instance!;
        Img_Unit.Sprite = catalog.Get_Item(GameSprites.Unit, row.Tag_Model);
        Img_Goods.Sprite = SpaceObjectUnit.IconOf(row.GoodsType) is { } icon ? catalog.Get_Item(GameSprites.Icon, icon) : null;
        Img_Goods.SceneObject.SetActive(Img_Goods.Sprite is not null);
    }

    /// <summary>The amount as the battle grants it: crystals collected now come as seconds of the planets' output.</summary>
    private static string RewardText(Data_SpaceObject row, int amount) => row.GoodsType == E_GoodsType.NowCollect
        ? GameUtil.FormatText(BuiltInStringTable.ShownWord(UnitInfoTexts.OutputSeconds), amount)
        : BuiltInStringTable.Get_FormatText(amount);
}
