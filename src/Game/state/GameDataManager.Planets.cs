/*
 * Gives callers one place on the manager for galaxies, planets, planet forms and crystal
 * production, while the state itself is held by the parts reached through parts. Nearly every call
 * goes straight to one part and hands back its result, so rules about levels, prices or opening
 * belong there. The parts meet here in two steps: the reset stops production and then resets the
 * planets, and collecting from all planets passes the planet rows into production. A held level-up
 * asks the frame save for its write, and GameSeconds reads 0 while the manager is inactive or
 * disabled.
 */
using CrystalNebula.Core.Util;
using CrystalNebula.Engine.Tasks;
using CrystalNebula.State.Facets;
using CrystalNebula.State.Galaxies;
using CrystalNebula.State.Kernel;
using CrystalNebula.State.Planets;
using DataKit;
using Space_Data;

namespace CrystalNebula.State;

// The galaxies, the planets, the planet forms and the crystal production on the manager; each is a part of its own.
public partial class GameDataManager
{
    // Galaxies.
    internal GalaxyState Galaxies => parts.Galaxies;
    /// <summary>
    /// Typed as a read-only view, so callers outside the galaxy part change galaxies through the
    /// Set_ calls below and not by editing the dictionary.
    /// </summary>
    internal IReadOnlyDictionary<int, Data_Galaxy> SortGalaxyData => Galaxies.SortGalaxyData;
    internal static Comparison<Data_Galaxy> GalaxyComparer => GalaxyState.GalaxyComparer;
    public int OpenGalaxy => Galaxies.OpenGalaxy;
    /// <summary>
    /// Null is a possible answer here and for the next galaxy and the galaxy list, so callers must
    /// test before use.
    /// </summary>
    public Data_Galaxy? Get_Galaxy(int idx) => Galaxies.Get_Galaxy(idx);
    public Data_Galaxy? Get_OpenGalaxyNext() => Galaxies.Get_OpenGalaxyNext();
    public List<Data_Galaxy>? Get_GalaxyList() => Galaxies.Get_GalaxyList();
    public bool Set_GalaxyOpen(int idx) => Galaxies.Set_GalaxyOpen(idx);
    public void Init_GalaxyState() => Galaxies.Init_GalaxyState();
    public bool Set_GalaxyReset() => Galaxies.Set_GalaxyReset();
    public bool Set_GalaxyClear() => Galaxies.Set_GalaxyClear();
    public void Set_UserGalaxy(Packet_User_Galaxy record) => Galaxies.Set_UserGalaxy(record);

    // Planets.
    internal PlanetState Planets => parts.Planets;

    /// <summary>
    /// These are compile-time copies of the planet part's constants: changing a value there changes
    /// it here, but an assembly that uses them must be rebuilt to see it.
    /// </summary>
    public const int LevelWithoutManager = PlanetState.LevelWithoutManager;
    public const int LevelsPerManagerLevel = PlanetState.LevelsPerManagerLevel;

    /// <summary>The planet rows, read by the battle stage.</summary>
    internal IReadOnlyDictionary<int, Data_Planet> SortPlanetData => Planets.SortPlanetData;
    internal CubeMenuList<int, int, Data_Planet> CubePlanetData_Galaxy => Planets.CubePlanetData_Galaxy;
    internal IReadOnlyList<Data_Planet> ListOpenPlanet => Planets.ListOpenPlanet;
    internal int OpenPlanetListGalaxy => Planets.OpenPlanetListGalaxy;

    public Data_Planet? Get_Planet(int idx) => Planets.Get_Planet(idx);
    public List<Data_Planet> Get_PlanetList() => Planets.Get_PlanetList();
    /// <summary>
    /// Unlike Get_PlanetList, this and Get_OpenPlanetList may answer null instead of a list, so
    /// check before looping over the result.
    /// </summary>
    public List<Data_Planet>? Get_GalaxyPlanetList(int galaxy) => Planets.Get_GalaxyPlanetList(galaxy);
    public List<Data_Planet>? Get_OpenPlanetList() => Planets.Get_OpenPlanetList();
    public int Get_GalaxyIDX(int idx) => Planets.Get_GalaxyIDX(idx);
    public bool Set_BuyPlanet(int idx) => Planets.Set_BuyPlanet(idx);
    public LevelUpResult Set_LevelUpPlanet(int idx) => Planets.Set_LevelUpPlanet(idx);
    /// <summary>
    /// The repeat step of a held button; Set_LevelUpPlanet_Save below asks for the save when the
    /// button is released, so a caller that loops must also make that call.
    /// </summary>
    public LevelUpResult Set_LevelUpPlanet_Loop(int idx) => Planets.Set_LevelUpPlanet_Loop(idx);

