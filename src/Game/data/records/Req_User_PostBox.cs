namespace Space_Data;

/// <summary>Asks for post-box items newer than Key_Last (0 when the client holds none).</summary>
public class Req_User_PostBox : Req_UserWork
{
    public long Key_Last;
}
