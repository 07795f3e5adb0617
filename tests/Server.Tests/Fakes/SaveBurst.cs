using CrystalNebula.Bench.Load;
using Space_Data;

namespace CrystalNebula.Server.Tests.Fakes;

/// <summary>Save blocks that name the client and the round they were written in, so a block in the wrong place shows.</summary>
public static class SaveBurst
{
    public static SortedList<string, byte[]> Blocks(int client, int round) => SaveLedger.Blocks(client, round);

    public static bool Same(SortedList<string, byte[]>? a, SortedList<string, byte[]>? b) => SaveLedger.Same(a, b);

    public static Req_GameSave Save(Req_UserWork me, byte slot, SortedList<string, byte[]> blocks) =>
        GameExchangeEndToEndTests.Work(new Req_GameSave { SlotNumber = slot, LoadData = blocks }, me);
}
