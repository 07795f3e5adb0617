using CrystalNebula.State.Planets;
using DataKit;
using Space_Data;

namespace CrystalNebula.State;

// Crystal production and the ammunition charging on the manager; the production part holds them.
public partial class GameDataManager
{
    internal ProductionState Production => parts.Production;

    /// <summary>Raised when the battle ship's charging adds a round.</summary>
    public Action? Charging_Event
    {
        get => Production.Charging_Event;
        set => Production.Charging_Event = value;
    }

    /// <summary>Raised every frame of charging with whether the magazine is full.</summary>
    public Action<bool>? ChargingTime_Event
    {
        get => Production.ChargingTime_Event;
        set => Production.ChargingTime_Event = value;
    }

    /// <summary>The game clock: scaled game seconds at the start of the frame.</summary>
    internal float GameSeconds => IsActiveAndEnabled ? (float)Time.Time : 0f;

    public void Set_CollectCrystal(Data_Planet? planet) => Production.Set_CollectCrystal(planet);

    public void Set_CollectCrystal_All() => Production.Set_CollectCrystal_All(Planets.Rows.Values);

    public void Set_CollectCrystal_Work() => Production.Set_CollectCrystal_Work();

    public bool Set_MinTimeCollect(Data_Planet? planet) => Production.Set_MinTimeCollect(planet);

    public void Set_MinTimeCrystal() => Production.Set_MinTimeCrystal();

    public XInt Get_SecondsCrystal(List<Data_Planet>? planets, int seconds) => Production.Get_SecondsCrystal(planets, seconds);

    public void Set_StartCharging() => Production.Set_StartCharging();

    public void Set_StopCharging() => Production.Set_StopCharging();
}
