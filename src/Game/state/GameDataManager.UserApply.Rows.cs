using CrystalNebula.Protocol.Codec;
using Space_Data;

namespace CrystalNebula.State;

// The per-record steps of the player-data apply the manager still holds.
public partial class GameDataManager
{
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

    /// <summary>A post past its end is dropped; one without an end is always kept.</summary>
    public void Set_UserPostBox(Packet_User_PostBox record) => PostBox.Apply_Record(record);

    public void Set_UserCoupon(Packet_User_Coupon record) => Coupons.Apply_Record(record);
}
