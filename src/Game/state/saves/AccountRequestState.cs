using CrystalNebula.Net;
using CrystalNebula.Platform;
using CrystalNebula.Protocol;
using CrystalNebula.Protocol.Codec;
using CrystalNebula.State.Ads;
using Space_Data;
using CrystalNebula.State.Kernel;

namespace CrystalNebula.State.Saves;

/// <summary>The account-block request and the sign-in step every request of the player's work record goes through.</summary>
public sealed class AccountRequestState
{
    private readonly StateContext context;
    private readonly UserApplyState apply;
    private readonly AdState ads;
    private readonly Func<IPlatformService> platform;

    public AccountRequestState(StateContext context, UserApplyState apply, AdState ads, Func<IPlatformService> platform)
    {
        this.context = context;
        this.apply = apply;
        this.ads = ads;
        this.platform = platform;
    }

    /// <summary>
    /// The platform sign-in step; binds to a step that continues with the signed-in state. The game driver sets
    /// it and clears it again, so it stays one settable step.
    /// </summary>
    public Action<Action<bool>>? PlatformLogin { get; set; }

    /// <summary>Asks the server for the account block; a refused sign-in completes with (F_ERROR, -1).</summary>
    public void Req_AccountData(Action<NetResultCode, int>? completion) =>
        Post_AfterPlatformLogin(ExchangePaths.AccountData, Parse_AccountData, completion);

    public int Parse_AccountData(byte[] bytes)
    {
        if (!PacketCodec.Unpack(out Ack_User_AccountData? answer, bytes) || answer is null) return -1;
        if (answer.Result == ExchangeResults.Ok)
        {
            apply.Set_AccountData(answer.AccountInfo);
            ads.Apply_Account(answer.AccountInfo);
        }
        return answer.Result;
    }

    /// <summary>The sign-in step, then the player's work record with its account posted; a refused sign-in completes with (F_ERROR, -1).</summary>
    public void Post_AfterPlatformLogin(string path, BytesParser parser, Action<NetResultCode, int>? completion) =>
        Run_PlatformLogin(ok =>
        {
            if (ok) context.Http.Post(context.ServerUrl(path), context.UserInfo.Get_UserWork(), parser, completion);
            else context.Complete(NetResultCode.F_ERROR, -1, completion, nameof(Post_AfterPlatformLogin));
        });

    // Nothing fills the sign-in slot in this program: the step then continues with the platform's sign-in state.
    private void Run_PlatformLogin(Action<bool> next)
    {
        if (PlatformLogin is { } login) login(next);
        else next(platform().IsLogined);
    }
}
