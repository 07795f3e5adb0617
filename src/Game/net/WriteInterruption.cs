namespace CrystalNebula.Net;

/// <summary>
/// Test seam: lets a write run for a fixed number of steps (one per byte, one before each file move) and then
/// stops it dead, as a power cut would, leaving whatever reached the disk.
/// </summary>
internal sealed class WriteInterruption(long steps)
{
    private long remaining = steps;

    public void Write(Stream stream, byte[] data)
    {
        if (remaining >= data.Length)
        {
            remaining -= data.Length;
            stream.Write(data);
            return;
        }
        stream.Write(data, 0, (int)remaining);
        stream.Flush();
        remaining = 0;
        throw new SimulatedPowerCut();
    }

    public void Checkpoint()
    {
        if (remaining == 0) throw new SimulatedPowerCut();
        remaining--;
    }
}
