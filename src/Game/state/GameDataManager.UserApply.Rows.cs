using CrystalNebula.Net;
using Space_Data;

namespace CrystalNebula.State;

// The per-record steps of the player-data apply, and the completion of the ship-part list.
public partial class GameDataManager
{
    // One entry of the planet list: a global manager when it names no planet, else the planet and its manager.
    private void Set_UserGameInfo(Packet_User_GameInfo record)
    {
        if (record.Key_Planet < 1)
        {
            Set_UserGlobalManager(record);
            return;
        }
        Set_UserPlanet(record);
        Set_UserManager(record);
    }

    public void Set_UserAchieve(Packet_User_Achieve record) => Get_UserAchieveOrNew(record.Key_Achieve).Set_Packet(record);

    public User_Achieve Get_UserAchieveOrNew(int key)
    {
        if (DicUserAchieve.TryGetValue(key, out User_Achieve? achieve)) return achieve;
        achieve = new User_Achieve { Key_Achieve = key };
        DicUserAchieve.Add(key, achieve);
        return achieve;
    }

    public void Set_UserDailyQuest(Packet_User_DailyQuest record)
    {
        if (record.Key_DailyQuest == 0) return;
        var quest = new User_DailyQuest();
        quest.Set_Packet(record);
        SortUserDailyQuest[record.Key_DailyQuest] = quest;
    }

    /// <summary>A boss object is kept by its number; the two ships are kept in their own records with the account's levels.</summary>
    public void Set_UserSpaceObject(Packet_User_SpaceObject record)
    {
        Data_SpaceObject row = Get_SpaceObject(record.IDX)
            ?? throw new KeyNotFoundException("Unknown space object " + record.IDX);
        bool ship = row.ObjectType is E_SpaceObjectType.BattleShip or E_SpaceObjectType.CommandShip;
        if (!ship && !SortUserSpaceObject.ContainsKey(row.IDX))
        {
            var boss = new User_SpaceObject();
            boss.Set_Packet(record);
            SortUserSpaceObject.Add(row.IDX, boss);
        }
        User_SpaceObject? target;
        short level;
        if (row.ObjectType == E_SpaceObjectType.CommandShip)
        {
            target = _CS_Info;
            level = GlobalCalc?.Battle.CS_Lv ?? 1;
        }
        else if (row.ObjectType == E_SpaceObjectType.BattleShip)
        {
            target = _BS_Info;
            level = GlobalCalc?.Battle.BS_Lv ?? 1;
        }
        else return;
        if (target is null) return;
        target.Set_Packet(record);
        target.Set_PartsList(Unpack_PartsList(record.PartsData));
        target.Lv = level;
        SortUserSpaceObject.TryAdd(target.IDX, target);
    }

    private static Packet_User_PartsObjectList? Unpack_PartsList(byte[]? block)
    {
        if (block is null || block.Length == 0) return null;
        return PacketCodec.Unpack(out Packet_User_PartsObjectList? list, block) ? list : null;
    }

    /// <summary>A satellite is filed by its key, its planet and its ability; applied again, it replaces itself in every index.</summary>
    public void Set_UserSatellite(Packet_User_Satellite record)
    {
        var satellite = new User_Satellite();
        satellite.Set_Packet(record);
        SortUserSatellite[record.Key_Satellite] = satellite;
        if (Get_Satellite(record.Key_Satellite, record.GradeLv) is not { } row) return;
        CubeUserSatellite_Planet.AddChangeItem(row.Key_Planet, record.Key_Satellite, satellite);
        CubeUserSatellite_Ability.AddChangeItem(row.AbilityType, record.Key_Satellite, satellite);
    }

    public void Set_UserSkill(Packet_User_Skill record)
    {
        var skill = new User_Skill();
        skill.Set_Packet(record);
        if (!SortUserSkill.TryAdd(record.Key_Skill, skill)) return;
        Data_Skill row = DicSkillData[record.Key_Skill];
        CubeUserSkill_Category.AddItem((byte)(int)row.Key_Category, record.Key_Skill, skill);
        CubeUserSkill_Ability.AddItem(row.AbilityType, record.Key_Skill, skill);
    }

    public void Set_UserShipPart(Packet_User_ShipParts record)
    {
        var part = new User_ShipParts();
        part.Set_Packet(record);
        if (!SortUserShipParts.TryAdd(record.IDX, part)) return;
        CubeUserShipParts_ShipClass.AddItem(Get_PartsShipClass(record.IDX), record.IDX, part);
    }

    public void Set_UserShipGirl(Packet_User_ShipGirl record)
    {
        var girl = new User_ShipGirl();
        girl.Set_Packet(record);
        if (!SortUserShipGirl.TryAdd(record.IDX, girl)) return;
        Data_ShipGirl? row = Get_ShipGirl(record.IDX);
        CubeUserShipGirl_ShipClass.AddItem(row?.ShipClass ?? E_ShipClass.None, record.IDX, girl);
        if (row is null) return;
        CubeUserShipGirl_Ability.AddItem(row.AbilityType01, record.IDX, girl);
        CubeUserShipGirl_Ability.AddItem(row.AbilityType02, record.IDX, girl);
    }

    /// <summary>A post past its end is dropped; one without an end is always kept.</summary>
    public void Set_UserPostBox(Packet_User_PostBox record)
    {
        if (record.InvalidTime is { } end && end < SyncTime) return;
        var post = new User_PostBox();
        post.Set_Packet(record);
        SortUserPostBox[record.IDX] = post;
    }

    public void Set_UserCampaign(int quest)
    {
        if (quest != 0) DicUserCampaignQuest.TryAdd(quest, quest);
    }

    public void Set_UserCoupon(Packet_User_Coupon record)
    {
        if (record.Code is null) return;
        var coupon = new User_Coupon();
        coupon.Set_Packet(record);
        DicUserCoupon.TryAdd(record.Code, coupon);
    }

    /// <summary>
    /// Completes the ship-part list: every part of every blueprint, by ship class from 1, is present (new ones
    /// appended with count 0; existing entries keep their place and count). A missing class ends the apply.
    /// </summary>
    public void Fill_ShipPartsList(ref List<Packet_User_ShipParts?>? list)
    {
        HashSet<int>? present = null;
        if (list is { Count: > 0 })
        {
            present = [];
            for (int i = 0; i < list.Count; i++)
                if (list[i] is { } entry) present.Add(entry.IDX);
        }
        else list = [];
        for (int shipClass = 1; shipClass <= SortBlueprintData.Count; shipClass++)
        {
            if (!SortBlueprintData.TryGetValue((E_ShipClass)shipClass, out Data_Blueprint? blueprint))
                throw new KeyNotFoundException("No blueprint for ship class " + shipClass);
            AddMissingPart(blueprint.Key_Parts01, list, present);
            AddMissingPart(blueprint.Key_Parts02, list, present);
            AddMissingPart(blueprint.Key_Parts03, list, present);
            AddMissingPart(blueprint.Key_Parts04, list, present);
            AddMissingPart(blueprint.Key_Parts05, list, present);
        }
    }

    private static void AddMissingPart(int key, List<Packet_User_ShipParts?> list, HashSet<int>? present)
    {
        if (present is not null && !present.Add(key)) return;
        Add_ShipPartEntry(key, ref list);
    }

    public static void Add_ShipPartEntry(int key, ref List<Packet_User_ShipParts?> list)
    {
        if (key != 0) list.Add(new Packet_User_ShipParts { IDX = key, Count = 0 });
    }
}
