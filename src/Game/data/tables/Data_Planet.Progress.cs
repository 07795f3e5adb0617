namespace Space_Data;

// The player's progress on the planet: load, save, prestige reset and full clear.
public partial class Data_Planet
{
    /// <summary>Applies saved progress; a record for another planet changes nothing.</summary>
    public void Set_Packet_GameInfo(Packet_User_GameInfo? info)
    {
        if (info is null || info.Key_Planet != IDX) return;
        TopLevel = info.PlanetTopLevel;
        IsStore_PlanetBoost = info.IsStore_PlanetBoost;
        BoostETSec = info.BoostETSec;
        if (info.PlanetLv < 1) return;
        Unlock = true;
        PlanetLevel = info.PlanetLv;
        AdvantageLevel = info.AdvantageLevel;
        PT_ETSec = info.PT_ETSec;
    }

    /// <summary>Fills <paramref name="info"/>; the level, advantage and running cycle only for an owned planet.</summary>
    public void Get_Packet_GameInfo(Packet_User_GameInfo? info)
    {
        if (info is null) return;
        info.Key_Planet = IDX;
        info.PlanetTopLevel = TopLevel;
        info.IsStore_PlanetBoost = IsStore_PlanetBoost;
        info.BoostETSec = BoostETSec;
        if (!Unlock) return;
        info.PlanetLv = PlanetLevel;
        info.AdvantageLevel = AdvantageLevel;
        info.PT_ETSec = PT_ETSec;
    }

    /// <summary>Prestige reset: back to a locked level-1 planet; the top level and the boost stay.</summary>
    public void Set_Reset()
    {
        Unlock = false;
        PT_ETSec = 0f;
        PlanetLevel = 1;
        AdvantageLevel = 0;
        Event_ResetUI?.Invoke(true);
    }

    /// <summary>New game: a prestige reset, and the bought boost ends too.</summary>
    public void Set_Clear()
    {
        Set_Reset();
        BoostETSec = 0f;
        IsStore_PlanetBoost = false;
    }
}
