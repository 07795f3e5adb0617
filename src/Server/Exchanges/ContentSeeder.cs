using System.Text;
using CrystalNebula.Protocol.Codec;
using CrystalNebula.Server.Storage;
using Space_Data;

namespace CrystalNebula.Server.Exchanges;

/// <summary>
/// Brings the server's coupons and daily-quest list in line with the shipped tables at start. Coupons of
/// the tables are added or updated (coupons the operator defined besides them stay); the quest list is
/// filled only while it is empty, so an operator's list survives a restart.
/// </summary>
public static class ContentSeeder
{
    public static void Seed(ServerStores stores, Ack_GameTable? tables)
    {
        ArgumentNullException.ThrowIfNull(stores);
        if (tables is null)
            return;
        foreach (var row in tables.CouponInfo ?? [])
        {
            if (row is null || string.IsNullOrEmpty(row.Code) || row.Code.Length > CouponStore.MaxCodeLength)
                continue;
            stores.Coupons.Define(new CouponDefinition(row.Code, row.IDX, row.StartTime, row.EndTime,
                (CostKind)row.CostType, row.Cost_Int));
        }
        if (tables.DailyQuestInfo is not { Count: > 0 } quests || stores.DailyQuests.List().Count > 0)
            return;
        var rows = new Dictionary<int, string>();
        foreach (var quest in quests)
            if (quest is not null)
                rows[quest.IDX] = Encoding.UTF8.GetString(JsonCodec.ToJsonBytes(quest));
        stores.DailyQuests.Replace([.. rows]);
    }
}
