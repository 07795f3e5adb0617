using CrystalNebula.Core.Resources;
using CrystalNebula.Core.UI;
using CrystalNebula.Core.Util;
using CrystalNebula.Engine;
using CrystalNebula.Engine.UI;
using Space_Data;

namespace CrystalNebula.Battle;

// The weapon hit effects a unit borrows from the object pools (one per kind, kept until its use ends), and the
// reward label shown when the unit is caught.
public sealed partial class SpaceObjectUnit
{
    /// <summary>After the amount of a collect boost.</summary>
    public const string BoostSuffix = "s";

    private HitEffectTable hitEffects = new();

    /// <summary>The unit's own hit effects, whose charge glow its press attack grows.</summary>
    internal HitEffectTable HitEffects => hitEffects;

    /// <summary>The hit effects the unit holds, by kind.</summary>
    internal IReadOnlyDictionary<HitEffectKind, DamageEffect> DicHitEffect => hitEffects.Held;

    /// <summary>The unit's effect of the kind, taken from its pool the first time; none while the pool has none.</summary>
    internal DamageEffect? GetHitEffect(HitEffectKind kind) => hitEffects.Get(kind);

    /// <summary>
    /// Shows the effect of the kind on the unit (a wreck only flashes its touch effect). The killing hit shows none:
    /// the destruction shows instead.
    /// </summary>
    internal void PlayHitEffect(HitEffectKind? kind)
    {
        if (ObjData?.ObjectType == E_SpaceObjectType.Wreck)
        {
            Restart(Effect_Touch);
            return;
        }
        if (kind is not { } k || (HP <= 0 && !IsImmortal)) return;
        hitEffects.Show(k, Trans_EffectParent ?? Node);
    }

    /// <summary>Every held effect goes back to its pool, parked under the main game object's store; a glowing charge also ends its sound.</summary>
    private void ReleaseHitEffects() => hitEffects.Release();

    /// <summary>The reward label over a caught unit: the goods' icon, the amount, and its play from the start.</summary>
    public void View_OptainInfo(E_GoodsType goods, string? text)
    {
        // The boost's suffix goes with its icon: a label without an icon shows the plain amount.
        if (Img_Icon is { } icon)
        {
            if (goods == E_GoodsType.Cube) Field?.Get_MainMenuBar()?.Play_CubeEffect();
            if (IconOf(goods) is { } name && ResourceItemCatalog.BeInstanced && ResourceItemCatalog.Instance!.Get_Item(GameSprites.Icon, name) is { } sprite)
                icon.Sprite = sprite;
            if (goods == E_GoodsType.CollectBoost) text += BoostSuffix;
        }
        if (Label_Text is { } label)
        {
            label.Text = text ?? string.Empty;
            SetAutoSize(label, SizeMode.Width);
        }
        Restart(Obj_Label);
    }

    /// <summary>
    /// The icon of the goods a space object gives. Beyond the five kinds with icons of their own, points and the
    /// battle-ship gauge (which the tables also give) get theirs, so the label never keeps another kind's icon.
    /// </summary>
    internal static string? IconOf(E_GoodsType goods) => goods switch
    {
        E_GoodsType.CollectBoost => "AD_Boost",
        E_GoodsType.NowCollect => GoodsNameHelper.GetGoodsIconName(E_GoodsType.Crystal),
        E_GoodsType.Cube or E_GoodsType.Gas or E_GoodsType.Ammo or E_GoodsType.Point => GoodsNameHelper.GetGoodsIconName(goods),
        E_GoodsType.FillBSGauge => "AD_Gauge",
        _ => null,
    };
}
