using System.Numerics;
using AnimationKit;
using CrystalNebula.Engine.Animation;
using CrystalNebula.Engine.Rendering;
using CrystalNebula.Engine.Scene;
using CrystalNebula.Engine.UI;
using CrystalNebula.UI;
using Xunit;

namespace CrystalNebula.Game.Tests.UI;

[Collection(UiCollection.Name)]
public sealed class FrameAnimationPlayerTests : IDisposable
{
    /// <summary>An engine frame of 1/64 s, so a 125 ms period is exactly 8 frame times.</summary>
    private const float Step = 1f / 64f;

    private static readonly Sprite[] Sprites = Enumerable.Range(1, 4).Select(i => new Sprite("f" + i, default, default)).ToArray();
    private static readonly Sprite Default = new("default", default, default);

    private readonly UiScene _scene = new();
    private readonly List<(int Frame, long At)> _frames = new();
    private readonly List<int> _starts = new(), _completions = new();
    private readonly FrameAnimationPlayer _player;
    private readonly Image _image;
    private readonly SpriteLog _spr;
    private long _played;

    public FrameAnimationPlayerTests()
    {
        var obj = _scene.Rect("Player", Vector2.Zero, new Vector2(50, 50)).SceneObject;
        _image = obj.AddPart(new Image());
        _spr = obj.AddPart(new SpriteLog());
        _player = obj.AddPart(new FrameAnimationPlayer { _defaultImg = Default });
        // One frame first, so the frame time reads 1/64 s when a test plays.
        Run(1);
    }

    public void Dispose() => _scene.Dispose();

    private long FrameCount => _scene.Engine.World.Time.FrameCount;

    private void Run(int frames) => _scene.Engine.RunFrames(frames, Step);

    /// <summary>A sequence of the first <paramref name="count"/> sprites at 125 ms, logging its frames, start and end.</summary>
    private FrameAnimationData Data(string name, int count, bool loop = true)
    {
        var everyFrame = new FrameAnimationEvent();
        everyFrame.AddListener(f => _frames.Add((f, FrameCount - _played)));
        var start = new FrameAnimationEvent();
        start.AddListener(_starts.Add);
        var completed = new FrameAnimationEvent();
        completed.AddListener(_completions.Add);
        return new FrameAnimationData
        {
            Name = name,
            Frames = Sprites[..count],
            Img = _image,
            Spr = _spr,
            MilliSecPerFrame = 125f,
            Loop = loop,
            FrameEvents = [new FrameAnimationHandler { ExcuteFrame = -1, FrameEvents = everyFrame }],
            StartEvents = start,
            CompletedEvents = completed,
        };
    }

    private void Play(string name, float? timeScale = null)
    {
        _played = FrameCount;
        if (timeScale is { } scale) _player.Play(name, scale);
        else _player.Play(name);
    }

    private int[] Shown => _frames.Select(f => f.Frame).ToArray();

    /// <summary>
    /// At 1/64 s a frame and 125 ms a period, the first frame shows 8 engine frames after the play and each later one
    /// 9 after the one before, frame 1 after frame n included; a handler of frame 3 fires only there.
    /// </summary>
    [Fact]
    public void Frames_follow_the_period_in_engine_frames()
    {
        var data = Data("spin", 4);
        var third = new List<int>();
        var atThree = new FrameAnimationEvent();
        atThree.AddListener(third.Add);
        data.FrameEvents = [data.FrameEvents![0], new FrameAnimationHandler { ExcuteFrame = 3, FrameEvents = atThree }];
        _player._animDatas = [data];
        Play("spin");
        Run(7);
        Assert.Empty(_frames);
        Run(50);

        Assert.Equal([(1, 8L), (2, 17L), (3, 26L), (4, 35L), (1, 44L), (2, 53L)], _frames);
        Assert.Equal([3], third);
        Assert.Same(Sprites[1], _image.Sprite);
        Assert.Equal([0], _starts);
        Assert.True(data.IsPlaying);
        Assert.Equal("spin", _player.PlyingAnimName);
    }

    /// <summary>At speed 0 the frame shown holds; a new speed takes effect at the next step.</summary>
    [Fact]
    public void Speed_zero_holds_until_the_speed_changes()
    {
        _player._animDatas = [Data("spin", 4)];
        Play("spin", 0f);
        Run(100);
        Assert.Empty(_frames);
        _player.SetTimeScale("spin", 1f);
        _played = FrameCount;
        Run(9);
        Assert.Equal([(1, 9L)], _frames);
    }

