/*
 * Checks where a page sits as it is shown and hidden. Showing takes the page's current position as
 * its home and moves it to the origin; hiding puts it back. Make returns a page that is created
 * but hidden and has not yet been shown through its own SetActive. The last test covers the list
 * form calls that have no effect in the base class.
 */
using System.Numerics;
using CrystalNebula.Engine.Hosting;
using Xunit;

namespace CrystalNebula.Game.Tests.Core.UI;

/// <summary>Where shown and hidden pages sit, and re-showing an open page.</summary>
public sealed class UIPageTests : IDisposable
{
    private readonly HeadlessHost engine = new();

    public void Dispose() => engine.Dispose();

    private JournalPage Make(Vector3 at)
    {
        var obj = engine.World.CreateObject("page");
        obj.SetActive(false);
        obj.Node.LocalPosition = at;
        var page = obj.AddPart(new JournalPage());
        // Switching the object on and off runs the page's creation without using the page's own
        // SetActive.
        obj.SetActive(true);
        obj.SetActive(false);
        return page;
    }

    [Fact]
    public void A_shown_page_sits_at_the_origin_and_a_hidden_one_goes_home()
    {
        var page = Make(new Vector3(0, 500, 0));
        page.SetActive(true);
        Assert.Equal(Vector3.Zero, page.Node.LocalPosition);
        page.SetActive(false);
        Assert.Equal(new Vector3(0, 500, 0), page.Node.LocalPosition);
    }

    [Fact]
    public void Home_is_where_the_owner_put_the_page_before_its_first_showing()
    {
        var page = Make(Vector3.Zero);
        // Moved after creation but before the first showing, so home becomes (10, 0, 0) and not
        // the zero position it was made with. The later move to 99 happens while the page is shown
        // and does not count.
        page.Node.LocalPosition = new Vector3(10, 0, 0);
        page.SetActive(true);
        page.Node.LocalPosition = new Vector3(99, 0, 0);
        page.SetActive(false);
        Assert.Equal(new Vector3(10, 0, 0), page.Node.LocalPosition);
    }

    [Fact]
    public void SetReActive_calls_disable_then_enable_and_leaves_the_page_shown()
    {
        var page = Make(new Vector3(0, 500, 0));
        page.SetActive(true);
        // Drops the "enable" of the first showing, so that only the calls of SetReActive are
        // compared.
        page.Journal.Clear();
        page.SetReActive();
        Assert.Equal(["disable", "enable"], page.Journal);
        Assert.True(page.IsActive);
        Assert.Equal(Vector3.Zero, page.Node.LocalPosition);
    }

    [Fact]
    public void The_base_list_form_calls_do_nothing()
    {
        var form = engine.World.CreateObject("cell").AddPart(new JournalForm());
        form.Work("item");
        form.Work(new List<int> { 1, 2 }, true);
        // The cast selects the overload that takes an object. This Init is not the form's set-up,
        // as the journal gains no "init".
        form.Init((object)"setting");
        form.Clear();
        Assert.Equal(["created"], form.Journal);
    }
}
