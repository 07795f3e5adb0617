using CrystalNebula.Core.UI;
using Space_Data;

namespace CrystalNebula.Popups;

/// <summary>The satellite summon window (window <c>PopSatelliteSummon</c>); showing it starts the summon of its kind. The window itself comes with the satellites.</summary>
public sealed partial class SatelliteSummonPopup : UIPage
{
    /// <summary>The kinds of summon; the paid ones are the <c>IDX</c> of their store rows.</summary>
    public enum SummonKind
    {
        None = 0,
        NormalOne = 800001,
        NormalTen = 800002,
        SpecialOne = 800003,
        SpecialTen = 800004,

        /// <summary>The draw a capture grants; it offers no repeat.</summary>
        FreeOne = 800005,

        MAX = 5,
    }

    /// <summary>Summons by the store row (one of the four paid kinds); nothing for no row.</summary>
    public void Open_SummonPage(Data_Store? storeItem) { }

    /// <summary>Shows the satellite a capture has already granted.</summary>
    public void Open_SummonPage() { }
}
