namespace Space_Data;

/// <summary>Costumes of a character. Travels and is stored as its number.</summary>
[Flags]
public enum F_CostumeType : ushort
{
    None = 0,
    Costume01 = 1,
    Costume02 = 2,
    Costume03 = 4,
    Costume04 = 8,
    Costume05 = 16,
    Costume06 = 32,
    Costume07 = 64,
    Costume08 = 128,
    Costume09 = 256,
    Costume10 = 512,
    Costume11 = 1024,
    Costume12 = 2048,
    Costume13 = 4096,
    Costume14 = 8192,
    Costume15 = 16384,
    All = 65535,
}
