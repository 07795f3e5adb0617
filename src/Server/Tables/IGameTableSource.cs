using Space_Data;

namespace CrystalNebula.Server.Tables;

/// <summary>Where the server's full-table answer comes from: the same tables the client ships.</summary>
public interface IGameTableSource
{
    /// <summary>
    /// Every table in one record with <c>Result</c> 1 and the tables' <c>GameVersion</c>, or none when the tables
    /// cannot be read whole.
    /// </summary>
    Ack_GameTable? Load();
}
