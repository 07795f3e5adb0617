namespace Space_Data;

/// <summary>Local settings; stored by the owner as local settings, never sent.</summary>
public class User_Options
{
    public bool IsBGM_Mute;
    public bool IsSE_Mute;
    public float BGM_Volume = 1f;
    public float SE_Volume = 1f;
    public bool IsScreenSaving;
    public bool IsVibrate;
    public int SelectManagerKey;
    public bool IsManagerSD;
    public E_CountryCode CountryCode;
}