    /// <summary>A reverse loop of four frames shows 4, 3, 2, 1, 4, …; the handlers and both targets get the same frames.</summary>
    [Fact]
    public void A_reverse_loop_counts_down_and_starts_over()
    {
        var data = Data("back", 4);
        data.Inverse = true;
        _player._animDatas = [data];
        Play("back");
        Run(8 + 9 * 7);

        Assert.Equal([4, 3, 2, 1, 4, 3, 2, 1], Shown);
        Assert.Equal(Shown.Select(f => Sprites[f - 1]), _spr.Shown);
        Assert.Same(Sprites[0], _image.Sprite);
    }

    /// <summary>
    /// A single forward pass that does not stay shows frames 1 to 4, then one period later frame 1 again, and reports
    /// its end with the frame count.
    /// </summary>
    [Fact]
    public void A_single_pass_ends_with_its_completion()
    {
        var data = Data("once", 4, loop: false);
        data.Stay = false;
        _player._animDatas = [data];
        Play("once");
        Run(43);
        Assert.Empty(_completions);
        Run(1);

        Assert.Equal([1, 2, 3, 4], Shown);
        Assert.Equal([4], _completions);
        Assert.Same(Sprites[0], _image.Sprite);
        Assert.False(data.IsPlaying);
        Run(30);
        Assert.Equal(4, _frames.Count);
    }

    /// <summary>Playing the sequence that plays does not restart it; a new speed applies at once (double: 5 frames a period).</summary>
    [Fact]
    public void Playing_the_playing_sequence_only_changes_its_speed()
    {
        _player._animDatas = [Data("spin", 4)];
        Play("spin");
        Run(20);
        _player.Play("spin");
        Run(6);
        Assert.Equal([(1, 8L), (2, 17L), (3, 26L)], _frames);
        _player.Play("spin", 2f);
        Run(5);

        Assert.Equal([(1, 8L), (2, 17L), (3, 26L), (4, 31L)], _frames);
        Assert.Equal([0], _starts);
    }

    /// <summary>
    /// A second play stops the first where it stands; PlayPre then plays the first again from its first frame.
    /// </summary>
    [Fact]
    public void A_new_play_stops_the_current_one_and_PlayPre_returns_to_it()
    {
        var first = Data("first", 4);
        var second = Data("second", 2);
        _player._animDatas = [first, second];
        Play("first");
        Run(20);
        Play("second");
        Assert.False(first.IsPlaying);
        Assert.True(second.IsPlaying);
        Run(20);
        Assert.Same(Sprites[1], _image.Sprite);

        _played = FrameCount;
        _player.PlayPre(1f);
        Run(8);
        Assert.True(first.IsPlaying);
        Assert.False(second.IsPlaying);
        Assert.Equal((1, 8L), _frames[^1]);
        Assert.Equal("first", _player.PlyingAnimName);
        Assert.Equal([0, 0, 0], _starts);
    }

    /// <summary>
    /// PlayFrame takes the first sequence whatever the name: its handlers get the frame as given (so frame 0 reaches
    /// only handlers of −1 and 0), the sprite shown is the frame clamped to the sequence, and the name is recorded.
    /// </summary>
    [Fact]
    public void PlayFrame_shows_one_frame_of_the_first_sequence()
    {
        var data = Data("first", 3);
        var fired = new List<string>();
        data.FrameEvents = [Handler(-1), Handler(0), Handler(3)];
        _player._animDatas = [data, Data("second", 4)];
        _player.PlayFrame("nobody", 0);

        Assert.Same(Sprites[0], _image.Sprite);
        Assert.Equal(["-1:0", "0:0"], fired);
        Assert.Equal("nobody", _player.PlyingAnimName);
        Assert.False(data.IsPlaying);

        FrameAnimationHandler Handler(int at)
        {
            var e = new FrameAnimationEvent();
            e.AddListener(f => fired.Add(at + ":" + f));
            return new FrameAnimationHandler { ExcuteFrame = at, FrameEvents = e };
        }
    }

    /// <summary>Stop shows the default sprite; Pause(true) leaves the last frame shown. Either way the sequence stops.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Stop_shows_the_default_sprite_and_pause_keeps_the_frame(bool stop)
    {
        var data = Data("spin", 4);
        _player._animDatas = [data];
        Play("spin");
        Run(20);
        if (stop) _player.Stop();
        else _player.Pause(true);
        Run(40);

        Assert.Same(stop ? Default : Sprites[1], _image.Sprite);
        Assert.Equal(2, _frames.Count);
        Assert.False(data.IsPlaying);
        Assert.Equal("spin", _player.PlyingAnimName);
    }

