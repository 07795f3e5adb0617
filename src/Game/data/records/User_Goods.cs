using DataKit;

namespace Space_Data;

/// <summary>
/// The player's currencies. Writing gas, cubes or points raises its change event through
/// <see cref="DataWorker.Invoke"/>, so listeners run from the owner's queue, not inside the write.
/// </summary>
public class User_Goods : DataWorker
{
    private XInt m_Gas;
    private MaskInt m_Cube;
    private MaskInt m_Point;

    public XInt Crystal;
    public XInt GasMileage;
    public XInt GasCollect;
    public MaskInt MaxCube = 99999;
    public MaskInt MaxPoint = 99999;

    public Action? GasUpdate;
    public Action? CubeUpdate;
    public Action? PointUpdate;

    public XInt Gas
    {
        get => m_Gas;
        set
        {
            m_Gas = value;
            Invoke(GasUpdate);
        }
    }

    public MaskInt Cube
    {
        get => m_Cube;
        set
        {
            m_Cube = value;
            Invoke(CubeUpdate);
        }
    }

    public MaskInt Point
    {
        get => m_Point;
        set
        {
            m_Point = value;
            Invoke(PointUpdate);
        }
    }

    /// <summary>
    /// Takes the saved goods. All four amounts are parsed before anything changes: a text that is
    /// not a decimal number throws <see cref="FormatException"/> and leaves the record as it was,
    /// so the caller can fail the load without holding half of it.
    /// </summary>
    public void Set_Packet(Packet_User_Goods? packet)
    {
        if (packet is null) return;
        XInt crystal = XInt.Parse(packet.Crystal);
        XInt mileage = XInt.Parse(packet.GasMileage);
        XInt collect = XInt.Parse(packet.GasCollect);
        XInt gas = XInt.Parse(packet.Gas);
        Crystal = crystal;
        GasMileage = mileage;
        GasCollect = collect;
        Gas = gas;
        Cube = packet.Cube;
        Point = packet.Point;
    }

    public void Set_Packet(Packet_User_AccountData? packet)
    {
        if (packet is null) return;
        Point = packet.Point;
        Cube = packet.Cube;
    }

    public Packet_User_Goods Get_Packet() => new()
    {
        Crystal = Crystal.ToString(),
        GasMileage = GasMileage.ToString(),
        GasCollect = GasCollect.ToString(),
        Gas = Gas.ToString(),
        Cube = Cube,
        Point = Point,
    };
}
