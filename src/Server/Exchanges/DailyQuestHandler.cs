using System.Text;
using CrystalNebula.Protocol;
using CrystalNebula.Protocol.Codec;
using CrystalNebula.Server.Routing;
using CrystalNebula.Server.Storage;
using Space_Data;

namespace CrystalNebula.Server.Exchanges;

/// <summary>The daily quests on offer, in quest-number order. The client posts no record, so there is no session to check.</summary>
public sealed class DailyQuestHandler(DailyQuestListStore quests) : IExchangeHandler<NoRecord, Ack_DailyQuest>
{
    public ValueTask<Ack_DailyQuest> HandleAsync(NoRecord request, ExchangeContext context, CancellationToken cancellationToken)
    {
        var rows = quests.List();
        var list = new List<Packet_DailyQuest?>(rows.Count);
        for (var i = 0; i < rows.Count; i++)
            list.Add(JsonCodec.FromJsonBytes<Packet_DailyQuest>(Encoding.UTF8.GetBytes(rows[i].Value)));
        return ValueTask.FromResult(new Ack_DailyQuest { Result = ExchangeResults.Ok, DailyQuestInfo = list });
    }
}
