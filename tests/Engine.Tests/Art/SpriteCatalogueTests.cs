/*
 * Exercises SpriteCatalogue through recipes that count their own renders, so a test can tell a
 * shared picture from one made anew. CountingRecipe serves the single-threaded cases, while
 * OverlapRecipe reports to a shared Counter from the worker threads and so shows how many renders
 * ran at once and on which threads. The remaining tests cover name rules, registration errors,
 * listing order and the placeholder. Each test builds its own catalogue, so nothing carries over
 * between them.
 */
using CrystalNebula.Engine.Art;
using Xunit;

namespace CrystalNebula.Engine.Tests.Art;

/// <summary>Guards lookups by package and name: render once, ignore case, and answer every miss with the placeholder.</summary>
public sealed class SpriteCatalogueTests
{
    private sealed class CountingRecipe : ISpriteRecipe
    {
        public int Renders { get; private set; }
        public PixelImage Render()
        {
            Renders++;
            return new PixelImage(4, 4);
        }
    }

    // Counts the renders running at once, each holding its thread for a moment.
    private sealed class OverlapRecipe(OverlapRecipe.Counter counter, bool fails = false) : ISpriteRecipe
    {
        /// <summary>
        /// One counter is handed to all recipes of a test and is written by several threads at
        /// once, hence the interlocked updates and the lock. The tests read it without either,
        /// after the preparation has been awaited.
        /// </summary>
        public sealed class Counter
        {
            private int _now;
            public int Most;
            public int Renders;
            public readonly HashSet<int> Threads = [];

            public void Enter()
            {
                int now = Interlocked.Increment(ref _now);
                Interlocked.Increment(ref Renders);
                // HashSet does not support concurrent writers, so the set doubles as its own lock.
                lock (Threads) Threads.Add(Environment.CurrentManagedThreadId);
                int most;
                // Raises Most to now unless another thread has already recorded as much. With Most
                // at 2 and two threads holding 3 and 4, if 3 is stored first the other exchange
                // fails, reads 3 and tries again; if 4 is stored first, the thread holding 3 sees
                // 4 and stops. A plain compare and assign could let 3 overwrite 4.
                while (now > (most = Volatile.Read(ref Most)) && Interlocked.CompareExchange(ref Most, now, most) != most)
                {
                }
            }

            public void Leave() => Interlocked.Decrement(ref _now);
        }

        public PixelImage Render()
        {
            counter.Enter();
            try
            {
                // Holding the thread makes concurrent renders overlap; if they returned at once,
                // too many workers could go unnoticed in Most.
                Thread.Sleep(2);
                if (fails) throw new InvalidOperationException("broken recipe");
                return new PixelImage(2, 2);
            }
            finally
            {
                // Runs for a failing recipe too, so a throw does not leave the running count one
                // too high.
                counter.Leave();
            }
        }
    }

    /// <summary>
    /// The pictures are made by as many threads as asked and no more, each picture once, on threads of their own
    /// (never the caller's); the default is half the cores within its bound.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public async Task PrepareAll_makes_each_picture_once_on_at_most_the_workers_asked(int workers)
    {
        var catalogue = new SpriteCatalogue();
        var counter = new OverlapRecipe.Counter();
        for (int i = 0; i < 40; i++) catalogue.Register("ui", "p" + i, new OverlapRecipe(counter));
        // The caller's thread as it asks: after the wait the test may go on on a thread that made pictures.
        int caller = Environment.CurrentManagedThreadId;

        await catalogue.PrepareAll(workers);

        Assert.Equal(40, counter.Renders);
        Assert.InRange(counter.Most, 1, workers);
        // The bound on distinct threads is stricter than the one on simultaneous renders: with one
        // worker all 40 pictures must come from a single thread, not from a succession of them.
        Assert.InRange(counter.Threads.Count, 1, workers);
        Assert.DoesNotContain(caller, counter.Threads);
        Assert.Equal(40, catalogue.RenderCount);
        // A second preparation finds the pictures already made, so the count must stay at 40.
        await catalogue.PrepareAll(workers);
        Assert.Equal(40, counter.Renders);
    }

    /// <summary>
    /// One core still gets one worker although half of it rounds down to 0. Half of 15 is 7, yet 6
    /// is expected, so the upper bound already applies there.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(8, 4)]
    [InlineData(15, 6)]
    [InlineData(64, SpriteCatalogue.MaxPrepareWorkers)]
    public void Half_the_cores_prepare_pictures_within_the_bound(int cores, int workers) =>
        Assert.Equal(workers, SpriteCatalogue.DefaultPrepareWorkers(cores));

    [Fact]
    public async Task A_recipe_that_throws_faults_the_preparation_and_the_rest_stops()
    {
        var catalogue = new SpriteCatalogue();
        var counter = new OverlapRecipe.Counter();
        // The broken recipe is registered first and its name also sorts before the others. The
        // single worker used below keeps other renders from running beside it.
        catalogue.Register("ui", "a0", new OverlapRecipe(counter, fails: true));
        for (int i = 1; i < 200; i++) catalogue.Register("ui", "p" + i, new OverlapRecipe(counter));

        // ThrowsAsync wants this exact exception type, so the recipe's own error must surface from
        // the await, not a wrapper around it.
        var error = await Assert.ThrowsAsync<InvalidOperationException>(() => catalogue.PrepareAll(1));

        Assert.Equal("broken recipe", error.Message);
        // Enter counts the failing render as well. There are 1 + 199 recipes, so a count below 200
        // proves that at least one was never started.
        Assert.True(counter.Renders < 200);
    }

