/*
 * Extends the values inherited from Data_Object with those particular to a space object.
 * Set_Packet hands the damage, hit point and goods values to the inherited Set_ObjectValues first,
 * then copies the remaining fields itself, so one call fills both halves.
 */
using DataKit;

namespace Space_Data;

/// <summary>A space object at one appearance level.</summary>
public class Data_SpaceObject : Data_Object
{
    public E_SpaceObjectType ObjectType;
    public E_ShipClass ShipClass;
    public string? Tag_Model;
    public string? Tag_BGM;
    public MaskBool IsRound_1Obj;
    public E_MoveType MoveType;
    public MaskFloat AvailableSec;
    public MaskFloat Scale;
    public MaskShort Speed;
    public MaskShort SpeedLimit;
    public MaskShort SpeedInterval;
    public MaskShort Score;
    public MaskFloat ScoreInterval;
    public MaskShort BSPoint;
    public E_AlertType AlertType;

    public void Set_Packet(Packet_SpaceObject? packet)
    {
        // Has to precede the call below, whose arguments already read members of the packet.
        if (packet is null) return;
        // These values are stored by the inherited method; a new field belongs in this call if
        // Data_Object holds it, otherwise in the assignments that follow.
        Set_ObjectValues(packet, packet.DamageType, packet.ValidRate, packet.InvalidRate, packet.HP, packet.HPInterval,
            packet.GoodsType, packet.GoodsValue, packet.GoodsInterval);
        ObjectType = packet.ObjectType;
        ShipClass = packet.ShipClass;
        Tag_Model = packet.Tag_Model;
        Tag_BGM = packet.Tag_BGM;
        IsRound_1Obj = packet.IsRound_1Obj;
        MoveType = packet.MoveType;
        AvailableSec = packet.AvailableSec;
        Scale = packet.Scale;
        Speed = packet.Speed;
        SpeedLimit = packet.SpeedLimit;
        SpeedInterval = packet.SpeedInterval;
        Score = packet.Score;
        ScoreInterval = packet.ScoreInterval;
        BSPoint = packet.BSPoint;
        AlertType = packet.AlertType;
    }
}
