using Space_Data;

namespace CrystalNebula.State;

/// <summary>The battle ship, the command ship, space objects and reset points.</summary>
public interface ISpaceObjectData
{
    Action<bool>? ChargingTime_Event { get; set; }

    Action? Charging_Event { get; set; }

    Action<F_UpdateInfo>? OnSpaceWorkUpdate { get; set; }

    /// <summary>Grants the goods of a destroyed space object and answers their text.</summary>
    string Get_ObtainGoods_Normal(Data_Object? obj, short level);

    void Set_StartCharging();

    void Set_StopCharging();
}
