namespace Space_Data;

/// <summary>The occasion of a talk line. Travels and is stored as its number.</summary>
public enum E_TalkType : byte
{
    None = 0,
    Greeting = 1,
    Login = 2,
    Touch = 3,
    Idle = 4,
    ReLogin = 5,
    AddFriend = 6,
    StockPlus = 7,
    StockMinus = 8,
    TouchBust = 9,
    TouchFace = 10,
    TouchHead = 11,
}