    /// <summary>
    /// Misses come in two kinds, well-formed names that are not registered and names that are
    /// malformed or null. Both must get the same answer without an exception, so callers need not
    /// check names first.
    /// </summary>
    [Theory]
    [InlineData("ui", "star", true)]
    [InlineData("UI", "STAR", true)]        // names ignore case
    [InlineData("ui", "moon", false)]
    [InlineData("other", "star", false)]
    [InlineData("ui", "", false)]
    [InlineData("ui", null, false)]
    [InlineData(null, "star", false)]
    [InlineData("ui", "../star", false)]
    [InlineData("ui", "a/b", false)]
    [InlineData("ui", "a\\b", false)]
    [InlineData("ui", "st ar", false)]
    [InlineData("ui", "star\0", false)]
    [InlineData("ui", "C:star", false)]
    [InlineData("..", "star", false)]
    public void Lookups_hit_only_valid_registered_names_and_misses_give_the_placeholder(string? package, string? name, bool hit)
    {
        var catalogue = new SpriteCatalogue();
        catalogue.Register("ui", "star", new IconRecipe(IconSymbol.Star, size: 16));

        var image = catalogue.Get(package, name);

        Assert.Equal(hit, catalogue.Contains(package, name));
        // The placeholder is recognised by reference, so a miss must return the catalogue's own
        // instance and not an equal copy.
        Assert.Equal(!hit, ReferenceEquals(image, catalogue.Placeholder));
    }

    /// <summary>
    /// Allowed characters are not enough: "a..b" consists of them and is still refused for its
    /// double dot. Letters means ASCII letters, since the Korean word is refused.
    /// </summary>
    [Theory]
    [InlineData("icon.star", true)]
    [InlineData("planet_01-b", true)]
    [InlineData("a.b.c", true)]
    [InlineData("a..b", false)]
    [InlineData("..", false)]
    [InlineData("a/b", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("%2e%2e", false)]
    [InlineData("한글", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Asset_names_allow_only_letters_digits_dot_dash_underscore(string? name, bool valid) =>
        Assert.Equal(valid, AssetName.IsValid(name));

    /// <summary>
    /// The name is made of valid letters and is one character over the limit, so length is the sole
    /// ground for refusal.
    /// </summary>
    [Fact]
    public void Asset_names_longer_than_the_limit_are_refused() =>
        Assert.False(AssetName.IsValid(new string('a', AssetName.MaxLength + 1)));

    [Fact]
    public void A_recipe_renders_once_and_every_request_shares_the_picture()
    {
        var catalogue = new SpriteCatalogue();
        var recipe = new CountingRecipe();
        catalogue.Register("p", "x", recipe);

        // Registering must not render; the first request does.
        Assert.Equal(0, recipe.Renders);
        var first = catalogue.Get("p", "x");
        var second = catalogue.Get("P", "X");

        Assert.Same(first, second);
        Assert.Equal(1, recipe.Renders);
        Assert.Equal(1, catalogue.RenderCount);
    }

    /// <summary>A released picture is let go: asked for again it is made anew; preparing ahead skips it.</summary>
    [Fact]
    public async Task A_released_picture_is_made_again_on_request_but_not_ahead()
    {
        var catalogue = new SpriteCatalogue();
        var kept = new CountingRecipe();
        var released = new CountingRecipe();
        catalogue.Register("ui", "kept", kept);
        catalogue.Register("ui", "released", released);
        // This first request brings the released recipe to one render, the number it must still
        // have after the preparation.
        var first = catalogue.Get("ui", "released");

        catalogue.Release("UI", "Released");
        // Releasing an unknown name must pass quietly and leave the other entries alone.
        catalogue.Release("ui", "no-such");
        await catalogue.PrepareAll(2);

        Assert.Equal(1, kept.Renders);
        Assert.Equal(1, released.Renders);
        var again = catalogue.Get("ui", "released");
        Assert.NotSame(first, again);
        Assert.Equal(2, released.Renders);
        // The remade picture is kept again, so a further request returns it instead of rendering a
        // third time.
        Assert.Same(again, catalogue.Get("ui", "released"));
    }

    [Fact]
    public void The_placeholder_is_a_magenta_and_black_checker()
    {
        var placeholder = new SpriteCatalogue().Placeholder;
        // The three samples show the colour changing 8 pixels to the right and changing back 8
        // pixels further down, which tells a checker from stripes.
        Assert.Equal(new Rgba(255, 0, 255), placeholder.GetPixel(0, 0));
        Assert.Equal(Rgba.Black, placeholder.GetPixel(8, 0));
        Assert.Equal(new Rgba(255, 0, 255), placeholder.GetPixel(8, 8));
    }

    /// <summary>
    /// The rows cover a bad name, a bad package and a duplicate that differs from the registered
    /// "DUP" in letter case alone. Assert.Throws accepts ArgumentException itself, not a type
    /// derived from it.
    /// </summary>
    [Theory]
    [InlineData("p", "bad/name")]
    [InlineData("bad..package", "x")]
    [InlineData("p", "dup")]
    public void Registering_an_invalid_or_duplicate_name_throws(string package, string name)
    {
        var catalogue = new SpriteCatalogue();
        catalogue.Register("p", "DUP", new CountingRecipe());
        Assert.Throws<ArgumentException>(() => catalogue.Register(package, name, new CountingRecipe()));
    }

    [Fact]
    public void Names_are_listed_in_case_insensitive_order_and_an_unknown_package_has_none()
    {
        var catalogue = new SpriteCatalogue();
        foreach (var n in new[] { "beta", "Alpha", "gamma" }) catalogue.Register("p", n, new CountingRecipe());
        // The names were registered as beta, Alpha, gamma, so this order shows that the list is
        // sorted and not kept as registered. The package is matched without regard to case as
        // well.
        Assert.Equal(["Alpha", "beta", "gamma"], catalogue.Names("P"));
        Assert.Empty(catalogue.Names("none"));
    }

}
