/*
 * Holds the placement and size of one portrait, copied from a wire row by Set_Packet. Key_Target
 * and Key_Costume together tell which manager and costume the row is for, so one manager can have
 * several rows.
 */
using DataKit;

namespace Space_Data;

/// <summary>Where and how large a manager's portrait is drawn in one costume.</summary>
public class Data_ManagerRenderInfo
{
    public MaskInt IDX;
    public MaskFloat Base_PosX;
    public MaskFloat Base_PosY;
    public MaskFloat Base_Scale;
    public MaskFloat Body_Width;
    public MaskFloat Body_Height;
    public string? Tag_ResManager;

    /// <summary>The manager number.</summary>
    public MaskShort Key_Target;

    public MaskShort Key_Costume;

    /// <summary>
    /// Copies the numbers unscaled and without range checks; null changes nothing.
    /// </summary>
    public void Set_Packet(Packet_ManagerRender? packet)
    {
        if (packet is null) return;
        IDX = packet.IDX;
        Base_PosX = packet.Base_PosX;
        Base_PosY = packet.Base_PosY;
        Base_Scale = packet.Base_Scale;
        Body_Width = packet.Body_Width;
        Body_Height = packet.Body_Height;
        Tag_ResManager = packet.Tag_ResManager;
        Key_Target = packet.Key_Target;
        Key_Costume = packet.Key_Costume;
    }
}
