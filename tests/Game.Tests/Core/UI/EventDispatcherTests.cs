/*
 * Binds handlers to a dispatcher, fires keys at them and reads the list of calls to see which ones
 * ran. Reports, updates and status providers are kept apart, an entry is found by the number of
 * its key, and its handler runs only if the key and value types suit the call. BindReport and
 * FireOn turn the enum values of the theory rows into real calls, since lambdas cannot be
 * attribute arguments. xUnit creates a new instance for each case, so the dispatcher and the list
 * start out empty.
 */
using CrystalNebula.Core.UI;
using Xunit;

namespace CrystalNebula.Game.Tests.Core.UI;

/// <summary>Handlers are found by key number and called only when their shape and types fit the call.</summary>
public sealed class EventDispatcherTests
{
    private readonly EventDispatcherChild dispatcher = new();
    private readonly List<string> calls = new();

    public enum Bind { Plain, ByKey, IntValue, KeyAndInt, BoolValue }

    public enum Fire { Report, ReportInt, ReportBool, Update, UpdateInt }

    private void BindReport(Bind shape)
    {
        switch (shape)
        {
            case Bind.Plain: dispatcher.BindReport(DialogReport.Background, () => calls.Add("plain")); break;
            case Bind.ByKey: dispatcher.BindReport<DialogReport>(DialogReport.Background, k => calls.Add("key " + k)); break;
            // The written parameter types let the compiler infer the value type, so this handler
            // is bound for int and the one in the last case for bool.
            case Bind.IntValue: dispatcher.BindReportValue(DialogReport.Background, (int v) => calls.Add("int " + v)); break;
            case Bind.KeyAndInt: dispatcher.BindReportValue(DialogReport.Background, (DialogReport k, int v) => calls.Add(k + " " + v)); break;
            case Bind.BoolValue: dispatcher.BindReportValue(DialogReport.Background, (bool v) => calls.Add("bool " + v)); break;
        }
    }

    private void FireOn(Fire call)
    {
        switch (call)
        {
            case Fire.Report: dispatcher.Report(DialogReport.Background); break;
            case Fire.ReportInt: dispatcher.ReportValue(DialogReport.Background, 7); break;
            case Fire.ReportBool: dispatcher.ReportValue(DialogReport.Background, true); break;
            // The two update calls use the same key as the reports, but nothing is bound for
            // updates, so a handler bound with BindReport must stay silent.
            case Fire.Update: dispatcher.UIUpdate(DialogReport.Background); break;
            case Fire.UpdateInt: dispatcher.UpdateValue(DialogReport.Background, 7); break;
        }
    }

    /// <summary>
    /// An empty expected text means that no handler ran, as joining an empty list gives "". Those
    /// rows differ in shape, value type or table; an int handler fired with true, for example, is
    /// skipped and not converted.
    /// </summary>
    [Theory]
    [InlineData(Bind.Plain, Fire.Report, "plain")]
    [InlineData(Bind.ByKey, Fire.Report, "key Background")]
    [InlineData(Bind.IntValue, Fire.ReportInt, "int 7")]
    [InlineData(Bind.KeyAndInt, Fire.ReportInt, "Background 7")]
    [InlineData(Bind.BoolValue, Fire.ReportBool, "bool True")]
    [InlineData(Bind.IntValue, Fire.Report, "")]
    [InlineData(Bind.Plain, Fire.ReportInt, "")]
    [InlineData(Bind.IntValue, Fire.ReportBool, "")]
    [InlineData(Bind.BoolValue, Fire.ReportInt, "")]
    [InlineData(Bind.Plain, Fire.Update, "")]
    [InlineData(Bind.IntValue, Fire.UpdateInt, "")]
    public void Firing_calls_a_handler_only_of_a_fitting_shape_and_table(Bind shape, Fire call, string expected)
    {
        BindReport(shape);
        FireOn(call);
        Assert.Equal(expected, string.Join("|", calls));
    }

    [Fact]
    public void A_second_bind_replaces_the_first_and_none_keeps_it()
    {
        dispatcher.BindReport(DialogReport.Background, () => calls.Add("first"));
        dispatcher.BindReport(DialogReport.Background, () => calls.Add("second"));
        // Binding null is ignored and does not clear the entry, so it cannot be used to unbind.
        // The cast gives null a delegate type for choosing the overload.
        dispatcher.BindReport(DialogReport.Background, (Action?)null);
        dispatcher.Report(DialogReport.Background);
        Assert.Equal(["second"], calls);
    }

    [Fact]
    public void Keys_of_two_enumerations_with_one_number_meet_in_one_entry()
    {
        dispatcher.BindUpdateValue(DialogUpdate.GalaxyMove, (float v) => calls.Add("move " + v));
        // Both members have the number 10, so the entry is found. The handler takes only the float
        // and has no key type that could mismatch.
        dispatcher.UpdateValue(OtherUpdate.GalaxyMove, 0.5f);
        Assert.Equal(["move 0.5"], calls);
    }

    [Fact]
    public void A_key_taking_handler_is_called_only_with_its_own_key_type()
    {
        dispatcher.BindReport<DialogUpdate>(DialogUpdate.GalaxyMove, k => calls.Add("key"));
        // The number 10 finds the entry here too, but the handler expects a DialogUpdate and is
        // given an OtherUpdate, so it is passed over.
        dispatcher.Report(OtherUpdate.GalaxyMove);
        Assert.Empty(calls);
    }

    [Fact]
    public void Status_providers_answer_their_type_and_nothing_else()
    {
        dispatcher.BindStatus(DialogUpdate.Count, () => 3);
        Assert.True(dispatcher.TryGetStatus(DialogUpdate.Count, out int count));
        Assert.Equal(3, count);
        // Two different misses follow: a provider that exists but gives int instead of string, and
        // a key with no provider at all.
        Assert.False(dispatcher.TryGetStatus(DialogUpdate.Count, out string? _));
        Assert.False(dispatcher.TryGetStatus(DialogUpdate.Flag, out int _));
    }

    [Fact]
    public void After_dispose_binds_and_fires_do_nothing()
    {
        dispatcher.Dispose();
        // Binding and firing must be silent after Dispose: an exception from any of these calls
        // would fail the test before its check.
        dispatcher.BindReport(DialogReport.Ok, () => calls.Add("x"));
        dispatcher.Report(DialogReport.Ok);
        dispatcher.UpdateValue(DialogReport.Ok, 1);
        Assert.Empty(calls);
    }

    [Fact]
    public void A_handler_error_reaches_the_caller_and_the_binding_stays()
    {
        dispatcher.BindReport(DialogReport.Ok, () => throw new InvalidOperationException("boom"));
        Assert.Throws<InvalidOperationException>(() => dispatcher.Report(DialogReport.Ok));
        // The second throw is the point: it can only happen if the handler is still bound after
        // the first one.
        Assert.Throws<InvalidOperationException>(() => dispatcher.Report(DialogReport.Ok));
    }
}
