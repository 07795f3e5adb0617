using System.Numerics;
using CrystalNebula.Engine.Rendering;

namespace CrystalNebula.Engine.Animation;

/// <summary>
/// The keyframes of one property of one object of a clip. <see cref="Path"/> names the object below the
/// animator's object ("" for itself, "Icon/Glow" for a grandchild); a path that finds nothing is skipped.
/// </summary>
public sealed class ClipTrack
{
    private readonly AnimationCurve[] _channels;

    internal ClipTrack(string path, ClipProperty property)
    {
        Path = path;
        Property = property;
        bool stepped = property is ClipProperty.Active or ClipProperty.SpriteFrame;
        int count = property switch
        {
            ClipProperty.Color => 4,
            ClipProperty.Alpha or ClipProperty.Active or ClipProperty.SpriteFrame => 1,
            _ => 3,
        };
        _channels = new AnimationCurve[count];
        for (int i = 0; i < count; i++) _channels[i] = new AnimationCurve(stepped);
    }

    public string Path { get; }

    public ClipProperty Property { get; }

    public float EndTime => _channels[0].EndTime;

    public ClipTrack Key(float time, Vector3 value)
    {
        Require(3);
        _channels[0].Add(time, value.X);
        _channels[1].Add(time, value.Y);
        _channels[2].Add(time, value.Z);
        return this;
    }

    public ClipTrack Key(float time, Color value)
    {
        Require(4);
        _channels[0].Add(time, value.Rf);
        _channels[1].Add(time, value.Gf);
        _channels[2].Add(time, value.Bf);
        _channels[3].Add(time, value.Af);
        return this;
    }

    /// <summary>A key of an alpha, an active flag (0 or 1) or a frame number.</summary>
    public ClipTrack Key(float time, float value)
    {
        Require(1);
        _channels[0].Add(time, value);
        return this;
    }

    public ClipTrack Key(float time, bool active) => Key(time, active ? 1f : 0f);

    internal float Channel(int index, float time) => _channels[index].Evaluate(time);

    internal Vector3 Vector(float time) => new(_channels[0].Evaluate(time), _channels[1].Evaluate(time), _channels[2].Evaluate(time));

    internal Color ColorAt(float time) =>
        Color.FromFloats(_channels[0].Evaluate(time), _channels[1].Evaluate(time), _channels[2].Evaluate(time), _channels[3].Evaluate(time));

    private void Require(int channels)
    {
        if (_channels.Length != channels)
            throw new ArgumentException($"A {Property} track takes {_channels.Length}-channel keys.");
    }
}
