/*
 * Checks the small general helpers of GameUtil: count tests on collections, type tests, array
 * searches, text overlay and the Direction flags. The count tests pass every kind of collection
 * through a helper that is typed for it, because they check which overload the compiler picks as
 * well as the answer. The remaining tests are independent and concentrate on null and empty input,
 * where each helper has a fixed answer and does not throw.
 */
using System.Collections;
using CrystalNebula.Core.Util;
using Xunit;

namespace CrystalNebula.Game.Tests.Core.Util;

public class GameUtilTests
{
    /// <summary>
    /// An absent collection has fewer items than every limit tried, even 0, while an empty one does
    /// not, since 0 is not below 0. That column is what separates the first two rows.
    /// </summary>
    public static TheoryData<string, bool, bool, bool, bool> CountCases() => new()
    {
        // name, IsNullOrEmpty, HasFewerThan(0), HasFewerThan(1), HasFewerThan(2)
        { "absent", true, true, true, true },
        { "empty list", true, false, true, true },
        { "one-item list", false, false, false, true },
        { "one-item array", false, false, false, true },
        { "one-item queue", false, false, false, true },
        { "one-item set", false, false, false, true },
        { "one-pair dictionary", false, false, false, true },
        { "one-item untyped list", false, false, false, true },
    };

    [Theory]
    [MemberData(nameof(CountCases))]
    public void Count_tests_hold_for_every_kind_of_collection(string name, bool empty, bool below0, bool below1, bool below2)
    {
        // Each call site is typed as the game writes it, so overload resolution is exercised too.
        (bool, bool, bool, bool) actual = name switch
        {
            "absent" => Typed((List<int>?)null),
            "empty list" => Typed(new List<int>()),
            "one-item list" => Typed(new List<int> { 1 }),
            "one-item array" => Typed(new[] { "a" }),
            "one-item queue" => Typed(new Queue<int>([1])),
            "one-item set" => Typed(new HashSet<int> { 1 }),
            "one-pair dictionary" => Typed(new Dictionary<int, int> { [1] = 1 }),
            "one-item untyped list" => Untyped(new ArrayList { 1 }),
            _ => throw new ArgumentOutOfRangeException(nameof(name)),
        };
        Assert.Equal((empty, below0, below1, below2), actual);
    }

    /// <summary>
    /// Overloads are chosen by the declared type of c, not by the object it holds at run time. One
    /// shared helper taking ICollection would therefore test just the untyped form, so each kind
    /// has its own.
    /// </summary>
    private static (bool, bool, bool, bool) Typed<T>(List<T>? c) =>
        (GameUtil.IsNullOrEmpty(c), GameUtil.HasFewerThan(c, 0), GameUtil.HasFewerThan(c, 1), GameUtil.HasFewerThan(c, 2));

    private static (bool, bool, bool, bool) Typed<T>(T[] c) =>
        (GameUtil.IsNullOrEmpty(c), GameUtil.HasFewerThan(c, 0), GameUtil.HasFewerThan(c, 1), GameUtil.HasFewerThan(c, 2));

    /// <summary>
    /// Queue&lt;T&gt; implements the untyped ICollection and IReadOnlyCollection&lt;T&gt;, but not
    /// ICollection&lt;T&gt;.
    /// </summary>
    private static (bool, bool, bool, bool) Typed<T>(Queue<T> c) =>
        (GameUtil.IsNullOrEmpty(c), GameUtil.HasFewerThan(c, 0), GameUtil.HasFewerThan(c, 1), GameUtil.HasFewerThan(c, 2));

    /// <summary>
    /// HashSet&lt;T&gt; is the opposite: it implements ICollection&lt;T&gt; but not the untyped
    /// ICollection, so the untyped form cannot accept it.
    /// </summary>
    private static (bool, bool, bool, bool) Typed<T>(HashSet<T> c) =>
        (GameUtil.IsNullOrEmpty(c), GameUtil.HasFewerThan(c, 0), GameUtil.HasFewerThan(c, 1), GameUtil.HasFewerThan(c, 2));

    /// <summary>
    /// A dictionary implements the untyped interface and the generic ones for its pairs. This call
    /// compiles only while one overload is clearly the best match.
    /// </summary>
    private static (bool, bool, bool, bool) Typed<K, V>(Dictionary<K, V> c) where K : notnull =>
        (GameUtil.IsNullOrEmpty(c), GameUtil.HasFewerThan(c, 0), GameUtil.HasFewerThan(c, 1), GameUtil.HasFewerThan(c, 2));

    private static (bool, bool, bool, bool) Untyped(ICollection c) =>
        (GameUtil.IsNullOrEmpty(c), GameUtil.HasFewerThan(c, 0), GameUtil.HasFewerThan(c, 1), GameUtil.HasFewerThan(c, 2));

    /// <summary>
    /// Compiling is part of the test. A bare null gives the compiler no type argument to infer, so
    /// the generic forms drop out and the call must bind to a form without one.
    /// </summary>
    [Fact]
    public void Null_literal_resolves_to_the_untyped_form()
    {
        Assert.True(GameUtil.IsNullOrEmpty(null));
        Assert.True(GameUtil.HasFewerThan(null, 0));
    }

