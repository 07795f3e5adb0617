namespace Space_Data;

/// <summary>
/// Root of the calculator tree. The owner creates one, installs the function fields (its own and
/// those of every calculator) and keeps it for the run. Order of a full refresh: all four
/// container caches first, propagating only from the last, so each derived value is refreshed once
/// per ability after every cache holds its new total.
/// </summary>
public partial class Data_GlobalCalc
{
    public Data_GlobalCalc()
    {
        Goods = new Data_GoodsCalc { Parent = this };
        Battle = new Data_BattleCalc { Parent = this };
        Satellite = new Data_SatelliteCalc { Parent = this };
        Planet = new Data_PlanetCalc { Parent = this };
        Manager = new Data_ManagerCalc { Parent = this };
        Skill = new Data_SkillCalc { Parent = this };
        ShipGirl = new Data_ShipGirlCalc { Parent = this };
    }

    public Data_GoodsCalc Goods { get; set; }
    public Data_BattleCalc Battle { get; set; }
    public Data_SatelliteCalc Satellite { get; set; }
    public Data_PlanetCalc Planet { get; set; }
    public Data_ManagerCalc Manager { get; set; }
    public Data_SkillCalc Skill { get; set; }
    public Data_ShipGirlCalc ShipGirl { get; set; }

    public Func<User_Store?>? Get_UserStoreInfo;
    public Func<User_SpaceWork?>? Get_UserSpaceInfo;
    public Func<E_AbilityType, int>? Get_AbilityTextNumber;

    /// <summary>True with probability p. <see cref="CalcRandom"/> gives a seedable implementation.</summary>
    public Func<float, bool>? Get_BoolRandValue;

    /// <summary>1 with probability p, else 0.</summary>
    public Func<float, int>? Get_IntRandValue;

    /// <summary>a when a = b, else a uniform integer from a inclusive to b exclusive.</summary>
    public Func<int, int, int>? Get_IntRandMiddleValue;

    /// <summary>A uniform float in [0, 1].</summary>
    public Func<float>? Get_FloatRandMiddleValue;

    /// <summary>Sum of the four cached totals, added as (Satellite + Skill) + Manager + ShipGirl.</summary>
    public float Get_ContainterAbilityValue(E_AbilityType type) =>
        (float)Satellite.Get_AbilityValue(type) + (float)Skill.Get_AbilityValue(type)
        + (float)Manager.Get_AbilityValue(type) + (float)ShipGirl.Get_AbilityValue(type);

    public void Calc_ContainerUpdateAbilityAll()
    {
        Satellite.Set_UpdateAbilityAll(false);
        Skill.Set_UpdateAbilityAll(false);
        Manager.Set_UpdateAbilityAll(false);
        ShipGirl.Set_UpdateAbilityAll(true);
    }

    public void Calc_UpdateAll()
    {
        Calc_ContainerUpdateAbilityAll();
        Skill.Set_AllCategorySkillLvCnt();
    }

    public void Set_Clear()
    {
        Battle.Set_Clear();
        Goods.Set_Clear();
        Manager.Set_Clear();
        Skill.Set_Clear();
        Planet.Set_Clear();
        Satellite.Set_Clear();
        ShipGirl.Set_Clear();
    }

    public void Set_Reset()
    {
        Battle.Set_Reset();
        Goods.Set_Reset();
        Manager.Set_Reset();
        Skill.Set_Reset();
        Planet.Set_Reset();
        Satellite.Set_Reset();
        ShipGirl.Set_Reset();
    }

    /// <summary>The packet form of the player's space-work record, or null when there is none.</summary>
    public Packet_User_SpaceWork? Get_Packet() => Get_UserSpaceInfo?.Invoke()?.Get_Packet();
}
