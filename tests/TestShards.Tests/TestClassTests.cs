/*
 * Checks that TestClass.Group cuts names at the last dot, drops repeats and sorts classes and
 * methods; a nested class, joined by "+", stays apart from its outer class.
 */
namespace CrystalNebula.TestShards.Tests;

public sealed class TestClassTests
{
    [Fact]
    public void Methods_group_by_the_name_before_their_last_dot_once_each()
    {
        var classes = TestClass.Group(["A.B.C.M2", "A.B.C.M1", "A.B.C+Inner.M", "A.B.C.M1", "A.B.M"]);

        Assert.Equal(["A.B", "A.B.C", "A.B.C+Inner"], classes.Select(c => c.Name));
        Assert.Equal(["A.B.C.M1", "A.B.C.M2"], classes[1].Methods);
    }
}
