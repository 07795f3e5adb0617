namespace CrystalNebula.ContentPack;

/// <summary>The content could not be packed; <see cref="Errors"/> lists every problem found, one per row or file.</summary>
public sealed class ContentPackException : Exception
{
    public ContentPackException(IReadOnlyList<ContentException> errors)
        : base($"{errors.Count} content error(s):{Environment.NewLine}" + string.Join(Environment.NewLine, errors.Select(e => "  " + e.Message)))
    {
        Errors = errors;
    }

    public ContentPackException() : this([]) { }

    public ContentPackException(string message) : base(message) => Errors = [];

    public ContentPackException(string message, Exception inner) : base(message, inner) => Errors = [];

    public IReadOnlyList<ContentException> Errors { get; }
}
