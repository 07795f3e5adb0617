using CrystalNebula.Protocol.Codec;
using CrystalNebula.Net;
using Space_Data;

namespace CrystalNebula.State;

// The per-record steps of the player-data apply the manager still holds.
public partial class GameDataManager
{
    /// <summary>A boss object is kept by its number; the two ships are kept in their own records with the account's levels.</summary>
    public void Set_UserSpaceObject(Packet_User_SpaceObject record) => Bosses.Set_UserSpaceObject(record);

    /// <summary>A post past its end is dropped; one without an end is always kept.</summary>
    public void Set_UserPostBox(Packet_User_PostBox record) => PostBox.Apply_Record(record);

    public void Set_UserCoupon(Packet_User_Coupon record) => Coupons.Apply_Record(record);
}