    /// <summary>The save at the release of a held level-up button.</summary>
    public void Set_LevelUpPlanet_Save() => FrameSave.Request();

    public bool Set_AdvantageLevelUpPlanet(int idx) => Planets.Set_AdvantageLevelUpPlanet(idx);
    public void Set_UserPlanet(Packet_User_GameInfo record) => Planets.Set_UserPlanet(record);

    /// <summary>Prestige reset: nothing produces and every planet is back to locked level 1.</summary>
    public bool Set_PlanetReset()
    {
        // Production is emptied first, so no planet is still listed as producing while its row
        // goes back to locked level 1.
        Production.Reset();
        Planets.Reset();
        // The answer is constant and says nothing about whether there was anything to reset.
        return true;
    }

    /// <summary>
    /// Clearing runs the same reset, production included, so a change to Set_PlanetReset also
    /// changes the clear.
    /// </summary>
    public bool Set_PlanetClear() => Set_PlanetReset();

    // Planet forms.
    internal PlanetFormMap PlanetForms => parts.PlanetForms;
    internal IReadOnlyDictionary<int, IPlanetForm> DicPlanetForm => PlanetForms.DicPlanetForm;
    public void Set_AddPlanetForm(IPlanetForm? form) => PlanetForms.Set_AddPlanetForm(form);
    public IPlanetForm? Get_PlanetForm(int idx) => PlanetForms.Get_PlanetForm(idx);

    // Crystal production and the ammunition charging.
    internal ProductionState Production => parts.Production;
    internal IReadOnlyList<Data_Planet> ListCollectPlanet => Production.ListCollectPlanet;
    internal TaskSlot CollectCrystalTask => Production.CollectCrystalTask;
    internal WaitForSeconds WaitOneSecond => Production.WaitOneSecond;
    internal IReadOnlyDictionary<int, Data_Planet> SortMinTimePlanet => Production.SortMinTimePlanet;
    internal XInt MinTimeCrystal => Production.MinTimeCrystal;

    /// <summary>Raised when the battle ship's charging adds a round.</summary>
    public Action? Charging_Event
    {
        // A plain delegate property and not an event: assigning with = replaces the handlers
        // already there, while += reads the current value, adds one and writes it back.
        get => Production.Charging_Event;
        set => Production.Charging_Event = value;
    }

    /// <summary>Raised every frame of charging with whether the magazine is full.</summary>
    public Action<bool>? ChargingTime_Event
    {
        // Because this is raised every frame of charging, a handler should stay cheap; the same =
        // and += rule applies as for Charging_Event.
        get => Production.ChargingTime_Event;
        set => Production.ChargingTime_Event = value;
    }

    /// <summary>The game clock: scaled game seconds at the start of the frame.</summary>
    internal float GameSeconds => IsActiveAndEnabled ? (float)Time.Time : 0f;

    public void Set_CollectCrystal(Data_Planet? planet) => Production.Set_CollectCrystal(planet);
    /// <summary>
    /// Production is handed the planet rows as an argument, which makes this the one production
    /// call here that also needs the planet part.
    /// </summary>
    public void Set_CollectCrystal_All() => Production.Set_CollectCrystal_All(Planets.SortPlanetData.Values);
    public void Set_CollectCrystal_Work() => Production.Set_CollectCrystal_Work();
    public bool Set_MinTimeCollect(Data_Planet? planet) => Production.Set_MinTimeCollect(planet);
    public void Set_MinTimeCrystal() => Production.Set_MinTimeCrystal();
    public XInt Get_SecondsCrystal(List<Data_Planet>? planets, int seconds) => Production.Get_SecondsCrystal(planets, seconds);
    public void Set_StartCharging() => Production.Set_StartCharging();
    public void Set_StopCharging() => Production.Set_StopCharging();
}
