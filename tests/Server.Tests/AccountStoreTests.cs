/*
 * Exercises login identities, accounts, sessions and per-account data against the stores supplied
 * by the base class. LoginIdentity.From turns the two client keys into one identity or null, and
 * Login turns an identity into an account with a fresh LoginValue. The account id and that value
 * together form the session that FindBySession checks. Account data is keyed by the same id, so a
 * login has to come before Get or Put can succeed.
 */
using CrystalNebula.Server.Storage;
using CrystalNebula.Server.Tests.Fakes;

namespace CrystalNebula.Server.Tests;

public sealed class AccountStoreTests : StoreTestBase
{
    /// <summary>The platform account wins over the install id; an identity with neither (or an over-long key) is none.</summary>
    [Theory]
    [InlineData("player@platform", "install-1", LoginKind.PlatformAccount, "player@platform")]
    [InlineData("", "install-1", LoginKind.Install, "install-1")]
    [InlineData(null, "install-1", LoginKind.Install, "install-1")]
    [InlineData("  ", "install-1", LoginKind.Install, "install-1")]
    [InlineData("", "", null, null)]
    [InlineData(null, null, null, null)]
    public void The_login_identity_is_the_platform_account_else_the_install(
        string? keyAccount, string? keyDevice, LoginKind? kind, string? key)
    {
        // An empty, null or blank platform key falls through to the install key; with both missing
        // the result is null.
        var identity = LoginIdentity.From(keyAccount, keyDevice);
        Assert.Equal(kind is null ? null : new LoginIdentity(kind.Value, key!), identity);
    }

    /// <summary>
    /// A platform key one character over the limit gives null even though a usable install key is
    /// present, so there is no fallback in that case. A key of exactly MaxKeyLength is accepted.
    /// </summary>
    [Fact]
    public void An_over_long_key_is_refused_not_cut()
    {
        Assert.Null(LoginIdentity.From(new string('a', LoginIdentity.MaxKeyLength + 1), "install-1"));
        Assert.NotNull(LoginIdentity.From(new string('a', LoginIdentity.MaxKeyLength), null));
    }

    /// <summary>Logging in twice finds the same account with a new session; the old session stops working.</summary>
    [Fact]
    public void Login_is_find_or_create_and_renews_the_session()
    {
        var identity = new LoginIdentity(LoginKind.Install, "install-1");
        var first = Stores.Accounts.Login(identity, Now);
        // The second login comes an hour later, so a creation time that moved with each login
        // would show up below.
        var second = Stores.Accounts.Login(identity, Now.AddHours(1));

        Assert.Equal(first.Id, second.Id);
        Assert.Equal(first.UserCode, second.UserCode);
        Assert.Equal(Now, second.CreatedAt);
        Assert.NotEqual(first.LoginValue, second.LoginValue);
        Assert.True(second.LoginValue >= 1);
        // The first session's value is dead as soon as the second login replaces it, although the
        // account id is unchanged.
        Assert.Null(Stores.Accounts.FindBySession(first.Id, first.LoginValue));
        Assert.Equal(second, Stores.Accounts.FindBySession(second.Id, second.LoginValue));
        // Login alone makes the data row; nothing has been put for this account.
        Assert.NotNull(Stores.AccountData.Get(first.Id));
    }

    /// <summary>The account id is random: not the install id, and different for each identity.</summary>
    [Fact]
    public void Account_ids_are_random_and_per_identity()
    {
        // Both identities share the key text and differ only in kind, so the kind must be part of
        // what tells accounts apart.
        var a = Stores.Accounts.Login(new LoginIdentity(LoginKind.Install, "same"), Now);
        var b = Stores.Accounts.Login(new LoginIdentity(LoginKind.PlatformAccount, "same"), Now);

        Assert.NotEqual(a.Id, b.Id);
        Assert.NotEqual(a.UserCode, b.UserCode);
        Assert.DoesNotContain("same", a.Id, StringComparison.Ordinal);
        // The id is 32 lower-case hex digits, while the user code is ten characters from A to Z
        // and 2 to 9, leaving out 0 and 1.
        Assert.Matches("^[0-9a-f]{32}$", a.Id);
        Assert.Matches("^[A-Z2-9]{10}$", a.UserCode);
    }

    [Fact]
    public void Concurrent_first_logins_of_one_identity_make_one_account()
    {
        var identity = new LoginIdentity(LoginKind.Install, "racing-install");
        var ids = new string[24];
        // Up to eight logins overlap on an identity that has no account yet. Each iteration writes
        // its own array slot, so the ids need no lock, and a find and create that were not atomic
        // could yield two distinct ids.
        Parallel.For(0, ids.Length, new ParallelOptions { MaxDegreeOfParallelism = 8 },
            i => ids[i] = Stores.Accounts.Login(identity, Now).Id);

        Assert.Single(ids.Distinct());
    }

    /// <summary>Sessions are checked on both halves; anything else is refused.</summary>
    [Theory]
    [InlineData(true, 0L)]
    [InlineData(true, -5L)]
    [InlineData(true, 12345L)]
    [InlineData(false, null)]
    public void Wrong_sessions_are_refused(bool rightUser, long? loginValue)
    {
        var account = Stores.Accounts.Login(new LoginIdentity(LoginKind.Install, "install-1"), Now);
        var other = Stores.Accounts.Login(new LoginIdentity(LoginKind.Install, "install-2"), Now);
        // A null loginValue stands for the first account's real value, so the last row pairs a
        // valid value with the other account's id. The remaining rows pair the right id with a
        // wrong value.
        var keyUser = rightUser ? account.Id : other.Id;

        Assert.Null(Stores.Accounts.FindBySession(keyUser, loginValue ?? account.LoginValue));
        Assert.Null(Stores.Accounts.FindBySession(null, account.LoginValue));
        Assert.Null(Stores.Accounts.FindBySession("", account.LoginValue));
    }

    [Fact]
    public void Blocking_shows_in_the_account()
    {
        var account = Stores.Accounts.Login(new LoginIdentity(LoginKind.Install, "install-1"), Now);
        Assert.True(Stores.Accounts.SetBlock(account.Id, true));
        Assert.True(Stores.Accounts.Find(account.Id)!.IsBlock);
        // An unknown id answers false rather than throwing.
        Assert.False(Stores.Accounts.SetBlock("no-such-account", true));
    }

    [Fact]
    public void Account_data_round_trips()
    {
        var account = Stores.Accounts.Login(new LoginIdentity(LoginKind.Install, "install-1"), Now);
        // BS_Lv is negative and CS_Lv is above 255, so storage that narrowed either to an unsigned
        // byte would fail the comparison.
        var data = new AccountData
        {
            Point = 12, Cube = 34, AdViewCount = 3, LastViewTime = Now, IsAdReceipt = true, IsNewNotice = true,
            RecCheck = true, LastSaveTime = Now.AddMinutes(5), BS_Lv = -2, CS_Lv = 300, Gacha_Normal_Single = 1,
            Gacha_Normal_Multy = 2, Gacha_Special_Single = 254, Gacha_Special_Multy = 255,
        };
        // Before any Put the row equals a default AccountData, compared by value.
        Assert.Equal(new AccountData(), Stores.AccountData.Get(account.Id));

        Assert.True(Stores.AccountData.Put(account.Id, data));

        Assert.Equal(data, Stores.AccountData.Get(account.Id));
        // Put does not create a row for an account that does not exist.
        Assert.False(Stores.AccountData.Put("no-such-account", data));
    }
}