    /// <summary>
    /// Absent and empty arrays count as having a null item, so an answer of false promises at least
    /// one item and no nulls.
    /// </summary>
    public static TheoryData<object?[]?, bool> NullItemCases() => new()
    {
        { null, true },
        { Array.Empty<object?>(), true },
        { new object?[] { "a", null, 1 }, true },
        { new object?[] { "a", 1 }, false },
    };

    [Theory]
    [MemberData(nameof(NullItemCases))]
    public void HasNullItem_is_true_for_absent_empty_or_holed_arrays(object?[]? array, bool expected) =>
        Assert.Equal(expected, GameUtil.HasNullItem(array));

    private class Animal;

    private sealed class Cat : Animal;

    /// <summary>
    /// 7L and 7.0 equal 7 as numbers, but are boxed as long and double. As tests the type and does
    /// not convert.
    /// </summary>
    public static TheoryData<object?> NotAnInt() => new() { null, "7", 7L, 7.0 };

    [Theory]
    [MemberData(nameof(NotAnInt))]
    public void As_gives_the_default_for_anything_not_of_the_type(object? value)
    {
        // This form cannot tell a stored 0 from a mismatch. The form with an out parameter can,
        // through its bool.
        Assert.Equal(0, GameUtil.As<int>(value));
        Assert.False(GameUtil.As(value, out int result));
        Assert.Equal(0, result);
    }

    [Fact]
    public void As_matches_derived_types_and_refuses_unrelated_ones()
    {
        var cat = new Cat();
        Assert.Same(cat, GameUtil.As<Animal>(cat));
        Assert.True(GameUtil.As(cat, out Animal? animal));
        Assert.Same(cat, animal);
        // An Animal that is not a Cat gives null here, where a cast would throw
        // InvalidCastException.
        Assert.Null(GameUtil.As<Cat>(new Animal()));
        Assert.False(GameUtil.As(new Animal(), out Cat? none));
        Assert.Null(none);
        Assert.Equal(7, GameUtil.As<int>(7));
    }

    [Fact]
    public void TotalCount_skips_absent_and_empty_inner_collections()
    {
        // The inner counts are 2, 0, 0 and 1, which add up to 3.
        var nested = new List<int[]?> { new[] { 1, 2 }, null, Array.Empty<int>(), new[] { 3 } };
        Assert.Equal(3, GameUtil.TotalCount(nested));
        Assert.Equal(3L, GameUtil.TotalCountLong(nested));
        Assert.Equal(0, GameUtil.TotalCount<int>(null));
        Assert.Equal(0, GameUtil.TotalCount(new List<List<int>>()));
    }

    [Fact]
    public void Contains_and_IsOneOf_use_ordinary_equality_and_refuse_an_absent_array()
    {
        Assert.False(GameUtil.Contains<int>(null, 0));
        // Looking for null in an absent array is still false: no array means nothing is found.
        Assert.False(GameUtil.Contains<string?>(null, null));
        // A null element can be found like another value, so the comparison must not call a method
        // on the element itself.
        Assert.True(GameUtil.Contains(new[] { "a", null, "c" }, null));
        Assert.True(GameUtil.Contains(new[] { 1, 2, 3 }, 2));
        Assert.False(GameUtil.Contains(new[] { 1, 2, 3 }, 4));
        Assert.True(GameUtil.IsOneOf(2, 1, 2, 3));
        Assert.False(GameUtil.IsOneOf(5, 1, 2, 3));
        // The cast passes null as the params array itself, which is refused in the same way as in
        // Contains.
        Assert.False(GameUtil.IsOneOf(0, (int[]?)null));
    }

    /// <summary>
    /// The front covers the start of back, and the rest of back shows behind it: AB over wxyz
    /// leaves yz. A longer front is cut, so ABCDEF becomes ABCD, and an empty or null back gives an
    /// empty text. Length is counted in chars, not bytes, so the two Korean syllables cover two
    /// places.
    /// </summary>
    [Theory]
    [InlineData("AB", "wxyz", "AByz")]
    [InlineData("ABCDEF", "wxyz", "ABCD")]
    [InlineData("ABCD", "wxyz", "ABCD")]
    [InlineData("", "wxyz", "wxyz")]
    [InlineData(null, "wxyz", "wxyz")]
    [InlineData("AB", "", "")]
    [InlineData("AB", null, "")]
    [InlineData("가나", "wxyz", "가나yz")]
    public void Overlay_always_has_the_length_of_back(string? front, string? back, string expected)
    {
        string result = GameUtil.Overlay(front, back);
        Assert.Equal(expected, result);
        Assert.Equal(back?.Length ?? 0, result.Length);
    }

    [Fact]
    public void Direction_flags_have_their_stored_values()
    {
        // The flags must fit in one byte, and their numbers must not move. All is 255, with every
        // bit set, so it is not equal to Horizental and Vertical together, which make 3.
        Assert.Equal(sizeof(byte), sizeof(GameUtil.Direction));
        Assert.Equal(3, (int)(GameUtil.Direction.Horizental | GameUtil.Direction.Vertical));
        Assert.Equal(255, (int)GameUtil.Direction.All);
    }
}
