using System.Text;
using CrystalNebula.Protocol.Cipher;

namespace CrystalNebula.Game.Tests.Net;

/// <summary>File codecs keyed for tests, sharing one initialisation vector and pad text.</summary>
public static class TestCodecs
{
    public static readonly byte[] Iv = Encoding.ASCII.GetBytes("fedcba9876543210");
    public const string Pad = "abcdefghijklmnopqrstuvwxyz012345";

    public static FileCodec Create(string key) => new(key, Iv, Pad);
}
