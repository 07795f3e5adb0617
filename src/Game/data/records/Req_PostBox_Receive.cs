namespace Space_Data;

/// <summary>Receives one post-box item.</summary>
public class Req_PostBox_Receive : Req_UserWork
{
    public long Key_PostBox;
}
