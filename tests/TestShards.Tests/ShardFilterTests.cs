/*
 * Checks the test filter that ShardFilter.For writes for a shard, both as text and through
 * Matches. In that text "~" means contains and "=" means equals, so a short class prefix may be
 * used only if it picks no method of another class. Overlaps then checks a set of filters against
 * the list of all methods.
 */
namespace CrystalNebula.TestShards.Tests;

public sealed class ShardFilterTests
{
    private static Shard ShardOf(params ShardUnit[] units) => new(Sample.Project, 1, units, WholeProject: false);

    private static ShardUnit Whole(string cls, params string[] methods) => new(cls, methods, true, 1);

    [Fact]
    public void A_class_no_other_name_contains_goes_by_its_prefix()
    {
        // The prefix ends in a dot, so "Ns.A." is not contained in "Ns.AB.M".
        string[] all = ["Ns.A.M1", "Ns.A.M2", "Ns.AB.M"];
        var filter = ShardFilter.For(ShardOf(Whole("Ns.A", "Ns.A.M1", "Ns.A.M2")), all)!;

        Assert.Equal("FullyQualifiedName~Ns.A.", filter.Text);
        Assert.True(filter.Matches("Ns.A.M2"));
        Assert.False(filter.Matches("Ns.AB.M"));
    }

    /// <summary>A class named like a namespace, or inside another namespace's path, would pick others' methods by prefix.</summary>
    [Theory]
    [InlineData("Ns.A.B.C.M")]
    [InlineData("Other.Ns.A.M")]
    [InlineData("NS.a.M9")]
    public void A_class_whose_prefix_another_name_contains_goes_method_by_method(string other)
    {
        // "Ns.A.B.C.M" starts with the prefix, "Other.Ns.A.M" has it in the middle, and "NS.a.M9"
        // contains it once case is ignored.
        string[] all = ["Ns.A.M1", "Ns.A.M2", other];
        var filter = ShardFilter.For(ShardOf(Whole("Ns.A", "Ns.A.M1", "Ns.A.M2")), all)!;

        Assert.Equal("FullyQualifiedName=Ns.A.M1|FullyQualifiedName=Ns.A.M2", filter.Text);
        Assert.False(filter.Matches(other));
    }

    [Fact]
    public void A_unit_of_one_method_goes_by_its_full_name_and_the_project_alone_needs_no_filter()
    {
        // "Ns.A.M1" is contained in "Ns.A.M10", so only an exact match keeps them apart.
        string[] all = ["Ns.A.M1", "Ns.A.M10"];
        var filter = ShardFilter.For(ShardOf(new ShardUnit("Ns.A", ["Ns.A.M1"], false, 1)), all)!;

        Assert.Equal("FullyQualifiedName=Ns.A.M1", filter.Text);
        Assert.False(filter.Matches("Ns.A.M10"));
        Assert.Null(ShardFilter.For(new Shard(Sample.Project, 1, [Whole("Ns.A", all)], WholeProject: true), all));
    }

    [Fact]
    public void A_method_picked_by_no_shard_or_by_two_is_named()
    {
        string[] all = ["Ns.A.M", "Ns.B.M", "Ns.C.M"];
        var a = ShardFilter.For(ShardOf(Whole("Ns.A", "Ns.A.M")), all);
        var ab = ShardFilter.For(ShardOf(Whole("Ns.A", "Ns.A.M"), Whole("Ns.B", "Ns.B.M")), all);

        // The first class is in both filters and the third in neither; the second is picked once
        // and so not named.
        Assert.Equal(["Ns.A.M is picked by 2 shards", "Ns.C.M is picked by 0 shards"], ShardFilter.Overlaps(all, [a, ab]));
        // A null filter stands for a run of the whole project and picks each method once.
        Assert.Empty(ShardFilter.Overlaps(all, [null]));
    }
}
