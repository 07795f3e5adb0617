using System.Numerics;

namespace DataKit;

/// <summary>
/// 32 bits kept as (value xor key, key, check). A read whose check fails (the cell was edited
/// from outside) gives 0. The all-zero cell of a never-set number reads 0 and passes the check.
/// </summary>
internal readonly struct MaskCell
{
    private readonly int _data;
    private readonly int _key;
    private readonly int _check;

    public MaskCell(int value)
    {
        int key = MaskKeys.Next32();
        _key = key;
        _data = value ^ key;
        _check = value ^ Spread(key);
    }

    public int Read()
    {
        int value = _data ^ _key;
        return (value ^ Spread(_key)) == _check ? value : 0;
    }

    private static int Spread(int key) => (int)BitOperations.RotateLeft((uint)key, 13);
}
