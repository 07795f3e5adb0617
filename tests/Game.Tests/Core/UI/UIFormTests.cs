/*
 * Checks when a form sets itself up and which of its handlers work at that moment, mostly by
 * reading the journal that JournalForm writes. Set-up writes "init" and then "form"; it runs on
 * creation for an auto-init form and otherwise when the form's own SetActive(true) is called. The
 * form binds its update handler during set-up, while its owner can bind reports at any time. Make
 * decides whether the object was already switched on before a test calls SetActive on the form,
 * and many of the expected orders depend on that.
 */
using CrystalNebula.Core.UI;
using CrystalNebula.Engine.Hosting;
using CrystalNebula.Engine.UI;
using Xunit;

namespace CrystalNebula.Game.Tests.Core.UI;

/// <summary>The form set-up order, its handlers and its keyed channels.</summary>
public sealed class UIFormTests : IDisposable
{
    private readonly HeadlessHost engine = new();

    public void Dispose() => engine.Dispose();

    private JournalForm Make(bool autoInit, bool active, int failures = 0)
    {
        var obj = engine.World.CreateObject("form");
        // The object is off while the part is added, so creation waits. Switching the object on
        // afterwards creates the form without passing through the form's SetActive, which leaves a
        // form without auto-init created but not set up.
        obj.SetActive(false);
        var form = obj.AddPart(new JournalForm { IsAutoInit = autoInit, InitFailuresLeft = failures });
        if (active) obj.SetActive(true);
        return form;
    }

    /// <summary>Guards EnsureFormInit's order: an auto-init form sets up on creation, any other before it is switched on.</summary>
    [Theory]
    [InlineData(true, true, "created,init,form,enable")]
    [InlineData(false, false, "init,form,created,enable")]
    [InlineData(true, false, "init,form,created,enable")]
    public void Set_up_runs_once_before_the_first_showing(bool autoInit, bool createdActive, string expected)
    {
        var form = Make(autoInit, createdActive);
        form.SetActive(true);
        // Showing a shown form must add nothing to the journal.
        form.SetActive(true);
        Assert.Equal(expected, string.Join(",", form.Journal));
        Assert.True(form.IsFormInited);
    }

    [Fact]
    public void Hiding_a_new_form_sets_nothing_up_and_calls_no_handler()
    {
        var form = Make(autoInit: false, active: true);
        // Set-up has not run, so the disable handler is not assigned yet and "disable" is missing
        // from the journal.
        form.SetActive(false);
        Assert.Equal(["created"], form.Journal);
        Assert.False(form.IsFormInited);
        form.SetActive(true);
        Assert.Equal(["created", "init", "form", "enable"], form.Journal);
    }

    [Fact]
    public void An_active_form_set_up_late_gets_no_enable_call()
    {
        var form = Make(autoInit: false, active: true);
        // The object is already on, so this call sets the form up but switches nothing. The enable
        // handler is assigned too late to be told, unlike in the test above, where the form was
        // hidden first.
        form.SetActive(true);
        Assert.Equal(["created", "init", "form"], form.Journal);
    }

    [Fact]
    public void A_failed_set_up_still_shows_the_form_but_leaves_it_not_set_up_and_retries()
    {
        // With one failure left, the first OnInit writes "init", lowers the counter to 0 and
        // throws before "form". The error does not reach the caller of SetActive.
        var form = Make(autoInit: false, active: false, failures: 1);
        form.SetActive(true);
        Assert.True(form.IsActive);
        Assert.False(form.IsFormInited);
        Assert.Equal(["init", "created"], form.Journal);

        form.SetActive(false);
        // The counter is now 0, so OnInit passes. Set-up starts again from "init", but "created"
        // is not repeated.
        form.SetActive(true);
        Assert.True(form.IsFormInited);
        Assert.Equal(["init", "created", "init", "form", "enable"], form.Journal);
    }

    [Fact]
    public void The_owner_reaches_update_handlers_only_after_the_form_is_shown()
    {
        var form = Make(autoInit: false, active: false);
        // The handler for Subject is bound during set-up, so this update is dropped. It is not
        // kept for later either, as showing the form does not deliver it.
        form.UpdateValue(DialogUpdate.Subject, "early");
        Assert.Null(form.Subject);
        form.SetActive(true);
        form.UpdateValue(DialogUpdate.Subject, "Buy 3 crystals?");
        Assert.Equal("Buy 3 crystals?", form.Subject);
    }

    [Fact]
    public void Reports_reach_the_owner_bound_before_or_after_showing()
    {
        var form = Make(autoInit: false, active: false);
        int clicks = 0;
        form.BindReport(DialogReport.Ok, () => clicks++);
        // The form has not been set up or shown, yet the report arrives, because the owner's
        // binding does not depend on set-up.
        form.ClickOk();
        form.SetActive(true);
        form.ClickOk();
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void Reset_and_destroy_call_their_handlers_once()
    {
        var form = Make(autoInit: false, active: true);
        // Resetting with no handler assigned must pass quietly. It also leaves no trace in the
        // list, which is created afterwards.
        form.SetReset();
        var told = new List<string>();
        form.OnResetEvent = sender => told.Add("reset");
        form.OnDestroyEvent = sender => told.Add("destroy");
        form.SetReset();
        form.Destroy();
        // The second step would reveal a destroy handler that is called more than once.
        engine.Step();
        engine.Step();
        Assert.Equal(["reset", "destroy"], told);
        Assert.False(form.IsInited);
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void SetSibling_moves_to_the_last_or_first_place(bool last, int expected)
    {
        var parent = engine.World.CreateObject("parent");
        JournalForm? form = null;
        for (int i = 0; i < 4; i++)
        {
            var part = engine.World.CreateObject("child" + i, parent).AddPart(new JournalForm());
            // The second of four children is moved, so both cases are real moves: from index 1 to
            // 3 or to 0.
            if (i == 1) form = part;
        }
        form!.SetSibling(last);
        Assert.Equal(expected, form.GetSiblingIndex());
    }

    [Fact]
    public void The_rectangle_is_the_forms_rectangle_node_or_none()
    {
        var rect = engine.World.CreateObject<RectNode>("rect").AddPart(new JournalForm());
        var plain = engine.World.CreateObject("plain").AddPart(new JournalForm());
        Assert.Same(rect.Node, rect.rectTransform);
        Assert.Null(plain.rectTransform);
    }

    [Fact]
    public void A_copied_form_has_its_own_channels_and_no_handlers_of_its_template()
    {
        var template = Make(autoInit: true, active: true);
        int templateClicks = 0;
        template.BindReport(DialogReport.Ok, () => templateClicks++);
        var copy = template.SceneObject.Clone()!.GetPart<JournalForm>()!;
        // The copy reports through its own dispatcher, where nobody has bound Ok, so the
        // template's counter stays at 0.
        copy.ClickOk();
        Assert.Equal(0, templateClicks);
        Assert.NotSame(template.Dispatcher, copy.Dispatcher);
        Assert.Null(copy.OnResetEvent);
    }
}
