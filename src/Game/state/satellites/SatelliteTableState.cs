using DataKit;
using Space_Data;

namespace CrystalNebula.State.Satellites;

/// <summary>
/// The satellite tables: one row per satellite and grade, the lowest grade's row per satellite, the experience
/// of every level and the rules of every grade. Filled by the table load; a missing key answers none.
/// </summary>
public sealed class SatelliteTableState
{
    private readonly CubeDictionary<int, byte, Data_Satellite> rows = new();
    private readonly Dictionary<int, Data_Satellite> lowRows = new();
    private readonly CubeMenuList<byte, byte, Data_Satellite_Exp> expRows = new();
    private Dictionary<byte, Data_Satellite_Grade> gradeRows = new();

    internal CubeDictionary<int, byte, Data_Satellite> CubeSatelliteData => rows;
    internal Dictionary<int, Data_Satellite> DicSatelliteLowData => lowRows;
    internal CubeMenuList<byte, byte, Data_Satellite_Exp> CubeSatelliteExpData => expRows;
    internal Dictionary<byte, Data_Satellite_Grade> DicSatelliteGradeData => gradeRows;

    public Data_Satellite? Get_Satellite(int idx, byte grade) => rows.GetItem(idx, grade);

    public Data_Satellite? Get_SatelliteLowValue(int idx) =>
        lowRows.Count > 0 && lowRows.TryGetValue(idx, out Data_Satellite? row) ? row : null;

    public Data_Satellite_Exp? Get_SatelliteExp(byte grade, byte level) => expRows.GetItem(grade, level);

    public Data_Satellite_Exp? Get_SatelliteExp(int grade, int level) =>
        grade is >= 0 and <= byte.MaxValue && level is >= 0 and <= byte.MaxValue ? Get_SatelliteExp((byte)grade, (byte)level) : null;

    public Data_Satellite_Grade? Get_SatelliteGradeInfo(byte grade) =>
        gradeRows.TryGetValue(grade, out Data_Satellite_Grade? row) ? row : null;

    /// <summary>The experience row of the level reached with that experience, or none.</summary>
    public Data_Satellite_Exp? Get_SatelliteLvInfo(byte grade, int exp)
    {
        if (expRows.GetGroup(grade) is not { Count: > 0 } group) return null;
        Data_Satellite_Exp? best = null;
        foreach (Data_Satellite_Exp? row in group.Values)
        {
            if (row is null) continue;
            if (best is null)
            {
                best = row;
                continue;
            }
            if (exp < row.LvExp) break;
            if (best.LvExp <= row.LvExp) best = row;
        }
        return best is not null && best.LvExp <= exp ? best : null;
    }

    /// <summary>Files a satellite row; the first row of a satellite stays its lowest-grade row.</summary>
    public void Set_GT_Satellite(Packet_Satellite row)
    {
        var data = new Data_Satellite();
        data.Set_Packet(row);
        rows.AddItem(row.IDX, row.GradeLv, data);
        lowRows.TryAdd(row.IDX, data);
    }

    public void Set_GT_SatelliteExp(Packet_Satellite_Exp row)
    {
        var data = new Data_Satellite_Exp();
        data.Set_Packet(row);
        expRows.AddItem(row.GradeLv, row.Lv, data);
    }

    /// <summary>Files a grade row; a later row of the same grade replaces it.</summary>
    public void Set_GT_SatelliteGrade(Packet_Satellite_Grade row)
    {
        var data = new Data_Satellite_Grade();
        data.Set_Packet(row);
        gradeRows[row.GradeLv] = data;
    }

    /// <summary>The size step of the full-table answer: the grade rows start again from none.</summary>
    public void RestartGradeRows() => gradeRows = new();
}
