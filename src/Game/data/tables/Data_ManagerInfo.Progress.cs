namespace Space_Data;

// The player's progress on the manager, saved in the same record as its planet's.
public abstract partial class Data_ManagerInfo
{
    /// <summary>
    /// Applies saved progress; a record for another manager changes nothing. A planet manager is
    /// employed again only when its planet is owned.
    /// </summary>
    public void Set_Packet_GameInfo(Packet_User_GameInfo? info)
    {
        if (info is null || info.Key_Manager != IDX) return;
        TotalDisplayTime = info.TotalDisplayTime;
        TopLevel = info.ManagerTopLevel;
        if (info.DicCostume is { } costumes)
        {
            DicCostume.Clear();
            foreach (KeyValuePair<byte, bool> pair in costumes) DicCostume[pair.Key] = pair.Value;
        }
        if ((!IsGlobal && info.PlanetLv < 1) || info.ManagerLv < 1) return;
        Unlock = true;
        ManagerLevel = info.ManagerLv;
        IsFirst = info.IsFirst;
        Key_SelectCostume = info.Key_SelectCostume;
    }

    /// <summary>Fills <paramref name="info"/>; the level, first flag and costume worn only for an employed manager.</summary>
    public void Get_Packet_GameInfo(Packet_User_GameInfo? info)
    {
        if (info is null) return;
        info.Key_Manager = IDX;
        info.ManagerTopLevel = TopLevel;
        info.TotalDisplayTime = TotalDisplayTime;
        if (info.DicCostume is { } costumes)
        {
            costumes.Clear();
            foreach (KeyValuePair<byte, DataKit.MaskBool> pair in DicCostume) costumes[pair.Key] = pair.Value;
        }
        if (!Unlock) return;
        info.ManagerLv = ManagerLevel;
        info.IsFirst = IsFirst;
        info.Key_SelectCostume = Key_SelectCostume;
    }
}
