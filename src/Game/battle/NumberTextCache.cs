using System.Globalization;

namespace CrystalNebula.Battle;

/// <summary>
/// The decimal texts of the numbers shown last, so hits that repeat a damage value make no new string. Holds at
/// most its capacity; when full it starts over, which keeps the memory bounded whatever numbers come.
/// </summary>
internal sealed class NumberTextCache(int capacity)
{
    private readonly Dictionary<int, string> texts = new(capacity);

    public string Of(int value)
    {
        if (texts.TryGetValue(value, out var text)) return text;
        if (texts.Count >= capacity) texts.Clear();
        text = value.ToString(CultureInfo.InvariantCulture);
        texts.Add(value, text);
        return text;
    }
}
