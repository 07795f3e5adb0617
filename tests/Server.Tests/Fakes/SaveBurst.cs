using Space_Data;

namespace CrystalNebula.Server.Tests.Fakes;

/// <summary>Save blocks that name the client and the round they were written in, so a block in the wrong place shows.</summary>
public static class SaveBurst
{
    public static SortedList<string, byte[]> Blocks(int client, int round)
    {
        var random = new Random(client * 100_003 + round);
        var data = new byte[512 + random.Next(2048)];
        random.NextBytes(data);
        return new SortedList<string, byte[]>(StringComparer.Ordinal)
        {
            ["UserData01"] = data,
            ["UserData02"] = System.Text.Encoding.UTF8.GetBytes($"client {client} round {round}"),
        };
    }

    public static bool Same(SortedList<string, byte[]>? a, SortedList<string, byte[]>? b)
    {
        if (a is null || b is null || a.Count != b.Count)
            return false;
        for (var i = 0; i < a.Count; i++)
            if (a.Keys[i] != b.Keys[i] || !a.Values[i].AsSpan().SequenceEqual(b.Values[i]))
                return false;
        return true;
    }

    public static Req_GameSave Save(Req_UserWork me, byte slot, SortedList<string, byte[]> blocks) =>
        GameExchangeEndToEndTests.Work(new Req_GameSave { SlotNumber = slot, LoadData = blocks }, me);
}
