namespace Space_Data;

/// <summary>The mood a talk line is shown with. Travels and is stored as its number.</summary>
public enum E_TalkCondition : byte
{
    None = 0,
    Basic = 1,
    Shy = 2,
    Happy = 3,
    Angry = 4,
    Sad = 5,
    Face999 = 6,
    CloseEyes = 99,
}
