using DataKit;

namespace Space_Data;

/// <summary>A galaxy: a group of planets bought with crystals, with an optional wormhole speed item.</summary>
public class Data_Galaxy
{
    private MaskBool _isStore4000x;

    public MaskInt IDX;
    public MaskInt Key_TextName;
    public MaskInt Key_TextDesc;
    public XInt UnlockCost = XInt.Zero;
    public MaskBool Unlock;

    /// <summary>Raised second when the wormhole changes: the planets recompute their output.</summary>
    public Action? OnUpdateCollectCrystal;

    /// <summary>Raised first when the wormhole changes: the planets recompute their cycle time.</summary>
    public Action? OnUpdateCollectTimeInterval;

    /// <summary>For the owner's wormhole countdown.</summary>
    public Action<float>? OnWormHoleTimer;

    /// <summary>Elapsed seconds of the running wormhole item; saved.</summary>
    public MaskFloat Store_4000x_ETSec;

    /// <summary>The wormhole item is in force; a change makes the planets recompute.</summary>
    public bool IsStore_4000x
    {
        get => _isStore4000x;
        set
        {
            if (_isStore4000x == value) return;
            _isStore4000x = value;
            Set_UpdateCollectTimeInterval();
        }
    }

    /// <exception cref="FormatException">When UnlockCost is not a decimal number.</exception>
    public void Set_Packet(Packet_Galaxy? packet)
    {
        if (packet is null) return;
        IDX = packet.IDX;
        Key_TextName = packet.Key_TextName;
        Key_TextDesc = packet.Key_TextDesc;
        UnlockCost = XInt.Parse(packet.UnlockCost);
    }

    public void Set_UpdateCollectTimeInterval()
    {
        OnUpdateCollectTimeInterval?.Invoke();
        OnUpdateCollectCrystal?.Invoke();
    }

    public void Set_Packet_User_Galaxy(Packet_User_Galaxy? packet)
    {
        if (packet is null || packet.Key_Galaxy != IDX) return;
        Unlock = true;
        IsStore_4000x = packet.IsStore_WormHole;
        Store_4000x_ETSec = packet.WormHoleETSec;
    }

    /// <summary>The saved form of an owned galaxy; null while it is locked.</summary>
    public Packet_User_Galaxy? Get_Packet_User_Galaxy()
    {
        if (!Unlock) return null;
        return new Packet_User_Galaxy { Key_Galaxy = IDX, IsStore_WormHole = IsStore_4000x, WormHoleETSec = Store_4000x_ETSec };
    }
}
