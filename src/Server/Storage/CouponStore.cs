namespace CrystalNebula.Server.Storage;

/// <summary>Coupons and their uses: each coupon is used at most once per account, checked and paid atomically.</summary>
public sealed class CouponStore(GameDatabase database)
{
    public const int MaxCodeLength = 64;

    /// <summary>Adds or replaces a coupon (the operator's action).</summary>
    public void Define(CouponDefinition coupon)
    {
        ArgumentNullException.ThrowIfNull(coupon);
        ArgumentException.ThrowIfNullOrEmpty(coupon.Code);
        using var connection = database.Open();
        using var write = database.EnterWrite();
        using var upsert = connection.Command(null,
            """
            INSERT INTO coupons (code, idx, start_time, end_time, cost_type, cost_int)
            VALUES ($code, $idx, $start, $end, $type, $int)
            ON CONFLICT (code) DO UPDATE SET idx = excluded.idx, start_time = excluded.start_time,
                end_time = excluded.end_time, cost_type = excluded.cost_type, cost_int = excluded.cost_int;
            """)
            .With("$code", coupon.Code).With("$idx", coupon.IDX).With("$start", coupon.StartTime)
            .With("$end", coupon.EndTime).With("$type", (int)coupon.CostType).With("$int", coupon.Cost_Int);
        upsert.ExecuteNonQuery();
    }

    /// <summary>
    /// Uses a coupon for the account at <paramref name="now"/>: refused when empty, unknown or not yet
    /// started (NoExist), past its end (Expired) or already used by this account (Used); otherwise recorded
    /// and paid in one transaction, so concurrent uses give one acceptance.
    /// </summary>
    public CouponUse Use(string accountId, string? code, DateTime now)
    {
        if (string.IsNullOrEmpty(code))
            return Refused(CouponUseOutcome.None);
        if (code.Length > MaxCodeLength)
            return Refused(CouponUseOutcome.NoExist);

        using var connection = database.Open();
        using var write = database.EnterWrite();
        using var transaction = connection.BeginTransaction();
        CostKind type;
        int amount;
        using (var select = connection.Command(transaction,
                   "SELECT start_time, end_time, cost_type, cost_int FROM coupons WHERE code = $code;")
                   .With("$code", code))
        using (var reader = select.ExecuteReader())
        {
            if (!reader.Read())
                return Refused(CouponUseOutcome.NoExist);
            var start = reader.GetTime(0)!.Value;
            var end = reader.GetTime(1)!.Value;
            if (start >= now)
                return Refused(CouponUseOutcome.NoExist);
            if (end < now)
                return Refused(CouponUseOutcome.Expired);
            type = (CostKind)reader.GetInt32(2);
            amount = reader.GetInt32(3);
        }
        using (var record = connection.Command(transaction,
                   "INSERT INTO coupon_uses (account_id, code, used_at) VALUES ($id, $code, $now) ON CONFLICT DO NOTHING;")
                   .With("$id", accountId).With("$code", code).With("$now", now))
        {
            if (record.ExecuteNonQuery() == 0)
                return Refused(CouponUseOutcome.Used);
        }
        var total = AccountDataStore.Pay(connection, transaction, accountId, type, amount);
        transaction.Commit();
        return new CouponUse(CouponUseOutcome.NoUse, type, total, amount);
    }

    private static CouponUse Refused(CouponUseOutcome outcome) => new(outcome, CostKind.None, 0, 0);
}
