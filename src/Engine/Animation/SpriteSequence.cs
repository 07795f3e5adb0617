namespace CrystalNebula.Engine.Animation;

/// <summary>A named run of separate sprites shown one after another at <see cref="FramesPerSecond"/>.</summary>
public sealed class SpriteSequence<TSprite>(string name, IReadOnlyList<TSprite> frames, float framesPerSecond = 10f, bool loop = true)
    where TSprite : class
{
    public string Name { get; } = name ?? throw new ArgumentNullException(nameof(name));

    public IReadOnlyList<TSprite> Frames { get; } = frames ?? throw new ArgumentNullException(nameof(frames));

    public float FramesPerSecond { get; } = framesPerSecond > 0f ? framesPerSecond : 10f;

    public bool Loop { get; } = loop;
}