    /// <summary>
    /// A sequence without frames never indexes its empty array: a single pass ends at its first advance and reports
    /// 0 (or destroys the object), a loop ends there too, and PlayFrame shows nothing.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_sequence_without_frames_shows_nothing_and_ends(bool loop, bool destroy)
    {
        var data = Data("none", 0, loop);
        data.Destroy = destroy;
        _player._animDatas = [data];
        _player.PlayFrame("none", 2);
        Play("none");
        Run(30);

        Assert.DoesNotContain(_frames, f => f.Frame != 2);
        Assert.Null(_image.Sprite);
        Assert.Empty(_spr.Shown);
        Assert.False(data.IsPlaying);
        Assert.Equal(loop || destroy ? [] : [0], _completions);
        Assert.Equal(destroy, _player.IsDestroyed);
    }

    /// <summary>Disabling ends the play; enabling with auto play plays the named sequence from its start.</summary>
    [Fact]
    public void Disabling_ends_the_play_and_auto_play_starts_on_enabling()
    {
        var data = Data("idle", 4);
        _player._animDatas = [Data("other", 2), data];
        _player._autoPlay = true;
        _player._animName = "idle";
        _player.SceneObject.SetActive(false);
        _played = FrameCount;
        _player.SceneObject.SetActive(true);
        Run(20);
        Assert.Equal([1, 2], Shown);

        _player.SceneObject.SetActive(false);
        Assert.False(data.IsPlaying);
        Run(20);
        Assert.Equal(2, _frames.Count);
        _played = FrameCount;
        _player.SceneObject.SetActive(true);
        Run(8);
        Assert.Equal((1, 8L), _frames[^1]);
    }

    /// <summary>A play asked for while the player is inactive does not leave its sequence marked as playing.</summary>
    [Fact]
    public void A_play_on_an_inactive_player_leaves_the_sequence_playable()
    {
        var data = Data("spin", 4);
        _player._animDatas = [data];
        _player.SceneObject.SetActive(false);
        _player.Play("spin");
        Assert.False(data.IsPlaying);

        _player.SceneObject.SetActive(true);
        Play("spin");
        Run(8);
        Assert.Equal([(1, 8L)], _frames);
    }

    /// <summary>A completion listener that plays the next sequence keeps it playing.</summary>
    [Fact]
    public void A_completion_listener_can_chain_the_next_sequence()
    {
        var intro = Data("intro", 2, loop: false);
        var idle = Data("idle", 4);
        intro.CompletedEvents!.AddListener(_ => _player.Play("idle"));
        _player._animDatas = [intro, idle];
        Play("intro");
        Run(8 + 9 + 9 + 9);

        Assert.True(idle.IsPlaying);
        Assert.Equal("idle", _player.PlyingAnimName);
        Assert.Equal([1, 2, 1], Shown);
        Run(9);
        Assert.Equal([1, 2, 1, 2], Shown);
    }

    /// <summary>
    /// An empty player does nothing; names are exact. A copied player plays copies of its sequences on its own
    /// image, without the template's listeners.
    /// </summary>
    [Fact]
    public void Copies_play_their_own_sequences_and_an_empty_player_nothing()
    {
        _player.Play();
        _player.Play(2f);
        _player.PlayFrame("x", 1);
        Assert.Equal("", _player.PlyingAnimName);

        var data = Data("spin", 4);
        _player._animDatas = [data];
        Assert.True(_player.HasAnim("spin"));
        Assert.False(_player.HasAnim("Spin"));
        var copy = _player.SceneObject.Clone(_scene.Canvas.SceneObject)!.GetPart<FrameAnimationPlayer>()!;
        var copyImage = copy.SceneObject.GetPart<Image>()!;
        copy.Play();
        Run(8);

        Assert.False(data.IsPlaying);
        Assert.True(copy._animDatas![0].IsPlaying);
        Assert.Same(Sprites[0], copyImage.Sprite);
        Assert.Null(_image.Sprite);
        Assert.Empty(_frames);
        Assert.Empty(_starts);
    }

    private sealed class SpriteLog : Part, ISpriteTarget<Sprite>
    {
        public List<Sprite?> Shown { get; private set; } = new();

        public void ShowSprite(Sprite? sprite) => Shown.Add(sprite);

        protected override void OnCloned(CloneMap map) => Shown = new List<Sprite?>();
    }
}
