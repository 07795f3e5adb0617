namespace CrystalNebula.Protocol.Codec;

/// <summary>
/// Frames a body behind a lite (10-byte) or full (14-byte) header and reads it back. Bit 0x80 of the first
/// byte alone tells the layouts apart; a full frame's body is one LZ4 block of exactly <c>Len_Decode</c> bytes.
/// </summary>
/// <remarks>
/// Nothing here throws on received bytes: a frame shorter than its header, a forged or wrong length, a bad
/// LZ4 block, a body past the game's sizes or one that does not decode as the record type all give false with a
/// null output, and so does running out of memory on the way. Lengths are checked before anything is allocated.
/// </remarks>
public static class PacketCodec
{
    /// <summary>
    /// Serializes the record (JSON or BSON), applies the transform and frames the result. A missing record is the
    /// JSON literal null, which frames like any body and unpacks to nothing; BSON has no form for it.
    /// </summary>
    public static bool PackRecord(PacketCompression compression, bool asJson, out byte[]? frame, object? record,
        ByteTransform? transform = null, TimeProvider? clock = null)
    {
        frame = null;
        byte[] body;
        try
        {
            body = asJson ? JsonCodec.ToJsonBytes(record) : JsonCodec.ToBsonBytes(record);
        }
        catch (Exception)
        {
            return false;
        }
        if (body.Length == 0) return false;
        if (transform is not null)
        {
            byte[]? changed = Apply(transform, body);
            if (changed is null) return false;
            body = changed;
        }
        return Pack(asJson ? SwitcherFlags.None : SwitcherFlags.P7, compression, out frame, body, clock);
    }

    /// <summary>Packs the record as JSON.</summary>
    public static bool PackRecord(PacketCompression compression, out byte[]? frame, object? record,
        ByteTransform? transform = null, TimeProvider? clock = null) =>
        PackRecord(compression, true, out frame, record, transform, clock);

    /// <summary>
    /// Frames the body: <see cref="PacketCompression.None"/> clears bit 0x80 and stores the body as it is; the
    /// two LZ4 modes set it and store one block. An empty body gives the header alone. False for an unknown mode.
    /// </summary>
    public static bool Pack(SwitcherFlags flags, PacketCompression compression, out byte[]? frame, byte[]? body,
        TimeProvider? clock = null)
    {
        frame = null;
        long tick = ZoneClock.NowTicks(clock ?? TimeProvider.System);
        body ??= [];
        if (compression == PacketCompression.None)
        {
            if (body.Length > NetLimits.MaxBodyLength) return false;
            var lite = new Packet_Header_Lite { Switcher = flags & SwitcherFlags.Mask, WorkCmd = 0, RecTick = tick };
            frame = new byte[Packet_Header_Lite.Size + body.Length];
            lite.Write(frame);
            body.CopyTo(frame, Packet_Header_Lite.Size);
            return true;
        }
        if (compression is not (PacketCompression.Normally or PacketCompression.HeightCompression)) return false;
        if (body.Length > NetLimits.MaxBodyLength) return false;

        var full = new Packet_Header_Full { Switcher = flags | SwitcherFlags.P8, WorkCmd = 0, Len_Decode = body.Length, RecTick = tick };
        byte[] block = body.Length == 0 ? [] : Lz4Block.Encode(body, compression == PacketCompression.HeightCompression);
        frame = new byte[Packet_Header_Full.Size + block.Length];
        full.Write(frame);
        block.CopyTo(frame, Packet_Header_Full.Size);
        return true;
    }

    /// <summary>Reads the header and returns its switcher byte and the body, decompressed when the header is full.</summary>
    public static bool Split(out SwitcherFlags flags, out byte[]? body, byte[]? frame) =>
        Split(out flags, out body, frame, NetLimits.MaxBodyLength);

    /// <summary>
    /// <see cref="Split(out SwitcherFlags, out byte[], byte[])"/> refusing a full frame that declares more than
    /// <paramref name="maxDecodedLength"/> bytes before anything is decoded.
    /// </summary>
    public static bool Split(out SwitcherFlags flags, out byte[]? body, byte[]? frame, int maxDecodedLength)
    {
        flags = SwitcherFlags.None;
        body = null;
        if (frame is null || frame.Length == 0) return false;

        if ((frame[0] & (byte)SwitcherFlags.P8) == 0)
        {
            var lite = default(Packet_Header_Lite);
            if (!lite.FromBytes(frame, 0) || frame.Length - Packet_Header_Lite.Size > maxDecodedLength) return false;
            flags = lite.Switcher;
            body = frame.AsSpan(Packet_Header_Lite.Size).ToArray();
            return true;
        }

        var full = default(Packet_Header_Full);
        if (!full.FromBytes(frame, 0)) return false;
        byte[]? decoded;
        try
        {
            decoded = Lz4Block.Decode(frame.AsSpan(Packet_Header_Full.Size), full.Len_Decode, maxDecodedLength);
        }
        catch (Exception)
        {
            return false;
        }
        if (decoded is null) return false;
        flags = full.Switcher;
        body = decoded;
        return true;
    }

    /// <summary>
    /// Splits the frame within the record type's ceiling (<see cref="DecodeCeilings"/>), applies the transform and
    /// decodes the body as BSON (bit 0x40) or JSON; true only for a non-null record.
    /// </summary>
    public static bool Unpack<T>(out T? record, byte[]? frame, ByteTransform? transform = null) where T : class
    {
        record = null;
        try
        {
            if (!Split(out SwitcherFlags flags, out byte[]? split, frame, DecodeCeilings.For(typeof(T)))
                || split is null || split.Length == 0) return false;
            byte[]? body = transform is null ? split : Apply(transform, split);
            if (body is null) return false;
            record = (flags & SwitcherFlags.P7) != 0 ? JsonCodec.FromBsonBytes<T>(body) : JsonCodec.FromJsonBytes<T>(body);
        }
        catch (Exception)
        {
            record = null;
        }
        return record is not null;
    }

    /// <summary>The transform's result, or null when it is empty or the transform throws.</summary>
    public static byte[]? Apply(ByteTransform transform, byte[] data)
    {
        byte[]? result;
        try
        {
            result = transform(data);
        }
        catch (Exception)
        {
            return null;
        }
        return result is { Length: > 0 } ? result : null;
    }
}
