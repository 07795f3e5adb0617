using CrystalNebula.Protocol;
using CrystalNebula.Protocol.Codec;
using Space_Data;

namespace CrystalNebula.Bench.Load;

/// <summary>
/// A simulated player: signs in, then goes round the game's normal exchanges one at a time (state, a save of one
/// of its slots, the load of that slot, the slot times, the daily quests, the post list), keeping a ledger of
/// its saves and checking every slot it loads against it. After an exchange fails (the server was killed) it
/// pauses briefly and signs in again before going on.
/// </summary>
public sealed class LoadPlayer(int index, PlayerClient client)
{
    private const int Steps = 6;
    private static readonly TimeSpan ErrorPause = TimeSpan.FromMilliseconds(50);

    private readonly SaveLedger[] _slots = [new(index), new(index), new(index), new(index)];
    private Req_UserWork? _me;
    private int _saves;

    public int Lost { get; private set; }

    public int Crossed { get; private set; }

    /// <summary>Runs <paramref name="rounds"/> exchanges, or fewer when <paramref name="until"/> comes first, waiting at <paramref name="gate"/> for each restart.</summary>
    public async Task RunAsync(int rounds, DateTime until, RestartGate gate)
    {
        ArgumentNullException.ThrowIfNull(gate);
        try
        {
            for (int round = 0; round < rounds && DateTime.UtcNow < until; round++)
            {
                await gate.BeforeRoundAsync(round, rounds, until).ConfigureAwait(false);
                bool ok = _me is null ? await LoginAsync().ConfigureAwait(false) : await StepAsync(round).ConfigureAwait(false);
                if (ok) continue;
                _me = null;
                await Task.Delay(ErrorPause).ConfigureAwait(false);
            }
        }
        finally
        {
            gate.Finished();
        }
    }

    /// <summary>
    /// Saves again every slot whose last save went unanswered, until one is acknowledged (or <paramref name="until"/>),
    /// so each slot's content is known.
    /// </summary>
    public async Task SettleAsync(DateTime until)
    {
        for (byte slot = 0; slot < _slots.Length; slot++)
        {
            while (_slots[slot].IsUncertain && DateTime.UtcNow < until)
            {
                if ((_me is not null || await LoginAsync().ConfigureAwait(false)) && await SaveAsync(slot).ConfigureAwait(false))
                    break;
                _me = null;
                await Task.Delay(ErrorPause).ConfigureAwait(false);
            }
        }
    }

    /// <summary>Reads every slot it saved back and checks it against the last acknowledged save; true when every read answered.</summary>
    public async Task<bool> VerifyAsync()
    {
        if (_me is null && !await LoginAsync().ConfigureAwait(false)) return false;
        bool answered = true;
        for (byte slot = 0; slot < _slots.Length; slot++)
        {
            var ledger = _slots[slot];
            if (ledger.IsEmpty) continue;
            var read = await LoadAsync(slot).ConfigureAwait(false);
            if (read is null)
            {
                answered = false;
                continue;
            }
            Count(ledger.Check(read.LoadData));
        }
        return answered;
    }

    private Task<bool> StepAsync(int round)
    {
        byte slot = (byte)(round / Steps % _slots.Length);
        return (round % Steps) switch
        {
            0 => Ok(client.PostAsync<Ack_UserState>(ExchangePaths.UserState, Work(new Req_UserWork()))),
            1 => SaveAsync(slot),
            2 => CheckLoadAsync(slot),
            3 => Ok(client.PostAsync<Ack_GameData>(ExchangePaths.SlotTimes, Work(new Req_UserWork()))),
            4 => Ok(client.PostAsync<Ack_DailyQuest>(ExchangePaths.DailyQuestList, null)),
            _ => Ok(client.PostAsync<Ack_User_PostBox>(ExchangePaths.PostBox, Work(new Req_User_PostBox { Key_Last = 0 }))),
        };
    }

    private async Task<bool> LoginAsync()
    {
        var login = await client.PostAsync<Ack_Login>(ExchangePaths.Login, new Req_Login
        {
            UserInfo = new Packet_UserData { Key_Device = "load-player-" + index, Key_Token = "token-" + index },
        }).ConfigureAwait(false);
        _me = login is null ? null : new Req_UserWork { Key_User = login.Key_User, LoginValue = login.LoginValue };
        return _me is not null;
    }

    private async Task<bool> SaveAsync(byte slot)
    {
        var blocks = SaveLedger.Blocks(index, ++_saves);
        var answer = await client.PostAsync<Ack_GameSave>(ExchangePaths.GameSave,
            Work(new Req_GameSave { SlotNumber = slot, LoadData = blocks })).ConfigureAwait(false);
        bool acknowledged = answer is not null && answer.SlotNumber == slot;
        _slots[slot].Sent(blocks, acknowledged);
        return acknowledged;
    }

    private async Task<bool> CheckLoadAsync(byte slot)
    {
        var ledger = _slots[slot];
        if (ledger.IsEmpty) return true;
        var read = await LoadAsync(slot).ConfigureAwait(false);
        if (read is null) return false;
        Count(ledger.Check(read.LoadData));
        return true;
    }

    private Task<Ack_GameLoad?> LoadAsync(byte slot)
    {
        var request = Work(new Req_GameLoad { SlotNumber = slot });
        return slot == 0
            ? client.PostAsync<Ack_GameLoad>(ExchangePaths.GameLoad, request)
            : client.PostAsync(ExchangePaths.GameLoadSlot, request, CompactAnswer.Decode<Ack_GameLoad>);
    }

    private void Count(SlotCheck check)
    {
        if (check == SlotCheck.Lost) Lost++;
        else if (check == SlotCheck.Crossed) Crossed++;
    }

    private T Work<T>(T request) where T : Req_UserWork => request.Set_UserWork(_me, false);

    private static async Task<bool> Ok<T>(Task<T?> exchange) where T : class => await exchange.ConfigureAwait(false) is not null;
}
