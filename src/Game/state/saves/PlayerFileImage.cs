namespace CrystalNebula.State.Saves;

/// <summary>
/// The bytes of a player file for its disk step: built on the main thread, or built from a gathered record the
/// first time the writer's thread asks, so a frame pays only the gather. A deferred build that fails answers none.
/// </summary>
internal sealed class PlayerFileImage
{
    private Func<byte[][]?>? build;
    private byte[][]? parts;

    private PlayerFileImage(byte[][]? parts, Func<byte[][]?>? build)
    {
        this.parts = parts;
        this.build = build;
    }

    /// <summary>Bytes already built.</summary>
    public static PlayerFileImage Of(byte[][] parts) => new(parts, null);

    /// <summary>Bytes that <paramref name="build"/> makes once, on the thread that first asks for them.</summary>
    public static PlayerFileImage Deferred(Func<byte[][]?> build) => new(null, build);

    /// <summary>The file's parts; asked for on the writer's thread only, once the image is queued.</summary>
    public byte[][]? Parts
    {
        get
        {
            if (build is { } pending)
            {
                build = null;
                parts = pending();
            }
            return parts;
        }
    }
}
