using System.Text;

namespace CrystalNebula.Game.Tests.Soak;

/// <summary>The soak's last moves with the game time of each, for the report of a failing run.</summary>
public sealed class SoakTrail
{
    private const int Kept = 300;

    private readonly Queue<string> moves = new(Kept + 1);

    public int Count { get; private set; }

    public void Add(TimeSpan played, string move)
    {
        Count++;
        moves.Enqueue(Stamp(played) + " " + move);
        if (moves.Count > Kept) moves.Dequeue();
    }

    public override string ToString()
    {
        var text = new StringBuilder();
        foreach (var move in moves) text.Append("  ").AppendLine(move);
        return text.ToString();
    }

    private static string Stamp(TimeSpan t) => ((int)t.TotalHours).ToString("00") + t.ToString(@"\:mm\:ss\.ff");
}
