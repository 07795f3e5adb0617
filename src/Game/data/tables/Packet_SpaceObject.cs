/*
 * Extends the base row with a space object's model, movement, combat, goods and score values. Each
 * field that Packet_PartsObject adds is declared here again, but the two classes are siblings, so
 * a change to one does not reach the other.
 */
namespace Space_Data;

/// <summary>Wire row of <see cref="Data_SpaceObject"/>.</summary>
public class Packet_SpaceObject : Packet_Object
{
    public E_SpaceObjectType ObjectType;
    public E_ShipClass ShipClass;
    public string? Tag_Model;
    public string? Tag_BGM;
    public bool IsRound_1Obj;
    public E_MoveType MoveType;
    public float AvailableSec;
    public float Scale;
    public F_WeaponType DamageType;
    public float ValidRate;
    public float InvalidRate;
    public int HP;
    public float HPInterval;
    public short Speed;
    public short SpeedLimit;
    public short SpeedInterval;
    public E_GoodsType GoodsType;
    public int GoodsValue;
    public float GoodsInterval;
    public short Score;
    public float ScoreInterval;
    public short BSPoint;
    public E_AlertType AlertType;
}
