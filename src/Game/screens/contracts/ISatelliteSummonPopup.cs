using Space_Data;

namespace CrystalNebula.Screens.Contracts;

/// <summary>The satellite summon window (<c>PopSatelliteSummon</c>) as the store and a caught satellite open it.</summary>
public interface ISatelliteSummonPopup
{
    /// <summary>Summons by the store row (one of the four paid kinds); nothing for no row. A window already open restarts.</summary>
    void Open_SummonPage(Data_Store? storeItem);

    /// <summary>Reveals the satellite a capture has already granted.</summary>
    void Open_SummonPage();
}
