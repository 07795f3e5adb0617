using CrystalNebula.Net;
using Space_Data;

namespace CrystalNebula.State;

// The per-record steps of the player-data apply.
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

    /// <summary>A boss object is kept by its number; the two ships are kept in their own records with the account's levels.</summary>
    public void Set_UserSpaceObject(Packet_User_SpaceObject record) => Bosses.Set_UserSpaceObject(record);

    /// <summary>A post past its end is dropped; one without an end is always kept.</summary>
    public void Set_UserPostBox(Packet_User_PostBox record) => PostBox.Apply_Record(record);

    public void Set_UserCoupon(Packet_User_Coupon record) => Coupons.Apply_Record(record);
}
