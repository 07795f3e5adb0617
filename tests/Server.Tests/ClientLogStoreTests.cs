/*
 * Checks what the client log does to text before keeping it: credentials are masked and long
 * fields are cut. The scrubber is first tested alone on single strings, then through Add and
 * Recent, which shows that the store applies it itself and callers need not.
 */
using CrystalNebula.Server.Storage;
using CrystalNebula.Server.Tests.Fakes;

namespace CrystalNebula.Server.Tests;

public sealed class ClientLogStoreTests : StoreTestBase
{
    /// <summary>Credentials inside free text are masked; everything else stays as written.</summary>
    [Theory]
    [InlineData("Key_Token=abc.def-123 failed", "Key_Token=*** failed")]
    [InlineData("{\"Key_Token\":\"eyJhbGciOi\",\"Key_Account\":\"p1\"}", "{\"Key_Token\":\"***\",\"Key_Account\":\"p1\"}")]
    [InlineData("token: s3cr3t", "token: ***")]
    [InlineData("LoginValue = 998877", "LoginValue = ***")]
    [InlineData("auth Bearer abc.DEF_123 sent", "auth Bearer *** sent")]
    [InlineData("url?access_token=zzz&x=1", "url?access_token=***&x=1")]
    [InlineData("NullReferenceException at Planet.Collect()", "NullReferenceException at Planet.Collect()")]
    [InlineData("", "")]
    [InlineData(null, null)]
    public void Token_like_values_are_masked(string? text, string? expected)
    {
        // Only the value is replaced; the key, quotes and separators around it stay. In the JSON
        // row Key_Token is masked while Key_Account keeps "p1", and null stays null rather than
        // becoming empty.
        Assert.Equal(expected, TokenScrubber.Scrub(text));
    }

    [Fact]
    public void A_log_entry_is_stored_without_its_tokens()
    {
        // One token sits in the message and another in the stack trace, in two different
        // notations, so both fields must pass through the scrubber.
        Stores.ClientLog.Add(new ClientLogEntry("acct", Now, "Linux", "PC", 8192, 4,
            "login failed for Key_Token=tok-123", "at Login(\"Key_Token\":\"tok-456\")"));

        var stored = Assert.Single(Stores.ClientLog.Recent(10));
        Assert.Equal(new ClientLogEntry("acct", Now, "Linux", "PC", 8192, 4,
            "login failed for Key_Token=***", "at Login(\"Key_Token\":\"***\")"), stored);
        Assert.DoesNotContain("tok-", stored.Message + stored.StackTrace, StringComparison.Ordinal);
    }

    [Fact]
    public void Long_texts_are_cut_to_their_bounds()
    {
        // Message and stack trace are each ten characters over their limits. The account id and
        // the second short text are null, which Add has to accept.
        Stores.ClientLog.Add(new ClientLogEntry(null, Now, new string('o', 1000), null, 0, 0,
            new string('m', ClientLogStore.MaxMessage + 10), new string('s', ClientLogStore.MaxStackTrace + 10)));

        var stored = Assert.Single(Stores.ClientLog.Recent(1));
        // Over-long text is shortened to exactly the limit, and the entry is still stored.
        Assert.Equal(ClientLogStore.MaxShortText, stored.OS!.Length);
        Assert.Equal(ClientLogStore.MaxMessage, stored.Message!.Length);
        Assert.Equal(ClientLogStore.MaxStackTrace, stored.StackTrace!.Length);
        Assert.Null(stored.AccountId);
    }
}
