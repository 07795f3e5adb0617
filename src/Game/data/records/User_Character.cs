/*
 * Counts touches in four masked counters, loaded and saved through Packet_User_Character and
 * raised only through the Set_Add methods, which share one overflow and damage rule in Added.
 */
using DataKit;

namespace Space_Data;

/// <summary>Touch counters of the lobby character.</summary>
public class User_Character
{
    public MaskInt Touch_Head;
    public MaskInt Touch_Face;
    public MaskInt Touch_Breast;
    public MaskInt Touch_Body;

    /// <summary>
    /// Negative counts are taken as they are; the next addition to that counter resets it.
    /// </summary>
    public void Set_Packet(Packet_User_Character? packet)
    {
        if (packet is null) return;
        Touch_Head = packet.Touch_Head;
        Touch_Face = packet.Touch_Face;
        Touch_Breast = packet.Touch_Breast;
        Touch_Body = packet.Touch_Body;
    }

    public Packet_User_Character Get_Packet() => new()
    {
        Touch_Head = Touch_Head,
        Touch_Face = Touch_Face,
        Touch_Breast = Touch_Breast,
        Touch_Body = Touch_Body,
    };

    /// <summary>
    /// Adding 3 to 7 gives 10, but adding 3 to -5 gives 0, dropping the 3. A sum past int.MaxValue
    /// wraps negative, so the following call restarts at 0.
    /// </summary>
    public void Set_AddHeadCount(int v) => Touch_Head = Added(Touch_Head, v);

    public void Set_AddFaceCount(int v) => Touch_Face = Added(Touch_Face, v);

    public void Set_AddBreastCount(int v) => Touch_Breast = Added(Touch_Breast, v);

    public void Set_AddBodyCount(int v) => Touch_Body = Added(Touch_Body, v);

    // A counter found below zero (a damaged save) restarts at 0 instead of counting on.
    private static int Added(int counter, int v) => counter < 0 ? 0 : unchecked(counter + v);
}
