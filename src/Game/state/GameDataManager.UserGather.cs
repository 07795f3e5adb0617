using CrystalNebula.Protocol.Codec;
using CrystalNebula.State.Kernel;
using CrystalNebula.State.Saves;
using Space_Data;

namespace CrystalNebula.State;

// Gathering the two player records and the account block; the space objects' list is still gathered here.
public partial class GameDataManager
{
    internal UserGatherState UserGather => parts.UserGather;

    public Packet_User_AccountData Get_AccountData() => UserGather.Get_AccountData();

    public GameData? Get_GameData() => UserGather.Get_GameData();

    public User_GameData Get_UserGameData() => UserGather.Get_UserGameData();
}
